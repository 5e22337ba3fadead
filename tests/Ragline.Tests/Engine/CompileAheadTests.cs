using System.Runtime;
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
            var before = JitInfo.GetCompiledMethodCount(currentThread: true);
            var prepared = CompileAhead.CompileNow(assembly);
            var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
            // Most of them were never run in this process: preparing them compiled them here and then.
            Assert.True(prepared > 500, $"{assembly.GetName().Name}: {prepared} methods prepared");
            Assert.True(compiled > prepared / 4, $"{assembly.GetName().Name}: {compiled} compiled of {prepared} prepared");
        }
    }
}
