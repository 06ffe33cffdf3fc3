using Lanesplit.Engine.Core;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Tests.World.Weather;

/// <summary>Stands in for the HUD's flash: counts the strikes.</summary>
internal sealed class ThunderCounter : Behaviour, IThunderFlash
{
    public int flashes;

    public void AnimateThunder() => flashes++;
}
