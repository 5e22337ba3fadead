using System.Globalization;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Match;

namespace Ragline.Host.Replays;

/// <summary>The line a recorded or replayed run ends with: how the battle stands and a hash of every body's pose.</summary>
public static class ReplayCheck
{
    public static string Describe(World world, long frames)
    {
        var battle = StickmanLamChoVui.instance(world);
        var state = battle == null ? "no battle"
            : battle.IsBattleOver ? (battle.player is { isAlive: true } ? "won" : "lost")
            : "running";
        var enemies = battle?.aliveEnemy.Count ?? 0;
        var hash = (world.Physics as PhysicsWorld)?.PoseHash() ?? 0UL;
        return string.Create(CultureInfo.InvariantCulture, $"Replay check: {frames} frames, battle {state}, {enemies} enemies standing, pose hash {hash:x16}");
    }
}
