namespace Lanesplit.Game.Services;

/// <summary>
/// Advertising on the desktop: there is no ad network, so interstitials, banners, native slots and the placement
/// hooks do nothing. The calls stay so the game reads the same wherever an advert would go.
/// </summary>
public static class Ads
{
    public static void Hook(string placement) => _ = placement;

    public static void ShowInterstitial(string placement) => _ = placement;

    public static void ShowBanner()
    {
    }

    public static void HideBanner()
    {
    }

    public static void ShowNative(string slot) => _ = slot;

    public static void RemoveNative()
    {
    }
}
