/*
 * Takes a rig from a fresh start to a chosen settings panel by clicking as a player would. The
 * helpers build on each other, OpenSub on OpenSettings and that on BootToHome, so calling any of
 * them boots the menu scene and one call per rig is enough.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Settings;

namespace Lanesplit.Game.Tests.Menu.Settings;

/// <summary>The menu booted to the home view, with the settings open from its own button.</summary>
internal static class SettingsMenuRig
{
    public static MenuManager BootToHome(MenuRig rig)
    {
        rig.Boot(SceneNames.menuScene);
        rig.Host.RunSeconds(0.5);
        rig.Click("BtnTouchToStart");
        rig.Host.RunSeconds(0.7);
        Assert.False(MenuGlobals.isOnStartingScreen);
        return MenuManager.Instance!;
    }

    public static SettingsMainPanel OpenSettings(MenuRig rig)
    {
        var menu = BootToHome(rig);
        rig.Click("BtnSettings");
        var panel = Assert.IsType<SettingsMainPanel>(menu.topPanel);
        rig.WaitForAnimations();
        // The settings handlers ignore values until this flag is set, so callers may use them once
        // this has passed.
        Assert.True(MenuSettingsManager.Instance!.settingsInitialized);
        return panel;
    }

    public static T OpenSub<T>(MenuRig rig, string button) where T : SettingsPanelBase
    {
        OpenSettings(rig);
        rig.Click(button);
        // A greyed or wrong button leaves another panel on top and fails here.
        var panel = Assert.IsType<T>(MenuManager.Instance!.topPanel);
        rig.WaitForAnimations();
        return panel;
    }
}
