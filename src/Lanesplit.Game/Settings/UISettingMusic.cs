using Lanesplit.Game.Audio;

namespace Lanesplit.Game.Settings;

/// <summary>The music switch: ON or OFF; either arrow toggles it, in the menu's settings and the pause's alike.</summary>
public sealed class UISettingMusic
{
    private readonly SettingRow _row;
    private readonly ISettingsHandlers _handlers;

    public UISettingMusic(SettingRow row, ISettingsHandlers handlers)
    {
        _row = row;
        _handlers = handlers;
    }

    public bool musicMute => AudioManager.musicMute;

    public void Show() => _row.SetValue(SettingsTexts.OnOff(!AudioManager.musicMute));

    public void Toggle()
    {
        _handlers.OnCbMusicValueChanged(AudioManager.musicMute);
        Show();
    }
}
