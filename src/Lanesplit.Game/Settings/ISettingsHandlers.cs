namespace Lanesplit.Game.Settings;

/// <summary>
/// What the shared setting widgets call on the settings they sit in: the menu's settings or the pause's. Each
/// handler ignores the values the widgets report before the settings are initialised.
/// </summary>
public interface ISettingsHandlers
{
    /// <summary>0 tilt, 1 keys, 2 handlebar, 3 gamepad.</summary>
    void OnSteeringValueChanged(int index);

    void OnCbMusicValueChanged(bool on);

    void OnCbSoundFXValueChanged(bool on);

    void OnSldMusicValueChanged(float value);

    void OnSldSoundValueChanged(float value);
}
