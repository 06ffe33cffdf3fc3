using System.Numerics;
using Lanesplit.Engine.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Audio;

/// <summary>
/// Traffic you can hear: the nearest vehicles each get an engine loop by type (a petrol car, a diesel bus or truck)
/// and a tyre loop, placed at the vehicle so the mixer fades, dulls, pans and doppler-shifts them by where it is and
/// how it moves. A vehicle about to pass close beside the listener gets its whoosh timed so the swell peaks as it
/// goes by. Fixed arrays: nothing is allocated per frame.
/// </summary>
public sealed class TrafficSoundscape
{
    public const int MaxVoices = 6;

    /// <summary>Beyond this a vehicle's engine has faded to nothing.</summary>
    public const float Range = 70f;

    public const float CarEngineVolume = 0.55f;
    public const float DieselEngineVolume = 0.8f;
    public const float TyreVolume = 0.45f;

    /// <summary>The whoosh clip swells to its peak this long after it starts; it is started that long before the pass.</summary>
    public const float WhooshLeadSeconds = 0.45f;

    /// <summary>A pass closer than this beside the listener whooshes.</summary>
    public const float WhooshSideRoom = 4.5f;

    private const int MaxTracked = 128;

    private readonly GameAudio _audio;
    private readonly TrafficMover?[] _slotVehicle = new TrafficMover?[MaxVoices];
    private readonly VoiceHandle[] _engine = new VoiceHandle[MaxVoices];
    private readonly VoiceHandle[] _tyres = new VoiceHandle[MaxVoices];
    private readonly TrafficMover?[] _nearest = new TrafficMover?[MaxVoices];
    private readonly float[] _nearestDistance = new float[MaxVoices];
    private readonly float[] _previousAlong = new float[MaxTracked];
    private readonly bool[] _seen = new bool[MaxTracked];
    private readonly bool[] _whooshed = new bool[MaxTracked];
    private readonly VoiceHandle[] _whoosh = new VoiceHandle[MaxTracked];
    private float _sinceWhoosh = float.MaxValue;

    public TrafficSoundscape(GameAudio audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        _audio = audio;
    }

    /// <summary>Seconds since the last timed whoosh (so the close-pass call does not play a second one).</summary>
    public float SecondsSinceWhoosh => _sinceWhoosh;

    public int PlayingEngines
    {
        get
        {
            int count = 0;
            for (int i = 0; i < MaxVoices; i++)
            {
                count += _audio.Mixer.IsPlaying(_engine[i]) ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>The engine voice of a vehicle, if it has one now (tests listen to it).</summary>
    public VoiceHandle EngineOf(TrafficMover vehicle)
    {
        for (int i = 0; i < MaxVoices; i++)
        {
            if (_slotVehicle[i] == vehicle)
            {
                return _engine[i];
            }
        }

        return VoiceHandle.None;
    }

    /// <summary>
    /// One frame. Once the run has ended (<paramref name="runGoesOn"/> false) no vehicle is given a new voice or
    /// whoosh: the game silences everything for the continue offer and the results, and traffic must not come back.
    /// </summary>
    public void Update(float realDeltaTime, IReadOnlyList<TrafficVehicle>? vehicles, bool runGoesOn = true)
    {
        float dt = float.IsFinite(realDeltaTime) && realDeltaTime > 0f ? realDeltaTime : 0f;
        _sinceWhoosh = _sinceWhoosh >= float.MaxValue / 2 ? _sinceWhoosh : _sinceWhoosh + dt;
        Vector3 listener = _audio.Mixer.ListenerPosition;
        FindNearest(vehicles, listener);
        ReleaseSlotsNoLongerNear();
        if (runGoesOn)
        {
            GiveVoicesToNewcomers();
        }

        SteerVoices();
        if (runGoesOn)
        {
            TimeWhooshes(vehicles, listener, dt);
        }
    }

    /// <summary>Silences every traffic voice (the run ended or traffic left the scene).</summary>
    public void StopAll()
    {
        for (int i = 0; i < MaxVoices; i++)
        {
            Release(i);
        }

        Array.Clear(_seen);
        Array.Clear(_whooshed);
    }

    private void FindNearest(IReadOnlyList<TrafficVehicle>? vehicles, Vector3 listener)
    {
        Array.Clear(_nearest);
        Array.Fill(_nearestDistance, float.MaxValue);
        if (vehicles is null)
        {
            return;
        }

        for (int i = 0; i < vehicles.Count; i++)
        {
            TrafficMover mover = vehicles[i].trafficMover;
            if (!mover.isActive)
            {
                continue;
            }

            float distance = Vector3.Distance(mover.trans.position, listener);
            if (!(distance < Range))
            {
                continue;
            }

            // Insertion into the short sorted list.
            for (int k = 0; k < MaxVoices; k++)
            {
                if (distance < _nearestDistance[k])
                {
                    for (int m = MaxVoices - 1; m > k; m--)
                    {
                        _nearestDistance[m] = _nearestDistance[m - 1];
                        _nearest[m] = _nearest[m - 1];
                    }

                    _nearestDistance[k] = distance;
                    _nearest[k] = mover;
                    break;
                }
            }
        }
    }

    private void ReleaseSlotsNoLongerNear()
    {
        for (int s = 0; s < MaxVoices; s++)
        {
            TrafficMover? vehicle = _slotVehicle[s];
            if (vehicle is not null && Array.IndexOf(_nearest, vehicle) < 0)
            {
                Release(s);
            }
        }
    }

    private void GiveVoicesToNewcomers()
    {
        for (int n = 0; n < MaxVoices; n++)
        {
            TrafficMover? vehicle = _nearest[n];
            if (vehicle is null || Array.IndexOf(_slotVehicle, vehicle) >= 0)
            {
                continue;
            }

            int free = Array.IndexOf(_slotVehicle, null);
            if (free < 0)
            {
                return;
            }

            bool diesel = vehicle.hornType != HornType.Car;
            AudioMixer mixer = _audio.Mixer;
            Vector3 at = vehicle.trans.position;
            _slotVehicle[free] = vehicle;
            _engine[free] = mixer.Play(
                _audio.Bank.Effect(diesel ? GameSound.DieselEngine : GameSound.CarEngine), AudioBus.Traffic, at, Range,
                diesel ? DieselEngineVolume : CarEngineVolume, EnginePitch(vehicle), loop: true);
            _tyres[free] = mixer.Play(_audio.Bank.Effect(GameSound.TyreRoar), AudioBus.Traffic, at, Range * 0.6f, 0f, 1f, loop: true);
        }
    }

    private void SteerVoices()
    {
        AudioMixer mixer = _audio.Mixer;
        for (int s = 0; s < MaxVoices; s++)
        {
            TrafficMover? vehicle = _slotVehicle[s];
            if (vehicle is null)
            {
                continue;
            }

            Vector3 at = vehicle.trans.position;
            mixer.SetPosition(_engine[s], at);
            mixer.SetPosition(_tyres[s], at);
            mixer.SetPitch(_engine[s], EnginePitch(vehicle));
            float share = Math.Clamp(vehicle.curSpeed / 40f, 0f, 1f);
            mixer.SetVolume(_tyres[s], TyreVolume * share);
            mixer.SetPitch(_tyres[s], 0.7f + (0.5f * share));
        }
    }

    /// <summary>Starts each close pass's whoosh so its swell peaks as the vehicle goes by, and keeps it on the vehicle.</summary>
    private void TimeWhooshes(IReadOnlyList<TrafficVehicle>? vehicles, Vector3 listener, float dt)
    {
        if (vehicles is null)
        {
            return;
        }

        for (int i = 0; i < vehicles.Count && i < MaxTracked; i++)
        {
            TrafficMover mover = vehicles[i].trafficMover;
            bool whooshing = _audio.Mixer.IsPlaying(_whoosh[i]);
            if (!mover.isActive)
            {
                // A parked vehicle's place is read only while its last whoosh still sounds.
                if (whooshing)
                {
                    _audio.Mixer.SetPosition(_whoosh[i], mover.trans.position);
                }

                _seen[i] = false;
                _whooshed[i] = false;
                continue;
            }

            Vector3 at = mover.trans.position;
            if (whooshing)
            {
                _audio.Mixer.SetPosition(_whoosh[i], at);
            }

            float along = MathF.Abs(at.Z - listener.Z);

            if (along > 25f)
            {
                _whooshed[i] = false;
            }

            if (_seen[i] && dt > 0f && !_whooshed[i])
            {
                float closing = (_previousAlong[i] - along) / dt;
                bool beside = MathF.Abs(at.X - listener.X) < WhooshSideRoom;
                if (beside && closing > 1f && along / closing <= WhooshLeadSeconds)
                {
                    _whoosh[i] = _audio.PlayAt(GameSound.TrafficPass, at, GameAudio.TrafficPassRange, WhooshVolume(closing), 1f);
                    _whooshed[i] = true;
                    _sinceWhoosh = 0f;
                }
            }

            _previousAlong[i] = along;
            _seen[i] = true;
        }
    }

    private static float WhooshVolume(float closingSpeed) => Math.Clamp(0.4f + (closingSpeed / 60f), 0.4f, 1f);

    /// <summary>Faster is higher (a gear's worth of rise), and each vehicle a shade different from the next.</summary>
    private static float EnginePitch(TrafficMover vehicle)
    {
        bool diesel = vehicle.hornType != HornType.Car;
        float share = Math.Clamp(vehicle.curSpeed / (diesel ? 35f : 45f), 0f, 1f);
        float own = 1f + ((((vehicle.trafficIndex * 37) % 11) - 5) * 0.012f);
        return (0.75f + (0.55f * share)) * own;
    }

    private void Release(int slot)
    {
        _audio.Mixer.Stop(_engine[slot]);
        _audio.Mixer.Stop(_tyres[slot]);
        _engine[slot] = VoiceHandle.None;
        _tyres[slot] = VoiceHandle.None;
        _slotVehicle[slot] = null;
    }
}
