/*
 * Runs real battles and follows dropped pieces from the burst to the moment they are paid, lost or
 * returned to the pool. Pieces come from DropItemController, through a hit or a direct SpawnItem
 * call, and lie in its dropedItem list; the money is then read back from DataPlayer. The tests
 * start from Battle(), which waits until the player is in the arena. Where a piece is tends to
 * decide the outcome, so several tests place pieces relative to the arena's wall frame or to the
 * player.
 */
using System.Numerics;
using Ragline.Engine.Storage;
using Ragline.Game.Character;
using Ragline.Game.Content.Maps;
using Ragline.Game.Progression;
using Ragline.Game.Screens;
using Ragline.Tests.Support;

namespace Ragline.Tests.Match;

/// <summary>Coins and diamonds burst out of hit enemies: how many, their worth, who collects them, what is paid, where they lie.</summary>
public class DropTests : GameTest
{
    private static BattleFixture Battle(bool withUi = false)
    {
        var f = new BattleFixture(BattleFixture.Table(1, 3), withUi: withUi);
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Seconds(0.6f);
        return f;
    }

    [Fact]
    public void Every_hit_bursts_one_to_three_pieces_each_count_in_turn_and_pieces_share_the_worth()
    {
        using var f = Battle();
        var drops = DropItemController.instance(f.World)!;
        var seen = new HashSet<int>();
        // Thirty hits give each piece count ample chance to appear. The list is emptied before
        // each hit, so the count and the sum belong to that burst alone.
        for (var i = 0; i < 30; i++)
        {
            drops.DestroyList();
            f.Battle.OnStickmanDealDamageGetposition(f.Player, 15f, false, new Vector3(0f, 0f, -8f));
            seen.Add(drops.dropedItem.Count);
            var sum = 0f;
            foreach (var piece in drops.dropedItem) sum += piece.amount;
            // 15 damage / 1.5 = 10, whatever the count.
            Assert.Equal(10f, sum, 3);
        }

        Assert.Equal([1, 2, 3], seen.Order());
        drops.DestroyList();
        // Here the count is given instead of chosen: a worth of 10 over 3 pieces makes each one 10
        // / 3, about 3.33.
        drops.SpawnItem(0, 3, 10f, new Vector3(0f, 0f, -8f));
        Assert.All(drops.dropedItem, p => Assert.Equal(10f / 3f, p.amount, 5));
    }

    [Fact]
    public void The_player_collects_a_piece_by_touch_and_is_paid_its_worth_at_once_in_one_saved_write()
    {
        using var f = Battle(withUi: true);
        var drops = DropItemController.instance(f.World)!;
        var counter = DiamondCoinUI.instance(f.World)!;
        // The counting wrapper goes in after the battle is set up, so only writes from here on are
        // counted. It still passes them to the fixture's store, and it is disposed before the
        // fixture because using declarations unwind in reverse order.
        var writes = new CountingStore(f.Store);
        using var counted = SaveStore.Use(writes);

        drops.SpawnItem(0, 1, 30f, f.Player.MainPosition);
        f.Frames(2);

        Assert.Empty(drops.dropedItem);
        Assert.Equal(30f, DataPlayer.Coin, 3);
        Assert.Equal(1, writes.WritesOf("Coin"));
        Assert.Equal(30f, f.Battle.totalPickUpCoin, 3);
        // The counter shows the coins as the piece lands on it.
        Assert.Equal(1, counter.PickupsInFlight);
        // The balance is already 30 while the counter still shows 0: payment does not wait for the
        // flight, only the display does.
        Assert.Equal(0f, counter.ShownCoin, 3);
        f.Seconds(DiamondCoinUI.FlightSeconds + 0.1f);
        Assert.Equal(0, counter.PickupsInFlight);
        Assert.Equal(30f, counter.ShownCoin, 3);

        // Another second passes to show that the landing of the piece neither writes the balance
        // again nor pays it twice.
        f.Seconds(1f);
        Assert.Equal(1, writes.WritesOf("Coin"));
        Assert.Equal(30f, DataPlayer.Coin, 3);
    }

    [Fact]
    public void A_coin_that_has_settled_on_the_ground_is_collected_when_the_player_walks_into_it()
    {
        using var f = Battle();
        var drops = DropItemController.instance(f.World)!;
        // Three units away along −z keeps the coin out of the player's touch while it settles; the
        // zero balance checked before the walk proves it.
        var z = f.Player.MainPosition.Z - 3f;
        drops.SpawnItem(0, 1, 12f, new Vector3(0f, MapLayout.GroundTop + 0.5f, z));
        var piece = drops.dropedItem[0];
        f.Until(() => piece.IsSettled, 5f, "the coin to settle");
        Assert.Equal(0f, DataPlayer.Coin);

        // D walks towards the screen's right, −z, where the coin lies.
        f.World.Input.SetKey(Ragline.Engine.Input.Key.D, true);
        f.Until(() => drops.dropedItem.Count == 0, 6f, "the player to reach the coin");
        f.World.Input.SetKey(Ragline.Engine.Input.Key.D, false);

        Assert.Equal(12f, DataPlayer.Coin, 3);
    }

    [Fact]
    public void Diamonds_go_to_the_diamond_balance_and_not_to_the_battles_coins()
    {
        using var f = Battle();
        // The first argument picks the kind: 0 gives coins, 1 gives diamonds. Two pieces of 4.5
        // spawn on the player, so both are touched within the three frames and add up to 9.
        DropItemController.instance(f.World)!.SpawnItem(1, 2, 9f, f.Player.MainPosition);

        f.Frames(3);

        Assert.Equal(9f, DataPlayer.Diamond, 3);
        Assert.Equal(0f, DataPlayer.Coin);
        Assert.Equal(0f, f.Battle.totalPickUpCoin);
    }

    [Fact]
    public void Pieces_burst_up_and_come_to_rest_on_the_ground_inside_the_arena_where_only_the_player_takes_them()
    {
        using var f = Battle();
        var drops = DropItemController.instance(f.World)!;
        f.Until(() => f.Battle.aliveEnemy.Count > 0, 5f, "an enemy");
        var enemy = f.Battle.aliveEnemy[0];
        var wall = f.Battle.InvisibleWall!;
        // Thrown from an enemy and from both ends of the arena, towards and away from the side walls.
        foreach (var z in new[] { enemy.MainPosition.Z, wall.Transform.Position.Z + wall.screenSize.X - 0.5f, wall.Transform.Position.Z - wall.screenSize.X + 0.5f })
        {
            // Three places × 6 bursts × 3 pieces make 54 pieces, each worth 3 / 3 = 1, which is
            // where the 54 in the payment check comes from.
            for (var i = 0; i < 6; i++) drops.SpawnItem(0, 3, 3f, new Vector3(0f, MapLayout.GroundTop + 1.5f, z));
        }

        // The height is sampled frame by frame because the rise is over long before the pieces are
        // examined at rest.
        var highest = float.MinValue;
        for (var i = 0; i < 30; i++)
        {
            f.Frames(1);
            foreach (var p in drops.dropedItem) highest = MathF.Max(highest, p.Transform.Position.Y);
        }

        f.Seconds(6f);

        Assert.True(highest > MapLayout.GroundTop + 5f, $"the pieces rose to {highest} only");
        // The frame's position is its centre along z and screenSize.X is the distance from there
        // to each side, so the arena spans centre − X to centre + X.
        var (near, far) = (wall.Transform.Position.Z - wall.screenSize.X, wall.Transform.Position.Z + wall.screenSize.X);
        var player = f.Player.MainPosition.Z;
        foreach (var p in drops.dropedItem)
        {
            var at = p.Transform.Position;
            Assert.InRange(at.Z, near, far);
            Assert.InRange(at.Y, MapLayout.GroundTop - 0.1f, MapLayout.GroundTop + 4.6f);
            Assert.True(p.body!.Velocity.Length() < 0.2f, $"a piece still moves at {p.body.Velocity}");
            // A piece lying on the ground must have settled. One resting more than 0.5 above it,
            // for instance on top of other bodies, may still be simulated.
            Assert.True(p.IsSettled || at.Y > MapLayout.GroundTop + 0.5f, $"a piece on the ground at {at} still simulates");
        }

        // Pieces that landed clear of the player still lie there; the player's touches paid only those it met.
        // Each piece is worth 3 / 3 = 1 coin.
        Assert.Equal(54 - drops.dropedItem.Count, DataPlayer.Coin, 2);
        Assert.Contains(drops.dropedItem, p => MathF.Abs(p.Transform.Position.Z - player) > 3f);
    }

    [Fact]
    public void A_piece_that_falls_off_the_ground_is_put_back_and_a_new_battle_clears_the_rest_into_the_pool()
    {
        using var f = Battle();
        var drops = DropItemController.instance(f.World)!;
        // Pieces burst inside the arena; three are carried past the end of the ground (as a blast might).
        drops.SpawnItem(0, 3, 3f, new Vector3(0f, MapLayout.GroundTop + 1f, MapLayout.ArenaZ[0] - 4f));
        // Only the first burst is moved off the ground; the second is spawned after this loop and
        // stays in the arena. That gives exactly three lost and three lying, and the zero balance
        // shows that lost pieces are not paid.
        foreach (var piece in drops.dropedItem) piece.body!.Position = new Vector3(0f, MapLayout.GroundTop + 1f, MapLayout.GroundEnd - 20f);
        drops.SpawnItem(0, 3, 3f, new Vector3(0f, MapLayout.GroundTop + 1f, MapLayout.ArenaZ[0] - 4f));

        f.Seconds(5f);

        Assert.Equal(3, drops.PiecesLost);
        Assert.Equal(3, drops.dropedItem.Count);
        Assert.Equal(0f, DataPlayer.Coin);

        f.LoadLevel(1);
        Assert.Empty(drops.dropedItem);
        f.WaitForPlayer();
        Assert.Equal(DropItemController.PooledCoins + DropItemController.PooledDiamonds, drops.PiecesMade);
        // Each round takes three coins and three diamonds and hands them back, so PiecesMade must
        // stay at the pooled number. It would grow if cleared pieces were not reused.
        for (var i = 0; i < 10; i++)
        {
            drops.SpawnItem(0, 3, 3f, new Vector3(0f, MapLayout.GroundTop + 1f, MapLayout.ArenaZ[0] - 4f));
            drops.SpawnItem(1, 3, 3f, new Vector3(0f, MapLayout.GroundTop + 1f, MapLayout.ArenaZ[0] - 4f));
            f.Frames(30);
            drops.DestroyList();
        }

        Assert.Equal(DropItemController.PooledCoins + DropItemController.PooledDiamonds, drops.PiecesMade);
        Assert.All(drops.GameObject.GetComponentsInChildren<ItemDropFromEnemy>(true), p => Assert.True(p.IsParked));
    }

    [Fact]
    public void Pieces_left_lying_when_the_battle_moves_on_are_paid_and_none_is_left_under_the_next_arena_s_walls()
    {
        using var f = Battle();
        var drops = DropItemController.instance(f.World)!;
        // One at the far end of the first arena, where the next arena's frame comes down.
        drops.SpawnItem(0, 3, 6f, new Vector3(0f, MapLayout.GroundTop + 1f, MapLayout.ArenaZ[0] - 12f));
        f.Seconds(2f);
        var physics = Ragline.Engine.Physics.PhysicsWorld.For(f.World);
        // The physics world may already have counted runaway bodies, so the test compares with
        // this starting value instead of with zero.
        var held = physics.RunawayBodyCount;

        f.ClearWave(null);
        f.WaitForNextWave();
        f.Seconds(2f);

        Assert.Empty(drops.dropedItem);
        Assert.Equal(6f, DataPlayer.Coin, 3);
        Assert.Equal(held, physics.RunawayBodyCount);
    }

    [Fact]
    public void Pieces_burst_by_the_blow_that_ends_a_wave_are_paid_at_once_as_the_walls_come_down()
    {
        using var f = Battle();
        var drops = DropItemController.instance(f.World)!;
        f.ClearWave(null);
        Assert.False(f.Battle.InvisibleWall!.IsBuilt);

        // With the walls down there is no arena to lie in, so SpawnItem pays the whole worth
        // before it returns: no frame runs between these calls and the checks.
        drops.SpawnItem(0, 3, 6f, new Vector3(0f, MapLayout.GroundTop + 1f, MapLayout.ArenaZ[0] - 12f));
        drops.SpawnItem(1, 2, 4f, new Vector3(0f, MapLayout.GroundTop + 1f, MapLayout.ArenaZ[0] - 12f));

        Assert.Empty(drops.dropedItem);
        Assert.Equal(6f, DataPlayer.Coin, 3);
        Assert.Equal(4f, DataPlayer.Diamond, 3);
        f.WaitForNextWave();
        // Once the next wave has its arena, pieces lie on the ground again. Four units from the
        // player keeps them from being touched, and no frame passes before the count.
        drops.SpawnItem(0, 3, 6f, f.Player.MainPosition - new Vector3(0f, 0f, 4f));
        Assert.Equal(3, drops.dropedItem.Count);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    [InlineData(0f)]
    public void A_piece_found_inside_a_side_or_the_top_wall_is_paid_before_the_solver_throws_it_about(float side)
    {
        // A side wall (+z, −z) or the top one (0), as one burst by the wave's last blow, after the lying pieces were
        // paid, is in when the next arena's walls come down where it lies.
        using var f = Battle();
        var drops = DropItemController.instance(f.World)!;
        var frame = f.Battle.InvisibleWall!;
        var physics = Ragline.Engine.Physics.PhysicsWorld.For(f.World);
        var held = physics.RunawayBodyCount;
        // The piece is spawned in the open and moved afterwards, because SpawnItem brings a start
        // point inside a wall back into the arena and the case would never arise.
        drops.SpawnItem(0, 1, 4f, new Vector3(0f, MapLayout.GroundTop + 1f, frame.Transform.Position.Z - 3f));
        // A third of the thickness past the inner face puts the piece's centre within the wall,
        // nearer its inner side. With side = 1 that is z = centre + screenSize.X + Thickness / 3.
        var inside = frame.Thickness / 3f;
        var at = side == 0f
            ? new Vector3(0f, frame.TopInnerFace + inside, frame.Transform.Position.Z - 3f)
            : new Vector3(0f, MapLayout.GroundTop + 1f, frame.Transform.Position.Z + side * (frame.screenSize.X + inside));
        drops.dropedItem[0].body!.Position = at;

        f.Seconds(1f);

        Assert.Empty(drops.dropedItem);
        Assert.Equal(4f, DataPlayer.Coin, 3);
        Assert.Equal(held, physics.RunawayBodyCount);
    }

    [Fact]
    public void A_piece_from_a_hit_in_a_wall_or_the_ground_starts_inside_the_arena()
    {
        using var f = Battle();
        var drops = DropItemController.instance(f.World)!;
        var frame = f.Battle.InvisibleWall!;
        var centre = frame.Transform.Position.Z;
        // The hit point is wrong on both axes: 3 units beyond the side's inner face and half a
        // unit below the ground's top. Position is read before any frame runs, so it is the start
        // point itself and not where physics pushed the piece.
        drops.SpawnItem(0, 1, 3f, new Vector3(0f, MapLayout.GroundTop - 0.5f, centre + frame.screenSize.X + 3f));
        var piece = drops.dropedItem[^1].Transform.Position;

        Assert.InRange(piece.Z, centre - frame.screenSize.X, centre + frame.screenSize.X);
        Assert.True(piece.Y > MapLayout.GroundTop, $"the piece starts at {piece.Y}, in the ground");
    }

    [Fact]
    public void Past_sixty_pieces_lying_the_oldest_is_paid_out_to_make_room()
    {
        using var f = Battle();
        var drops = DropItemController.instance(f.World)!;
        // Two pieces more than the limit are spawned, one per call. The two oldest are paid to
        // make room, 2 × 1.5 = 3 coins, and the list stays at the limit.
        for (var i = 0; i < DropItemController.MaxLying + 2; i++) drops.SpawnItem(0, 1, 1.5f, new Vector3(0f, 0f, -8f));

        Assert.Equal(DropItemController.MaxLying, drops.dropedItem.Count);
        Assert.Equal(3f, DataPlayer.Coin, 3);
    }

    /// <summary>Passes everything to a store and counts the writes of each key.</summary>
    private sealed class CountingStore(ISettingsStore inner) : ISettingsStore
    {
        private readonly Dictionary<string, int> _writes = new();

        public int WritesOf(string key) => _writes.GetValueOrDefault(key);

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public void SetInt(string key, int value) => Count(key, () => inner.SetInt(key, value));

        public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

        public void SetFloat(string key, float value) => Count(key, () => inner.SetFloat(key, value));

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        public void SetString(string key, string value) => Count(key, () => inner.SetString(key, value));

        public bool HasKey(string key) => inner.HasKey(key);

        public void DeleteKey(string key) => inner.DeleteKey(key);

        public void DeleteAll() => inner.DeleteAll();

        /// <summary>
        /// Every setter goes through here, so a key's count covers int, float and string writes
        /// together. Reads and deletes are passed on uncounted. A key not yet written counts as 0,
        /// so its first write makes 1.
        /// </summary>
        private void Count(string key, Action write)
        {
            _writes[key] = WritesOf(key) + 1;
            write();
        }
    }
}
