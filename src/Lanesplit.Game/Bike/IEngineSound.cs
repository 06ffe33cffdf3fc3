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

    /// <summary>A gear change began: the voice cuts the firing for the shift and dips as the clutch takes up.</summary>
    void OnGearShift(bool up)
    {
    }

    /// <summary>The ignition is cut (the rev limiter's quiet half, or the fuel cut at the top of the range) or firing again.</summary>
    void SetIgnitionCut(bool cut)
    {
    }
}
