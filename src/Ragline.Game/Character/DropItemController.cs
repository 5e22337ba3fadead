using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Game.Character;

/// <summary>
/// Coins and diamonds that burst out of hit enemies. Stand-in: records the drops asked for since the last
/// clean-up, which stands for the pieces in the arena; no pieces are spawned yet. A newer copy replaces the older.
/// </summary>
public class DropItemController : Component
{
    /// <summary>The live controller of <paramref name="world"/>.</summary>
    public static DropItemController? instance(World world) => world.Singletons.Get<DropItemController>();

    private readonly List<(int Type, int Count, float Amount, Vector3 Position)> _drops = new();

    /// <summary>Every drop asked for since the last clean-up: 0 coins or 1 diamonds, the number of pieces, the value shared among them, where.</summary>
    public IReadOnlyList<(int Type, int Count, float Amount, Vector3 Position)> Drops => _drops;

    public int DestroyListCalls { get; private set; }

    protected override void Awake() => World.Singletons.Set(this);

    protected override void OnDestroy() => World.Singletons.Clear(this);

    public void SpawnItem(int type, int count, float amount, Vector3 worldPosition) =>
        _drops.Add((type, count, amount, worldPosition));

    public void DestroyList()
    {
        DestroyListCalls++;
        _drops.Clear();
    }
}
