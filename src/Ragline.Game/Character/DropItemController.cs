using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Content.Maps;
using Ragline.Game.Content.Pickups;
using Ragline.Game.Match;
using Ragline.Game.Progression;
using Ragline.Game.Screens;

namespace Ragline.Game.Character;

/// <summary>
/// Spawns the coins and diamonds that burst out of hit enemies and pays for the ones the player touches. A
/// piece is paid at once, in one saved write of its whole worth, and shown flying to its counter. Pieces are
/// pooled: a collected or cleared piece is parked and used again, so a long battle makes no new ones.
/// At most <see cref="MaxLying"/> lie in the arena; one more pays out the oldest. A piece that falls past
/// <see cref="fallFloor"/> (off the end of the ground) is put back unpaid; one found inside a wall of the arena's
/// frame is paid, as the pieces still lying when the battle moves on are. A newer copy replaces the older.
/// </summary>
public class DropItemController : Component
{
    /// <summary>Most pieces lying at once.</summary>
    public const int MaxLying = 60;

    /// <summary>Coins and diamonds made when the controller starts; more are made only when a battle needs more at once.</summary>
    public const int PooledCoins = 24;

    public const int PooledDiamonds = 6;

    /// <summary>Where pieces wait between uses: far under every map, where no layer they meet reaches.</summary>
    public static readonly Vector3 ParkingSpot = new(0f, -1000f, 0f);

    /// <summary>Parked pieces stand this far apart along z, so the physics never pairs them up to test for contact.</summary>
    public const float ParkingGap = 1f;

    /// <summary>The burst impulse (0, a, b) is scaled by this.</summary>
    public const float BurstScale = 2f;

    /// <summary>Units a piece starts clear of the ground's top.</summary>
    private const float LaunchClearance = 0.02f;

    /// <summary>The live controller of <paramref name="world"/>.</summary>
    public static DropItemController? instance(World world) => world.Singletons.Get<DropItemController>();

    /// <summary>Piece templates; each root carries an <see cref="ItemDropFromEnemy"/> and a rigid body.</summary>
    public Template? coin, diamond;

    /// <summary>Pieces lying in the arena, oldest first.</summary>
    public readonly List<ItemDropFromEnemy> dropedItem = new(MaxLying);

    /// <summary>The piece spawned last.</summary>
    public ItemDropFromEnemy? item;

    /// <summary>World height below which a piece counts as lost.</summary>
    public float fallFloor = -30f;

    private uint _draws;
    private readonly Stack<ItemDropFromEnemy> _freeCoins = new();
    private readonly Stack<ItemDropFromEnemy> _freeDiamonds = new();

    // Collected during a contact callback, switched off after the physics pass.
    private readonly List<ItemDropFromEnemy> _returning = new(MaxLying);

    /// <summary>Pieces ever made by this controller; stays put once the pool covers a battle.</summary>
    public int PiecesMade { get; private set; }

    /// <summary>Pieces put back unpaid after falling out of the arena.</summary>
    public int PiecesLost { get; private set; }

    protected override void Awake()
    {
        if (World.Singletons.Replace(this) is { } older) Destroy(older);
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    protected override void Start()
    {
        for (var i = _freeCoins.Count; i < PooledCoins; i++) Make(Item_Drop_Type.coin);
        for (var i = _freeDiamonds.Count; i < PooledDiamonds; i++) Make(Item_Drop_Type.diamond);
    }

    /// <summary>
    /// Bursts <paramref name="count"/> pieces of coins (<paramref name="type"/> 0) or diamonds (1) out of
    /// <paramref name="worldPosition"/>, sharing <paramref name="amount"/> equally; while the battle moves between
    /// arenas, with the walls down, the whole amount is paid at once instead.
    /// </summary>
    public void SpawnItem(int type, int count, float amount, Vector3 worldPosition)
    {
        if (type is not (0 or 1) || count <= 0 || !float.IsFinite(amount)) return;
        if (StickmanLamChoVui.instance(World)?.InvisibleWall is { IsBuilt: false })
        {
            // The blow that ends a wave lands after the lying pieces were paid, as the walls come down for the walk
            // to the next arena: nothing would hold its pieces in, and the next arena's walls could come down on them.
            Pay((Item_Drop_Type)type, amount, worldPosition);
            return;
        }

        var share = amount / count;
        // A hit on a stickman lying down lands at ground level, one against a wall at the wall: a piece born
        // inside the ground or a wall would be thrown out of it by the solver.
        var clear = DropTemplates.PieceRadius + LaunchClearance;
        var y = MathF.Max(worldPosition.Y, MapLayout.GroundTop + clear);
        var z = worldPosition.Z;
        if (StickmanLamChoVui.instance(World)?.InvisibleWall is { IsBuilt: true } frame)
        {
            var c = frame.Transform.Position.Z;
            var side = MathF.Max(0f, frame.screenSize.X - clear);
            z = Math.Clamp(z, c - side, c + side);
            y = MathF.Min(y, frame.TopInnerFace - clear);
        }
        for (var i = 0; i < count; i++)
        {
            if (dropedItem.Count >= MaxLying) Collect(dropedItem[0]);
            var piece = Take((Item_Drop_Type)type);
            if (piece == null) return;
            piece.amount = share;
            piece.Launch(new Vector3(0f, y, z), new Vector3(0f, NextInt(5, 9), NextInt(-3, 1)) * BurstScale);
            dropedItem.Add(piece);
            item = piece;
        }
    }

    /// <summary>Pays <paramref name="piece"/> to the player and takes it out of the arena; a piece is paid once.</summary>
    public void Collect(ItemDropFromEnemy piece)
    {
        if (!dropedItem.Remove(piece)) return;
        Pay(piece.type, piece.amount, piece.Transform.Position);
        _returning.Add(piece);
    }

    /// <summary>
    /// Pays every piece still lying, as if the player had picked it up: the battle is moving on to its next arena,
    /// whose walls may come down where the pieces lie.
    /// </summary>
    public void CollectAll()
    {
        for (var i = dropedItem.Count - 1; i >= 0; i--) Collect(dropedItem[i]);
    }

    /// <summary>Takes every piece out of the arena unpaid (a new battle, leaving it).</summary>
    public void DestroyList()
    {
        for (var i = 0; i < dropedItem.Count; i++) _returning.Add(dropedItem[i]);
        dropedItem.Clear();
        ReturnPieces();
    }

    protected override void FixedUpdate()
    {
        ReturnPieces();
        var frame = StickmanLamChoVui.instance(World)?.InvisibleWall;
        if (frame is not { IsBuilt: true }) frame = null;
        for (var i = dropedItem.Count - 1; i >= 0; i--)
        {
            var piece = dropedItem[i];
            var at = piece.Transform.Position;
            if (at.Y < fallFloor)
            {
                dropedItem.RemoveAt(i);
                PiecesLost++;
                Release(piece);
            }
            else if (frame != null && frame.IsInWall(at))
            {
                // Left inside a wall (pushed there, or lying where the next arena's wall came down), the solver would
                // throw it about in there.
                Collect(piece);
            }
        }

        ReturnPieces();
    }

    protected override void Update() => ReturnPieces();

    private void Pay(Item_Drop_Type type, float amount, Vector3 from)
    {
        var coins = type == Item_Drop_Type.coin;
        // The flight holds the counter back first, so the saved write shows only as the piece lands.
        DiamondCoinUI.instance(World)?.PlayPickupEffect(coins, from, amount);
        var battle = StickmanLamChoVui.instance(World);
        var inventory = battle?.dataInventory;
        if (coins)
        {
            if (inventory != null) inventory.OnCoinChange(amount);
            else DataPlayer.Coin += amount;
            if (battle != null) battle.totalPickUpCoin += amount;
        }
        else if (inventory != null) inventory.OnDiamondChange(amount);
        else DataPlayer.Diamond += amount;
    }

    private ItemDropFromEnemy? Take(Item_Drop_Type type)
    {
        var free = type == Item_Drop_Type.coin ? _freeCoins : _freeDiamonds;
        if (free.Count == 0) Make(type);
        return free.Count > 0 ? free.Pop() : null;
    }

    /// <summary>A new piece of <paramref name="type"/>, parked in its pool.</summary>
    private void Make(Item_Drop_Type type)
    {
        var template = type == Item_Drop_Type.coin ? coin : diamond;
        if (template == null) return;
        var go = Instantiate(template, ParkingSpot, Quaternion.Identity, Transform);
        var piece = go.GetComponent<ItemDropFromEnemy>();
        if (piece == null)
        {
            Log.Error($"Drop template '{template.Name}' has no ItemDropFromEnemy on its root.");
            Destroy(go);
            return;
        }

        piece.parkingSlot = PiecesMade++;
        piece.type = type;
        piece.controller = this;
        piece.body ??= go.GetComponent<Rigidbody>();
        Release(piece);
    }

    private void ReturnPieces()
    {
        for (var i = 0; i < _returning.Count; i++) Release(_returning[i]);
        _returning.Clear();
    }

    /// <summary>
    /// Uniform whole numbers from <paramref name="min"/> to <paramref name="max"/>, both included. A sequence of its
    /// own, so the bursts do not shift the world's random draws that the fight depends on.
    /// </summary>
    private int NextInt(int min, int max)
    {
        var x = ++_draws * 2654435761u;
        x ^= x >> 15;
        x *= 2246822519u;
        x ^= x >> 13;
        return min + (int)(x % (uint)(max - min + 1));
    }

    private void Release(ItemDropFromEnemy piece)
    {
        if (!piece.Exists) return;
        piece.Park(ParkingSpot + new Vector3(0f, 0f, piece.parkingSlot * ParkingGap));
        (piece.type == Item_Drop_Type.coin ? _freeCoins : _freeDiamonds).Push(piece);
    }
}
