using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Randomness;

namespace Lanesplit.Engine.Rendering;

/// <summary>
/// Particles the engine moves and the host draws. Spawn positions, speeds, sizes and lives are drawn from the
/// cosmetic random stream, so particles never change what the game stream gives a seeded run.
/// <para>
/// Two ways to run: emitting (<see cref="rate"/> a second or <see cref="Emit"/> bursts, each particle living its
/// <see cref="lifetime"/>), or wrapping (<see cref="wrap"/>: the box round the object is kept full and a particle
/// leaving it comes back in on the other side, so rain or snow round a moving camera never thins out and nothing
/// is spawned while riding).
/// </para>
/// The box is axis-aligned round the object's position (it does not turn with the object).
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    /// <summary>A jump farther than this in one frame is a teleport, not motion: it does not count into the emitter's velocity.</summary>
    public const float TeleportDistance = 50f;

    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _emitDebt;
    private Vector3 _lastCenter;
    private bool _hasLastCenter;
    private int _maxParticles = 64;

    /// <summary>The most particles alive at once; raising it allocates once, here, never while running.</summary>
    public int maxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(0, value);
            if (_particles.Length < _maxParticles)
            {
                Array.Resize(ref _particles, _maxParticles);
            }

            _count = Math.Min(_count, _maxParticles);
        }
    }

    /// <summary>False stops new particles (the live ones finish their lives; wrapped ones stay).</summary>
    public bool emitting { get; set; } = true;

    /// <summary>Particles a second while emitting.</summary>
    public float rate { get; set; }

    /// <summary>Keep the box full and wrap particles round it instead of letting them die.</summary>
    public bool wrap { get; set; }

    /// <summary>Centre of the spawn (and wrap) box relative to the object's position, in world axes.</summary>
    public Vector3 boxCenter { get; set; }

    public Vector3 boxSize { get; set; } = Vector3.One;

    public Vector3 startVelocity { get; set; }

    /// <summary>Each axis of the start velocity varies by up to this either way.</summary>
    public Vector3 velocityJitter { get; set; }

    /// <summary>Acceleration, world units per second squared.</summary>
    public Vector3 gravity { get; set; }

    public float lifetime { get; set; } = 1f;

    public float lifetimeJitter { get; set; }

    public float startSize { get; set; } = 0.05f;

    public float sizeJitter { get; set; }

    /// <summary>Sideways drift of a falling flake, world units either way.</summary>
    public float swayAmplitude { get; set; }

    /// <summary>Sways a second.</summary>
    public float swayFrequency { get; set; } = 0.5f;

    /// <summary>Tint, alpha included; lit particles take the scene's light on top.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Light a particle gives off by itself.</summary>
    public Color emission { get; set; } = Color.black;

    /// <summary>Shaded by the sun, ambient and lamps (rain shows in the head lamp's beam), else drawn in its colour.</summary>
    public bool lit { get; set; } = true;

    /// <summary>Adds light (sparks, glows) instead of covering what is behind.</summary>
    public bool additive { get; set; }

    /// <summary>An emitted particle fades out over the last third of its life.</summary>
    public bool fadeOut { get; set; } = true;

    public ParticleShape shape { get; set; } = ParticleShape.Billboard;

    /// <summary>A streak is as long as this many seconds of its motion relative to the emitter.</summary>
    public float streakSeconds { get; set; } = 0.03f;

    public int particleCount => _count;

    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);

    /// <summary>How fast the emitter itself moves (smoothed); streaks are drawn along the motion relative to it.</summary>
    public Vector3 emitterVelocity { get; private set; }

    /// <summary>What the host draws: enabled, on an active object of a loaded scene, with particles.</summary>
    public bool isVisible => isActiveAndEnabled && !IsDestroyed && gameObject.scene.isLoaded && _count > 0;

    /// <summary>The world centre of the box.</summary>
    public Vector3 worldBoxCenter => transform.position + boxCenter;

    /// <summary>0..1: how opaque a particle is at its age.</summary>
    public float AlphaOf(in Particle p)
    {
        if (!fadeOut || wrap || p.lifetime <= 0f)
        {
            return 1f;
        }

        float left = (p.lifetime - p.age) / (p.lifetime * (1f / 3f));
        return left >= 1f ? 1f : left <= 0f ? 0f : left;
    }

    /// <summary>Spawns up to <paramref name="count"/> particles now, in the box.</summary>
    public void Emit(int count)
    {
        var random = runtime.Random.Cosmetic;
        var center = worldBoxCenter;
        for (int i = 0; i < count && _count < _maxParticles; i++)
        {
            _particles[_count++] = Spawn(random, center);
        }
    }

    public void Clear()
    {
        _count = 0;
        _emitDebt = 0f;
    }

    /// <summary>One step of <paramref name="dt"/> seconds: move, age, wrap or retire, then spawn.</summary>
    public void Simulate(float dt)
    {
        var center = worldBoxCenter;
        TrackVelocity(center, dt);
        if (dt > 0f)
        {
            Move(dt, center);
        }

        if (wrap)
        {
            if (_count < _maxParticles)
            {
                Emit(_maxParticles - _count);
            }

            return;
        }

        if (emitting && rate > 0f && dt > 0f)
        {
            _emitDebt += rate * dt;
            int n = (int)_emitDebt;
            _emitDebt -= n;
            Emit(n);
        }
    }

    protected override void OnEnable()
    {
        // Wrapped weather starts full round wherever the object now is.
        if (wrap)
        {
            Clear();
        }

        _hasLastCenter = false;
    }

    protected override void LateUpdate() => Simulate(Time.deltaTime);

    internal override void OnAttached()
    {
        base.OnAttached();
        runtime.Render.Register(this);
    }

    internal override void OnTornDown()
    {
        base.OnTornDown();
        runtime.Render.Unregister(this);
    }

    private void TrackVelocity(Vector3 center, float dt)
    {
        if (_hasLastCenter && dt > 0f)
        {
            var step = center - _lastCenter;
            if (step.LengthSquared() < TeleportDistance * TeleportDistance)
            {
                float k = MathUtil.Clamp01(dt * 12f);
                emitterVelocity += ((step / dt) - emitterVelocity) * k;
            }
        }

        _lastCenter = center;
        _hasLastCenter = true;
    }

    private void Move(float dt, Vector3 center)
    {
        var half = boxSize * 0.5f;
        float swayStep = swayAmplitude * MathF.Tau * swayFrequency * dt;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (!wrap && p.age >= p.lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }

            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
            if (swayStep != 0f)
            {
                float phase = MathF.Tau * ((swayFrequency * p.age) + p.seed);
                p.position.X += MathF.Cos(phase) * swayStep;
            }

            if (wrap)
            {
                p.position = center + Wrap(p.position - center, half);
            }
        }
    }

    private static Vector3 Wrap(Vector3 d, Vector3 half)
        => new(WrapAxis(d.X, half.X), WrapAxis(d.Y, half.Y), WrapAxis(d.Z, half.Z));

    private static float WrapAxis(float v, float half)
    {
        if (half <= 0f || (v >= -half && v < half))
        {
            return v;
        }

        float size = half * 2f;
        float u = v + half;
        u -= MathF.Floor(u / size) * size;
        return u - half;
    }

    private Particle Spawn(RandomStream random, Vector3 center)
    {
        var h = boxSize * 0.5f;
        var j = velocityJitter;
        return new Particle
        {
            position = center + new Vector3(random.Range(-h.X, h.X), random.Range(-h.Y, h.Y), random.Range(-h.Z, h.Z)),
            velocity = startVelocity + new Vector3(random.Range(-j.X, j.X), random.Range(-j.Y, j.Y), random.Range(-j.Z, j.Z)),
            age = 0f,
            lifetime = MathF.Max(0.05f, lifetime + random.Range(-lifetimeJitter, lifetimeJitter)),
            size = MathF.Max(0.001f, startSize + random.Range(-sizeJitter, sizeJitter)),
            seed = random.value,
        };
    }
}
