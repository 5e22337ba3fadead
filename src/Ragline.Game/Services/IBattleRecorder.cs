using Ragline.Engine.Core;

namespace Ragline.Game.Services;

/// <summary>
/// Keeps the battle being played so it can be saved as a replay: told when each battle starts, asked by the end
/// screen to save. The host provides it as a world service; without one there is nothing to save.
/// </summary>
public interface IBattleRecorder : IFrameService
{
    /// <summary>A battle on level <paramref name="level"/> starts now, before anything of it is made.</summary>
    void BattleStarting(World world, int level);

    /// <summary>Whether the battle since the last start can be saved.</summary>
    bool CanSave { get; }

    /// <summary>Saves the battle so far as a replay and returns the file's path; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be written.</summary>
    string Save();

    void IFrameService.Tick(World world)
    {
    }

    /// <summary>The recorder of <paramref name="world"/>, if its host keeps one.</summary>
    static IBattleRecorder? Of(World world) => world.GetService<IBattleRecorder>();
}
