using Ragline.Engine.Core;
using Ragline.Game.Services;

namespace Ragline.Host.Replays;

/// <summary>Sets the world of a replayed battle back to where the recorded battle started, as that battle begins.</summary>
public sealed class ReplayStarter(BattleStart start) : IBattleRecorder
{
    private bool _applied;

    public bool CanSave => false;

    public void BattleStarting(World world, int level)
    {
        if (_applied) return;
        _applied = true;
        start.ApplyTo(world);
    }

    public string Save() => throw new InvalidOperationException("A replay is not recorded again.");
}
