using Lanesplit.Game.Audio;

namespace Lanesplit.Game.Menu.Settings;

/// <summary>The music volume slider: it shows and sets the music volume, and is greyed while the music is off.</summary>
public sealed class UISettingVolume
{
    private readonly SettingRow _row;

    public UISettingVolume(SettingRow row) => _row = row;

    public void Show()
    {
        _row.slider?.SetValueWithoutNotify(AudioManager.musicVolume);
        _row.SetGreyed(AudioManager.musicMute, SettingsTexts.MusicIsOff);
    }

    /// <summary>The slider moved.</summary>
    public void OnValueChanged(float value) => MenuSettingsManager.Instance?.OnSldMusicValueChanged(value);
}
