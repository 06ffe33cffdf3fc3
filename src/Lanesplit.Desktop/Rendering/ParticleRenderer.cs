/*
 * Turns the particles of visible emitters into quads and draws them one emitter at a time. Draw
 * takes the emitter's SpriteBatch from BatchFor, has Fill light the particles and add their quads,
 * then draws the batch and offers it to Capture. Batches are kept between frames, keyed by emitter
 * reference, and released when their emitter is found destroyed, when it outgrows them, or in
 * Dispose. The two counters cover only the latest Draw.
 */
using System.Numerics;
using Lanesplit.Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// Draws each visible particle emitter as one batch of soft sprites: squares facing the eye, or streaks along the
/// motion relative to the emitter. Particles are lit on the CPU, so rain shows in the head lamp's beam at no cost
/// per pixel.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    private readonly Dictionary<ParticleEmitter, SpriteBatch> _batches = new(ReferenceEqualityComparer.Instance);
    private readonly List<ParticleEmitter> _stale = new(4);
    private long _frame;

    public int DrawCalls { get; private set; }

    public int SpritesDrawn { get; private set; }

    /// <summary>Where the batches are recorded when it is armed.</summary>
    public FrameCapture? Capture { get; set; }

    public void Draw(IReadOnlyList<ParticleEmitter> emitters, in ViewBasis view, CpuLighting light, LitShader sprite, in Frustum frustum)
    {
        DrawCalls = 0;
        SpritesDrawn = 0;
        if (++_frame % 120 == 0)
        {
            ForgetDestroyed();
        }

        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (!e.isVisible)
            {
                continue;
            }

            // Only wrapping emitters are culled, by the sphere round their box: half the box's
            // diagonal is the radius that reaches its corners.
            if (e.wrap && !frustum.IntersectsSphere(e.worldBoxCenter, e.boxSize.Length() * 0.5f))
            {
                continue;
            }

            var batch = BatchFor(e);
            batch.Begin();
            Fill(batch, e, view, light);
            // Leaving before the blend mode changes keeps Begin and End paired, and an emitter
            // whose particles have all faded costs no draw call.
            if (batch.Count == 0)
            {
                continue;
            }

            if (e.additive)
            {
                Raylib.BeginBlendMode(BlendMode.Additive);
            }

            batch.Draw(sprite);
            batch.CaptureInto(Capture, e.additive);
            if (e.additive)
            {
                Raylib.EndBlendMode();
            }

            DrawCalls++;
            SpritesDrawn += batch.Count;
        }
    }

    public void Dispose()
    {
        foreach (var b in _batches.Values)
        {
            b.Dispose();
        }

        _batches.Clear();
    }

    private static void Fill(SpriteBatch batch, ParticleEmitter e, in ViewBasis view, CpuLighting light)
    {
        var particles = e.particles;
        var tint = e.color;
        var glow = new Vector3(e.emission.r, e.emission.g, e.emission.b);
        bool streak = e.shape == ParticleShape.Streak;
        var follow = e.emitterVelocity;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            float alpha = tint.a * e.AlphaOf(p);
            if (alpha <= 0.004f)
            {
                continue;
            }

            var lit = e.lit ? light.At(p.position) : Vector3.One;
            var rgb = (new Vector3(tint.r, tint.g, tint.b) * lit) + glow;
            var color = new RlColor(ToByte(rgb.X), ToByte(rgb.Y), ToByte(rgb.Z), ToByte(alpha));
            if (!streak)
            {
                batch.AddFacing(p.position, p.size, view.right, view.up, color);
                continue;
            }

            // Taking off the emitter's velocity makes the streak show movement as seen from the
            // emitter: a drop falling past a moving emitter slants backwards.
            var motion = p.velocity - follow;
            float speed = motion.Length();
            float length = speed * e.streakSeconds;
            // A streak no longer than the particle is wide is drawn as a square. With size 0.02
            // and streakSeconds 0.05, speed 10 gives a length of 0.5, a streak; speed 0.3 gives
            // 0.015, a square. The speed test also keeps the division below from a near-zero
            // divisor.
            if (length <= p.size || speed < 1e-4f)
            {
                batch.AddFacing(p.position, p.size, view.right, view.up, color);
                continue;
            }

            var axis = motion / speed;
            // Perpendicular to both the motion and the line to the eye, so the quad turns about
            // its own length to face the viewer. It shrinks to nothing when the eye lies along the
            // motion; such a streak is skipped, as it has no usable side.
            var side = Vector3.Cross(axis, view.eye - p.position);
            float sideLength = side.Length();
            if (sideLength < 1e-5f)
            {
                continue;
            }

            side *= p.size * 0.5f / sideLength;
            var tail = p.position - (axis * length);
            batch.Add(p.position - side, p.position + side, tail + side, tail - side, color);
        }
    }

    private SpriteBatch BatchFor(ParticleEmitter e)
    {
        // A batch too small for the emitter's present maxParticles is disposed and replaced under
        // the same key.
        if (_batches.TryGetValue(e, out var batch) && batch.Capacity >= e.maxParticles)
        {
            return batch;
        }

        batch?.Dispose();
        batch = new SpriteBatch(Math.Max(16, e.maxParticles));
        _batches[e] = batch;
        return batch;
    }

    private void ForgetDestroyed()
    {
        _stale.Clear();
        foreach (var pair in _batches)
        {
            if (pair.Key.IsDestroyed)
            {
                _stale.Add(pair.Key);
            }
        }

        // Removal waits for this second loop so that the dictionary is not changed while it is
        // being enumerated.
        for (int i = 0; i < _stale.Count; i++)
        {
            _batches[_stale[i]].Dispose();
            _batches.Remove(_stale[i]);
        }
    }

    /// <summary>
    /// Clamps to 0..1 and rounds to nearest: 0.5 gives 127.5 + 0.5, so 128. Lit colours can exceed
    /// 1 and would not fit a byte without the clamp.
    /// </summary>
    private static byte ToByte(float v) => v <= 0f ? (byte)0 : v >= 1f ? (byte)255 : (byte)((v * 255f) + 0.5f);
}
