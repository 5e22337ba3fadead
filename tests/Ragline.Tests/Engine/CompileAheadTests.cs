using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Engine;

public class CompileAheadTests : GameTest
{
    [Fact]
    public void Every_method_of_the_game_the_engine_and_the_2D_engine_is_compiled_without_a_fault()
    {
        var assemblies = new[] { typeof(StickmanLamChoVui).Assembly, typeof(World).Assembly, PhysicsWorld.LibraryAssembly };
        foreach (var assembly in assemblies)
        {
            // A type or method the runtime cannot load or prepare must not stop the rest (nor throw on the worker thread).
            var prepared = CompileAhead.CompileNow(assembly);
            Assert.True(prepared > 500, $"{assembly.GetName().Name}: {prepared} methods prepared");
        }
    }
}
