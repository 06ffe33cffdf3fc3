using Lanesplit.Game.Audio;

namespace Lanesplit.Game.Settings;

/// <summary>The music volume slider: it shows and sets the music volume, and is greyed while the music is off.</summary>
public sealed class UISettingVolume
{
    private readonly SettingRow _row;
    private readonly ISettingsHandlers _handlers;

    public UISettingVolume(SettingRow row, ISettingsHandlers handlers)
    {
        _row = row;
        _handlers = handlers;
    }

    public void Show()
    {
        _row.slider?.SetValueWithoutNotify(AudioManager.musicVolume);
        _row.SetGreyed(AudioManager.musicMute, SettingsTexts.MusicIsOff);
    }

    /// <summary>The slider moved.</summary>
    public void OnValueChanged(float value) => _handlers.OnSldMusicValueChanged(value);
}
