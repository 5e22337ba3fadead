using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Match;

/// <summary>A level's map: three wave arenas along z, the player's spawn marker, a backdrop and environment variants.</summary>
public class Map : Component
{
    /// <summary>Bodies whose object name holds this stay as they are around a presentation tween.</summary>
    private const string KeepSimulated = "Bomb";

    /// <summary>Name of the arena hazard component whose platforms stay kinematic after a presentation.</summary>
    private const string UnstablePlatformComponent = "UnstablePlatf";

    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Component> _components = new();
    private Vector3Tween? _tweener;

    public int id;
    public int backgroundID;

    /// <summary>Stickman spawn points of the tutorial and the menu showcase.</summary>
    public Transform[] spawnPosition = [];

    public Transform? playerSpawnPosition;

    /// <summary>The three waves in play order.</summary>
    public Wave[] waves = [];

    /// <summary>Alternative environment decorations; the first three are used.</summary>
    public GameObject[] inviroment = [];

    /// <summary>Backdrop picture shown behind the battle.</summary>
    public ImageData? backGround;

    /// <summary>Moves the whole map in presentations (menus, showcase); at rest until played.</summary>
    public Vector3Tween tweener =>
        _tweener ??= TweenRunner.For(World).Position(Transform, Transform.Position, Transform.Position, 1f);

    /// <summary>The wall frame of the arenas.</summary>
    public CreateEdge? Edge => GetComponentInChildren<CreateEdge>(true);

    /// <summary>
    /// Shows one of the first three environment variants, each with chance 34 in 101, 33 in 101 and 33 in
    /// 101, or none with chance 1 in 101.
    /// </summary>
    public void RandomInviroment()
    {
        foreach (var variant in inviroment) variant?.SetActive(false);
        var a = Random.Range(0, 100);
        var pick = a <= 33 ? 0 : a <= 66 ? 1 : a <= 99 ? 2 : -1;
        if (pick >= 0 && pick < inviroment.Length) inviroment[pick]?.SetActive(true);
    }

    /// <summary>Holds the map's bodies still (kinematic) while the whole map is tweened, bombs excepted.</summary>
    public void PrepareToTween()
    {
        CollectBodies();
        foreach (var rb in _bodies)
        {
            if (!rb.Name.Contains(KeepSimulated, StringComparison.Ordinal)) rb.IsKinematic = true;
        }

        _bodies.Clear();
    }

    /// <summary>Lets the map's bodies move again after a presentation; bombs and unstable platforms are left alone.</summary>
    public void DoneTween()
    {
        CollectBodies();
        foreach (var rb in _bodies)
        {
            if (rb.Name.Contains(KeepSimulated, StringComparison.Ordinal) || HasUnstablePlatform(rb.GameObject)) continue;
            rb.IsKinematic = false;
        }

        _bodies.Clear();
    }

    protected override void OnDestroy() => _tweener?.Stop();

    private void CollectBodies()
    {
        _bodies.Clear();
        GameObject.GetComponentsInChildren(_bodies, includeInactive: true);
    }

    // Matched by name: the hazard lives with the arena hazards and this map must not depend on it.
    private bool HasUnstablePlatform(GameObject go)
    {
        _components.Clear();
        go.GetComponents(_components);
        var found = false;
        foreach (var c in _components) found |= c.GetType().Name == UnstablePlatformComponent;
        _components.Clear();
        return found;
    }
}
