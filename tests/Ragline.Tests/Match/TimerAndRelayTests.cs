/*
 * Runs short battles and checks what the match controller counts each second and what it passes on
 * to daily missions, achievements and in-level missions. Play time follows scaled time and needs a
 * player, while online time follows real time. Several totals are held in memory first, so the
 * tests read a cached value or flush before comparing stored progress. The remaining tests cover
 * drops, collision pauses, layer changes and the equipment shortcut.
 */
using System.Numerics;
using Ragline.Game.Character;
using Ragline.Game.Match;
using Ragline.Game.Progression;
using Ragline.Tests.Progression;
using Ragline.Tests.Support;

namespace Ragline.Tests.Match;

/// <summary>The play-time and online-time routines and what the battle passes on from hits and skills.</summary>
public class TimerAndRelayTests : GameTest
{
    [Fact]
    public void The_first_distance_sample_is_measured_from_the_origin()
    {
        using var f = new BattleFixture();
        f.LoadLevel(1);
        EveryMissionKind.Track(f.Battle.ingameMissionController!);
        f.Until(() => f.Battle.realTimePlay == 1, 5f, "the first play second");

        var sampled = f.Battle.currentPlayerPos;
        // Guards the test itself: with a player near the origin, a sample measured from the origin
        // and one measured from the player's own position would look alike.
        Assert.True(sampled.Length() > 5f, "the player stands well away from the origin");
        // The previous position starts at zero, so the first difference equals the sample itself,
        // and the sample then becomes the previous position for the next second.
        Assert.Equal(sampled, f.Battle.diffPlayerPos);
        Assert.Equal(sampled, f.Battle.oldPlayerPos);
        var inLevel = f.Battle.ingameMissionController!;
        // Distance enters the mission at a fifth of its length: a sample 10 units from the origin
        // adds 2.
        Assert.Equal(sampled.Length() * 0.2f, inLevel.Progress(InGameMissionType.Move), 4);
        Assert.Equal(-1f, inLevel.Progress(InGameMissionType.TimePlay));
        Assert.Equal(100f, inLevel.Progress(InGameMissionType.VictoryHeal));
    }

    [Fact]
    public void Play_time_counts_scaled_seconds_with_a_player_and_online_time_counts_real_seconds()
    {
        using var f = new BattleFixture();
        f.LoadLevel(1);
        TodaysMissions.Are(f.Battle.dailyMissionController!, MissionType.Online, MissionType.Kill, MissionType.UseSkill, MissionType.Complete, MissionType.Upgrade);
        // A wait resumes on the first frame past its end, so each second ends a frame late: 5.2 s holds five.
        f.Seconds(5.2f);
        // Second 1 came before the player (1.3 s); 2 to 5 count.
        Assert.Equal(4, f.Battle.realTimePlay);
        var daily = f.Battle.dailyMissionController!;
        var achievements = f.Battle.achivementController!;
        // Flushing first moves the seconds already counted into the stored progress, so the
        // baseline holds them and the later difference is the three paused seconds alone.
        daily.FlushOnline();
        achievements.FlushOnline();
        var online = daily.ProgressOf(MissionType.Online);

        // Stopping scaled time separates the two clocks: play time must stay at 4 while online
        // time gains 3.
        f.World.Time.TimeScale = 0f;
        f.Seconds(3f);

        Assert.Equal(4, f.Battle.realTimePlay);
        // Counted in memory through the battle, saved when flushed.
        Assert.Equal(online, daily.ProgressOf(MissionType.Online));
        daily.FlushOnline();
        achievements.FlushOnline();
        Assert.Equal(online + 3f, daily.ProgressOf(MissionType.Online));
        Assert.Equal(online + 3f, achievements.ProgressOf(AchivementType.Online));
        // The reward screen is asked once per online second, so its calls match the total from the
        // start of the battle, the paused seconds included.
        Assert.Equal((int)online + 3, f.Battle.dailyRewardUI!.CheckPushNotificationCalls);
    }

    [Fact]
    public void A_free_weapon_drops_every_ten_seconds_near_the_camera_while_drops_are_allowed()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 30));
        f.LoadLevel(1);
        f.Until(() => f.Battle.realTimePlay == 10, 15f, "ten seconds of play");
        var drop = Assert.Single(f.Battle.spawnWeaponController!.weapons);
        // A drop without an owner is one that nobody holds yet.
        Assert.Null(drop.owner);
        var camera = f.Battle.mainCamera!.Transform.Position.Z;
        Assert.InRange(drop.Transform.Position.Z - camera, -14.5f, 14.5f);

        f.Battle.canSpawnWeapon = false;
        f.Seconds(10.1f);
        Assert.Single(f.Battle.spawnWeaponController.weapons);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Every_hit_the_player_lands_drops_coins_or_a_bosss_diamonds_worth_two_thirds_of_it(bool isBoss, int type)
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 3));
        f.LoadLevel(1);
        EveryMissionKind.Track(f.Battle.ingameMissionController!);
        f.WaitForPlayer();
        f.Until(() => f.Battle.aliveEnemy.Count > 0, 5f, "an enemy");
        var enemy = f.Battle.aliveEnemy[0];
        // The flag is set on an ordinary enemy, so it alone decides between type 0 and type 1.
        enemy.isBoss = isBoss;
        f.Seconds(0.6f);

        // Taken before the hit, since the pieces appear around the place where the enemy stood
        // when struck.
        var at = enemy.MainPosition.Z;
        BattleFixture.Hit(enemy, 30f, f.Player);
        var pieces = DropItemController.instance(f.World)!.dropedItem;
        // Kept as a number so that the list can be compared with it after the second hit. The
        // piece count varies from 1 to 3, and the total of 20 does not: three pieces carry about
        // 6.67 each.
        var count = pieces.Count;
        Assert.InRange(count, 1, 3);
        foreach (var piece in pieces)
        {
            Assert.Equal((Item_Drop_Type)type, piece.type);
            // 30 damage / 1.5 = 20, shared equally among the pieces.
            Assert.Equal(20f / count, piece.amount, 4);
            Assert.InRange(piece.Transform.Position.Z, at - 0.5f, at + 0.5f);
        }

        f.Seconds(0.2f);
        // A hit without an attacker adds no pieces and no dealt damage, so the totals below stay
        // at 30 and do not become 42.
        BattleFixture.Hit(enemy, 12f, null);

        Assert.Equal(count, pieces.Count);
        Assert.Equal(30f, f.Battle.achivementController!.Cached(AchivementType.DealDamage));
        Assert.Equal(30f, f.Battle.ingameMissionController!.Progress(InGameMissionType.DealDamage));
    }

    [Fact]
    public void Skill_use_counts_only_for_the_player()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 3));
        f.LoadLevel(1);
        EveryMissionKind.Track(f.Battle.ingameMissionController!);
        f.WaitForPlayer();
        f.Until(() => f.Battle.aliveEnemy.Count > 0, 5f, "an enemy");

        f.Battle.OnUseSkill(f.Player);
        // The enemy's call must leave the three counters at 1; counting both would give 2.
        f.Battle.OnUseSkill(f.Battle.aliveEnemy[0]);

        Assert.Equal(1f, f.Battle.dailyMissionController!.Cached(MissionType.UseSkill));
        Assert.Equal(1f, f.Battle.achivementController!.Cached(AchivementType.UseSkill));
        Assert.Equal(1f, f.Battle.ingameMissionController!.Progress(InGameMissionType.UseSkill));
    }

    [Fact]
    public void A_collision_pause_ignores_every_pair_for_its_time_then_restores_them()
    {
        using var f = new BattleFixture();
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Until(() => f.Battle.aliveEnemy.Count > 0, 5f, "an enemy");
        var a = f.Player.cols;
        var b = f.Battle.aliveEnemy[0].cols;
        var physics = Ragline.Engine.Physics.PhysicsWorld.For(f.World);

        // The pairs are checked without running a frame in between, so the routine has to set the
        // ignore rules in its first step, as it is started.
        f.Battle.StartCoroutine(StickmanLamChoVui.coolDownDamageable(a, b, 1f));
        Assert.True(a.All(x => b.All(y => physics.GetIgnoreCollision(x, y))));
        // The extra 0.05 seconds leaves room for the wait, which resumes on the first frame past
        // its end.
        f.Seconds(1.05f);
        Assert.True(a.All(x => b.All(y => !physics.GetIgnoreCollision(x, y))));
    }

    [Fact]
    public void A_layer_change_reaches_every_child()
    {
        using var f = new BattleFixture();
        f.LoadLevel(1);
        f.WaitForPlayer();
        StickmanLamChoVui.SetCharacterLayer(f.Player.GameObject, 17);
        // Passing true includes inactive children, which would otherwise keep a wrong layer
        // unnoticed until they are switched on.
        Assert.All(f.Player.GameObject.GetComponentsInChildren<Ragline.Engine.Physics.Collider>(true), c => Assert.Equal(17, c.GameObject.Layer));
        // The root is checked by itself because the line above reaches just the objects that carry
        // a collider.
        Assert.Equal(17, f.Player.GameObject.Layer);
    }

    [Fact]
    public void The_full_equipment_shortcut_fills_everything_and_gives_the_second_weapon_one_copy()
    {
        using var f = new BattleFixture();
        f.Battle.FullEquipment();
        var inventory = f.Battle.dataInventory!;
        Assert.Equal(99, inventory.weapons[0].Amount);
        Assert.Equal(1, inventory.weapons[1].Amount);
        // The first two weapons are checked separately above. The cast to the shared base type
        // lets weapons, hats and coats be joined in one sequence.
        Assert.All(inventory.weapons.Skip(2).Cast<Equipment>().Concat(inventory.hats).Concat(inventory.coats), e => Assert.Equal(99, e.Amount));
        // Money is read from the store, so the shortcut must have written it there and not just
        // changed it in memory.
        Assert.Equal(999999f, f.Store.GetFloat("Coin"));
        Assert.Equal(999999f, f.Store.GetFloat("Diamond"));
        Assert.Equal(45, f.Store.GetInt("CurrentPlayingMap"));
    }
}
