namespace Lanesplit.Game.Bike;

/// <summary>
/// The bike's engine voice: what the engine model sends every frame. The audio side synthesises the sound from it;
/// the bike never asks how.
/// </summary>
public interface IEngineSound
{
    void Start();

    void SetVolume(float volume);

    void SetRpm(float rpm);

    void SetLoad(float load);

    void SetPitch(float pitch);
}
