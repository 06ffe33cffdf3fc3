using Lanesplit.Game.Settings;

namespace Lanesplit.Game.Menu.Settings;

/// <summary>The shared setting widgets' calls, handed to the menu's settings of the current scene when there are any.</summary>
internal sealed class MenuSettingsHandlers : ISettingsHandlers
{
    public void OnSteeringValueChanged(int index) => MenuSettingsManager.Instance?.OnSteeringValueChanged(index);

    public void OnCbMusicValueChanged(bool on) => MenuSettingsManager.Instance?.OnCbMusicValueChanged(on);

    public void OnCbSoundFXValueChanged(bool on) => MenuSettingsManager.Instance?.OnCbSoundFXValueChanged(on);

    public void OnSldMusicValueChanged(float value) => MenuSettingsManager.Instance?.OnSldMusicValueChanged(value);

    public void OnSldSoundValueChanged(float value) => MenuSettingsManager.Instance?.OnSldSoundValueChanged(value);
}
