using System.Runtime.CompilerServices;
using Ragline.Engine.Core;
using Ragline.Engine.Rendering;
using Ragline.Tests.Support;

namespace Ragline.Tests.Rendering;

[Collection(RunsAlone.Name)]
public sealed class ParticlePoolAllocationTests : GameTest
{
    [Fact]
    public void A_system_sized_by_its_template_makes_only_a_pool_of_that_size()
    {
        var world = new World(3);
        // Warm: the first build in the process compiles and sets up types.
        Build(world, 8);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var p = Build(world, 8);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(8, p.MaxParticles);
        // The default pool of 1000 particles is over 50 KB; a stickman has a dozen such effects.
        Assert.True(made < 1000L * Unsafe.SizeOf<Particle>() / 4, $"{made} bytes for an eight-particle system");
    }

    private static ParticleSystem Build(World world, int size) => world.Build(() =>
    {
        var p = new GameObject(world, "Emitter").AddComponent<ParticleSystem>();
        p.MaxParticles = size;
        return p;
    });
}
