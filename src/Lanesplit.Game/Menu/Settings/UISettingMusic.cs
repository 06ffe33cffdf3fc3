using Lanesplit.Game.Audio;
using Lanesplit.Game.Hud;

namespace Lanesplit.Game.Menu.Settings;

/// <summary>The music switch: ON or OFF; either arrow toggles it, for the in-game settings and the menu's alike.</summary>
public sealed class UISettingMusic
{
    private readonly SettingRow _row;

    public UISettingMusic(SettingRow row) => _row = row;

    public bool musicMute => AudioManager.musicMute;

    public void Show() => _row.SetValue(SettingsTexts.OnOff(!AudioManager.musicMute));

    public void Toggle()
    {
        bool on = AudioManager.musicMute;
        InGameHUDManager.Instance?.settings.OnCbMusicValueChanged(on);
        MenuSettingsManager.Instance?.OnCbMusicValueChanged(on);
        Show();
    }
}
