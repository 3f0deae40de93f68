/*
 * Checks how long particles live, how many a style emits and which way they fly. The tests vary
 * the shared Sparks style, whose particles last 0.5 s, and run a host for a set time before
 * counting or drawing.
 */
using SkiaSharp;

namespace Quillbrook.Tests.Engine.Drawing;

public sealed class ParticlesTests
{
    private static readonly ParticleStyle Sparks = new(new Quarters()) { Lifetime = 0.5f };

    [Fact]
    public void A_hidden_burst_ends_once_on_time_and_leaves_the_rules_generator_alone()
    {
        using var host = new HeadlessHost(seed: 5);
        var particles = host.Show(new Particles(Sparks with { Burst = 6 }) { Visible = false });
        var ends = 0;
        particles.Finished += () => ends++;

        particles.Play();
        host.RunFor(0.4f);
        // At 0.4 s the particles, which live 0.5 s, are all still there.
        Assert.Equal((6, 0), (particles.AliveCount, ends));
        host.RunFor(1);

        Assert.Equal((false, 1), (particles.IsPlaying, ends));
        // A fresh generator with the same seed gives the same first value only if the particles
        // drew nothing from the host's.
        Assert.Equal(new Rng(5).Value, host.App.Random.Value);
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 20)]
    public void A_rate_lasts_for_its_duration_unless_it_loops(bool loops, int expected)
    {
        using var host = new HeadlessHost();
        var particles = host.Show(new Particles(Sparks with { Rate = 10, Duration = 1.05f, Loops = loops, Lifetime = 9 }));

        particles.Play();
        host.RunFor(2.05f);
        // Ten a second gives 10 within 1.05 s and 20 within 2.05 s when looping. The lifetime of 9
        // s keeps any from dying before the count.
        Assert.Equal(expected, particles.AliveCount);
        particles.Stop();
        host.RunFor(1);
        Assert.Equal(expected, particles.AliveCount);

        particles.Stop(clear: true);
        Assert.False(particles.IsPlaying);
    }

    [Fact]
    public void A_particle_flies_the_way_it_was_thrown()
    {
        using var easel = new Easel();
        var style = Sparks with { Burst = 1, Speed = 100, Direction = 90, Spread = 0, Lifetime = 9, Size = 20, EndScale = 1 };
        easel.Show(new Particles(style)).Play();

        easel.Host.RunFor(0.5f);
        easel.Draw();

        // After 0.5 s at speed 100 the particle is 50 up. Its red quarter is the upper left of a
        // 20-unit square, so that quarter's centre is off by (-5, 5).
        Assert.InRange(Vector2.Distance(new(-5, 55), easel.BoxOf(pixel => pixel == SKColors.Red).Center), 0, 3);
    }
}
