/*
 * Runs particle emitters in a headless host and checks their particles frame by frame. There are
 * two modes: wrapped weather, which keeps a box around the emitter full, and ordinary emission,
 * where particles are born by rate or burst and die at the end of their lifetime. Rain sets up the
 * wrapped kind, while the other tests configure a plain emitter themselves. The tests also hold
 * particles to the Cosmetic random stream, so that weather cannot change gameplay.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    [Fact]
    public void AWrappedBoxStaysFullAndEveryParticleStaysInsideItWhileTheEmitterRushesOn()
    {
        using var host = new HeadlessHost();
        var e = Rain(host.Runtime);
        for (int frame = 0; frame < 200; frame++)
        {
            // 45 units a second forward, as a fast bike: particles fall out of the back of the box and come in at the front.
            e.transform.position += new Vector3(0f, 0f, 0.5f);
            // The emitter moves before the step, so the step has to wrap particles against the
            // box's new place. The count must equal the capacity in each frame, as wrapped
            // particles are moved and not lost.
            host.Step();
            Assert.Equal(e.maxParticles, e.particleCount);
        }

        var min = e.worldBoxCenter - (e.boxSize * 0.5f);
        var max = e.worldBoxCenter + (e.boxSize * 0.5f);
        foreach (var p in e.particles)
        {
            Assert.InRange(p.position.X, min.X - 1e-3f, max.X + 1e-3f);
            Assert.InRange(p.position.Y, min.Y - 1e-3f, max.Y + 1e-3f);
            Assert.InRange(p.position.Z, min.Z - 1e-3f, max.Z + 1e-3f);
        }

        // Wrapping keeps them spread through the box rather than bunched at one face.
        float meanZ = 0f;
        foreach (var p in e.particles)
        {
            meanZ += p.position.Z;
        }

        // The box is 40 deep, so the mean of 300 evenly spread particles strays by roughly 0.7; a
        // limit of 3 leaves ample room, while bunching at one face would put it near 20.
        Assert.InRange((meanZ / e.particleCount) - e.worldBoxCenter.Z, -3f, 3f);
    }

    [Fact]
    public void ParticlesComeFromTheCosmeticStreamAndLeaveTheGameStreamAsASeedGaveIt()
    {
        using var withRain = new HeadlessHost(seed: 5);
        using var without = new HeadlessHost(seed: 5);
        var a = Rain(withRain.Runtime);
        withRain.RunFrames(30);
        without.RunFrames(30);

        // Both hosts start from seed 5 and only one has rain, so equal next draws show that the
        // rain took nothing from the Game stream.
        Assert.Equal(without.Runtime.Random.Game.NextUInt(), withRain.Runtime.Random.Game.NextUInt());

        using var again = new HeadlessHost(seed: 5);
        var b = Rain(again.Runtime);
        again.RunFrames(30);
        // Particle 17 is a sample: the same seed, set-up and frame count must put it in exactly
        // the same place.
        Assert.Equal(a.particles[17].position, b.particles[17].position);
    }

    /// <summary>
    /// The expected count is the rate times the shorter of lifetime and elapsed time, cut at the
    /// capacity. That gives 100 x 0.5 = 50, then 100 x 2 = 200 because nothing has died after two
    /// seconds, then 120 because the capacity is reached first.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.5f, 1000, 2f, 50)]
    [InlineData(100f, 3f, 1000, 2f, 200)]
    [InlineData(100f, 3f, 120, 2f, 120)]
    public void AnEmittingSourceKeepsAboutRateTimesLifetimeAliveUpToItsCapacity(float rate, float lifetime, int capacity, float seconds, int expected)
    {
        using var host = new HeadlessHost(frameTime: 0.01);
        var e = host.Runtime.CreateGameObject("sparks").AddComponent<ParticleEmitter>();
        e.maxParticles = capacity;
        e.rate = rate;
        e.lifetime = lifetime;
        host.RunSeconds(seconds);

        // Three either way allows for births and deaths that fall on a frame boundary.
        Assert.InRange(e.particleCount, expected - 3, expected + 3);
        foreach (var p in e.particles)
        {
            Assert.True(p.age < p.lifetime);
        }
    }

    [Fact]
    public void ABurstLivesItsLifeAndFadesOverItsLastThird()
    {
        using var host = new HeadlessHost(frameTime: 0.01);
        var e = host.Runtime.CreateGameObject("burst").AddComponent<ParticleEmitter>();
        e.maxParticles = 50;
        e.lifetime = 0.6f;
        e.gravity = new Vector3(0f, -9.8f, 0f);
        host.Step();
        // No rate is set, and the count is still 20 half a second later, so all the particles come
        // from this burst.
        e.Emit(20);
        Assert.Equal(20, e.particleCount);
        Assert.Equal(1f, e.AlphaOf(e.particles[0]));

        host.RunSeconds(0.5);
        Assert.Equal(20, e.particleCount);
        // The last third of 0.6 seconds starts at 0.4, so at about 0.5 the fade is roughly half
        // done. Gravity has by then added about -9.8 x 0.5 = -4.9 to the vertical speed.
        Assert.InRange(e.AlphaOf(e.particles[0]), 0.1f, 0.7f);
        Assert.True(e.particles[0].velocity.Y < -4f, "gravity pulls the particles down");

        host.RunSeconds(0.2);
        Assert.Equal(0, e.particleCount);
        Assert.False(e.isVisible);
    }

    [Fact]
    public void TheEmittersOwnSpeedIsTrackedForStreaksButATeleportIsNot()
    {
        using var host = new HeadlessHost(frameTime: 0.02);
        var e = Rain(host.Runtime);
        for (int i = 0; i < 60; i++)
        {
            e.transform.position += new Vector3(0f, 0f, 0.8f);
            host.Step();
        }

        // Moving 0.8 units in each 0.02 second frame is 40 units a second.
        Assert.InRange(e.emitterVelocity.Z, 38f, 42f);
        // Taken as motion, this jump would be 25000 units a second; the tracked velocity has to
        // stay at its former value instead.
        e.transform.position += new Vector3(0f, 0f, 500f);
        host.Step();
        Assert.InRange(e.emitterVelocity.Z, 38f, 42f);
    }

    [Fact]
    public void SwitchingWrappedWeatherBackOnFillsTheBoxWhereTheObjectNowIs()
    {
        using var host = new HeadlessHost();
        var e = Rain(host.Runtime);
        host.Step();
        e.gameObject.SetActive(false);
        host.Step();
        // The object moves while inactive, so the old particles belong near the origin. After
        // reactivation the box is centred at z = 5018 and reaches 20 either way, well inside the
        // range checked below.
        e.transform.position = new Vector3(0f, 0f, 5000f);
        e.gameObject.SetActive(true);
        host.Step();

        Assert.Equal(e.maxParticles, e.particleCount);
        foreach (var p in e.particles)
        {
            Assert.InRange(p.position.Z, 4900f, 5100f);
        }
    }

    /// <summary>
    /// Builds rain that falls at 16 units a second in a box reaching from 2 units behind the object
    /// to 38 in front. All settings are made before a frame runs.
    /// </summary>
    private static ParticleEmitter Rain(Runtime runtime)
    {
        var e = runtime.CreateGameObject("rain").AddComponent<ParticleEmitter>();
        e.wrap = true;
        e.maxParticles = 300;
        e.boxCenter = new Vector3(0f, 3f, 18f);
        e.boxSize = new Vector3(20f, 12f, 40f);
        e.startVelocity = new Vector3(0f, -16f, 0f);
        e.velocityJitter = new Vector3(0.5f, 2f, 0.5f);
        e.shape = ParticleShape.Streak;
        return e;
    }
}
