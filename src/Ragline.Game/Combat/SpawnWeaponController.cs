using Ragline.Engine.Core;

namespace Ragline.Game.Combat;

/// <summary>
/// Drops free weapons into the arena. Stand-in: records the drops asked for since the last clean-up, which
/// stands for the weapons lying in the arena; no weapon bodies exist yet.
/// </summary>
public class SpawnWeaponController : Component
{
    private readonly List<(int Level, float Z)> _spawns = new();

    /// <summary>Every drop asked for since the last clean-up: the level number and the z along the arena.</summary>
    public IReadOnlyList<(int Level, float Z)> Spawns => _spawns;

    public int DestroyListCalls { get; private set; }

    public void SpawnWeapon(int level, float position) => _spawns.Add((level, position));

    public void DestroyList()
    {
        DestroyListCalls++;
        _spawns.Clear();
    }
}
