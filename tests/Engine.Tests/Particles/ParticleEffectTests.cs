/*
 * Plays particle effects in a headless engine at a fixed step of 0.05 seconds and compares the
 * particles with values that can be worked out by hand. Sparks builds an effect with chance taken
 * out, and the tests change the few settings they are about, call Play, step the host and read
 * Particles, ParticleCount or the Active list. A field initialiser starts the host, so it is
 * running before a test body makes its first effect.
 */
using System.Numerics;

namespace Engine.Tests.Particles;

public sealed class ParticleEffectTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Equal minimum and maximum values, no spread and no gravity leave one possible path: t
    /// seconds after Play a particle is 2t units along the effect's up direction and has used up
    /// the fraction t of its one-second life.
    /// </summary>
    private static ParticleEffect Sparks(string name = "sparks", Transform? parent = null)
    {
        var effect = new SceneObject(name, parent).AddComponent<ParticleEffect>();
        effect.BurstCount = 10;
        effect.MinLifetime = effect.MaxLifetime = 1f;
        effect.MinSpeed = effect.MaxSpeed = 2f;
        effect.Spread = 0f;
        effect.GravityScale = 0f;
        effect.StartSize = 0.4f;
        effect.EndSize = 0f;
        effect.StartColor = Color.Red;
        effect.EndColor = Color.Blue;
        return effect;
    }

    [Fact]
    public void Playing_allocates_nothing_since_the_pool_is_made_with_the_effect_at_its_size_clones_included()
    {
        var effect = Sparks();
        // The burst of 20 is larger than the pool of 16, so the counts below also show that the
        // surplus is dropped.
        effect.BurstCount = 20;
        effect.MaxParticles = 16;
        var copy = SceneObject.Instantiate(effect.SceneObject).GetComponent<ParticleEffect>()!;
        _host.Step(Frame);

        var before = GC.GetAllocatedBytesForCurrentThread();
        effect.Play();
        copy.Play();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(16, effect.ParticleCount);
        Assert.Equal(16, copy.ParticleCount);
    }

    [Fact]
    public void A_burst_flies_out_changes_size_and_colour_over_its_life_and_then_the_effect_stops()
    {
        var effect = Sparks();
        effect.Transform.Position = new Vector3(1f, 0f, 0f);
        effect.Play();
        Assert.Equal(10, effect.ParticleCount);

        // Ten frames make 0.5 seconds, half the life: 2 * 0.5 = 1 unit up from x = 1, size halfway
        // from 0.4 to 0, colour halfway from red to blue.
        _host.StepFrames(10, Frame);

        foreach (var particle in effect.Particles)
        {
            Assert.True(Vector3.Distance(new Vector3(1f, 1f, 0f), particle.Position) < 1e-4f, $"particle at {particle.Position}");
            Assert.Equal(0.2f, particle.Size, 1e-4f);
            Assert.Equal(0.5f, particle.Color.r, 1e-4f);
            Assert.Equal(0.5f, particle.Color.b, 1e-4f);
        }

        Assert.True(effect.IsPlaying);
        // The total is now 21 frames or 1.05 seconds. Twenty would end right at the lifetime of 1,
        // where rounding would decide the result.
        _host.StepFrames(11, Frame);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void Gravity_spread_and_the_object_turn_shape_the_paths()
    {
        var effect = Sparks();
        effect.GravityScale = 1f;
        // A turn of -90 degrees about Z takes the up direction to +X, so speed 2 gives x = 1 after
        // 0.5 seconds, while gravity pulls along Y and leaves x alone.
        effect.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        effect.Play();

        _host.StepFrames(10, Frame);

        var particle = effect.Particles[0];
        Assert.Equal(1f, particle.Position.X, 1e-4f);
        Assert.True(particle.Position.Y < -1f, $"particle at {particle.Position} did not fall");
    }

    [Fact]
    public void Emission_over_time_is_bounded_by_the_pool_and_play_again_adds_a_new_burst()
    {
        var effect = Sparks();
        effect.BurstCount = 0;
        effect.EmissionRate = 20f;
        effect.Duration = 0.5f;
        effect.MaxParticles = 8;
        effect.Play();

        // 20 particles a second times 0.05 is one a frame, hence four after four frames.
        _host.StepFrames(4, Frame);
        Assert.Equal(4, effect.ParticleCount);
        // Fourteen frames make 0.7 seconds, past the duration of 0.5. Emission would have reached
        // ten by then, but the pool holds eight, and none has lived its full second yet.
        _host.StepFrames(10, Frame);
        Assert.Equal(8, effect.ParticleCount);
        Assert.False(effect.IsEmitting);

        effect.BurstCount = 3;
        // Clearing first makes the count start from zero, so two bursts of three give six.
        effect.Stop(clear: true);
        effect.Play();
        effect.Play();
        Assert.Equal(6, effect.ParticleCount);
    }

    [Fact]
    public void An_effect_detached_from_its_parent_plays_on_when_the_parent_is_hidden()
    {
        var pickup = new SceneObject("pickup");
        pickup.Transform.Position = new Vector3(0f, 0f, 5f);
        var detached = Sparks("detached", pickup.Transform);
        var attached = Sparks("attached", pickup.Transform);

        // Detaching keeps the world position, which is why the particles are expected at z = 5
        // after the parent is hidden.
        detached.Transform.SetParent(null);
        detached.Play();
        attached.Play();
        pickup.SetActive(false);
        _host.StepFrames(5, Frame);

        Assert.True(detached.IsPlaying);
        Assert.Equal(10, detached.ParticleCount);
        Assert.True(Vector3.Distance(new Vector3(0f, 0.5f, 5f), detached.Particles[0].Position) < 1e-4f);
        Assert.False(attached.IsPlaying);
        Assert.Contains(detached, ParticleEffect.Active);
        Assert.DoesNotContain(attached, ParticleEffect.Active);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_a_new_run_repeats_the_automatic_seeds()
    {
        var first = Sparks("first");
        var second = Sparks("second");
        var third = Sparks("third");
        foreach (var effect in new[] { first, second, third })
        {
            effect.Spread = 90f;
            effect.MinSpeed = 1f;
            effect.MaxSpeed = 5f;
        }

        first.Seed = second.Seed = 42;
        first.Play();
        second.Play();
        third.Play();
        _host.StepFrames(5, Frame);

        Assert.Equal(first.Particles.ToArray(), second.Particles.ToArray());
        Assert.NotEqual(first.Particles[0].Position, third.Particles[0].Position);
        var automatic = third.Particles[0].Position;

        // In this run "third" is the first effect created, not the third, so the equal position
        // shows that its automatic seed does not hang on how many effects were made before it.
        using var rerun = HeadlessHost.Start();
        var again = Sparks("third");
        again.Spread = 90f;
        again.MinSpeed = 1f;
        again.MaxSpeed = 5f;
        again.Play();
        rerun.StepFrames(5, Frame);
        Assert.Equal(automatic, again.Particles[0].Position);
    }
}
