using Lanesplit.Game.Audio;

namespace Lanesplit.Game.Settings;

/// <summary>The sound-effects switch: ON or OFF; either arrow toggles it, in the menu's settings and the pause's alike.</summary>
public sealed class UISettingSound
{
    private readonly SettingRow _row;
    private readonly ISettingsHandlers _handlers;

    public UISettingSound(SettingRow row, ISettingsHandlers handlers)
    {
        _row = row;
        _handlers = handlers;
    }

    public bool sfxMute => AudioManager.sfxMute;

    public void Show() => _row.SetValue(SettingsTexts.OnOff(!AudioManager.sfxMute));

    public void Toggle()
    {
        _handlers.OnCbSoundFXValueChanged(AudioManager.sfxMute);
        Show();
    }
}
