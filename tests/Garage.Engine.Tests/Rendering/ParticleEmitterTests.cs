using Garage.Engine.Rendering;

namespace Garage.Engine.Tests.Rendering;

public sealed class ParticleEmitterTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 10)]
    [InlineData(3, 31)]
    public void Particles_are_thrown_on_the_clock_of_the_node_above(float clockScale, int thrown)
    {
        using var host = new HeadlessHost();
        var bay = Node.Create("Bay");
        bay.Clock = new Clock("Bay") { Scale = clockScale };
        var emitter = Node.Create("Sparks", bay).Add(new ParticleEmitter { Rate = 10, Lifetime = (9, 9) });

        host.Run(1.05);

        Assert.Equal(thrown, emitter.ParticleCount);
    }

    [Fact]
    public void A_burst_plays_the_emitters_below_it_and_removes_itself_when_its_particles_have_died()
    {
        using var host = new HeadlessHost();
        var burst = Node.Create("Burst").Add(Once());
        var glitter = Node.Create("Glitter", burst.Node).Add(Once());
        burst.DestroyWhenDone = true;
        host.Step(5);

        burst.Play();
        host.Run(0.9);
        Assert.Equal((12, 12), (burst.ParticleCount, glitter.ParticleCount));

        host.Run(0.2);
        Assert.False(burst.IsAlive());

        static ParticleEmitter Once() =>
            new()
            {
                PlayOnEnable = false,
                Loops = false,
                Duration = 0.1f,
                Rate = 0,
                Burst = 12,
                Lifetime = (1, 1),
            };
    }
}
