using Lanesplit.Game.Audio;
using Lanesplit.Game.Hud;

namespace Lanesplit.Game.Menu.Settings;

/// <summary>The sound-effects switch: ON or OFF; either arrow toggles it, for the in-game settings and the menu's alike.</summary>
public sealed class UISettingSound
{
    private readonly SettingRow _row;

    public UISettingSound(SettingRow row) => _row = row;

    public bool sfxMute => AudioManager.sfxMute;

    public void Show() => _row.SetValue(SettingsTexts.OnOff(!AudioManager.sfxMute));

    public void Toggle()
    {
        bool on = AudioManager.sfxMute;
        InGameHUDManager.Instance?.settings.OnCbSoundFXValueChanged(on);
        MenuSettingsManager.Instance?.OnCbSoundFXValueChanged(on);
        Show();
    }
}
