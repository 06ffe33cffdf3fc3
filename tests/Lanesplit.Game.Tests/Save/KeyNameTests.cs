using System.Reflection;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Save;

/// <summary>
/// Key names were renamed to neutral words over time; the stored strings must never change with them, or old saves
/// would stop loading.
/// </summary>
public sealed class KeyNameTests
{
    [Theory]
    [InlineData("lifetimePlayCountAboveBike22", "oabvmltstr")]
    [InlineData("everConnectedToSocialNetwork", "bgftr9025d")]
    [InlineData("everLikedSocialPage", "jjkmllo06s")]
    [InlineData("everFollowedPhotoSocial", "instgr12dv")]
    [InlineData("everSubscribedVideoChannel", "yynnmm8899")]
    [InlineData("tryToConnectGameServicesAtStart", "bbhhuu6666")]
    [InlineData("motorDecal2", "w2e3r4vvvr")]
    public void A_renamed_key_keeps_its_stored_string(string name, string stored)
    {
        var field = typeof(SaveConstants).GetField(name, BindingFlags.Public | BindingFlags.Static);

        Assert.NotNull(field);
        Assert.Equal(stored, field.GetValue(null));
    }
}
