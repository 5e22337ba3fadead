using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Content.Maps;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Match;
using Ragline.Tests.Character;
using Ragline.Tests.Engine;
using Ragline.Tests.Maps;
using Ragline.Tests.Support;

namespace Ragline.Tests.Match;

/// <summary>Arenas nobody leaves: the kill edge under the whole ground, and the battle's rule for a stickman found outside.</summary>
public class ArenaBoundsTests : GameTest
{
    /// <summary>Speed in units/s of the player found outside, flying away from the arena.</summary>
    private const float Flight = 50f;

    /// <summary>
    /// Places outside the first arena, as (y, z) offsets from the frame's centre in half view heights and half
    /// view widths: past each side wall, over the top wall, and under the kill edge.
    /// </summary>
    public static TheoryData<string, float, float> Outside => new()
    {
        { "past the left wall", 0f, 2.5f },
        { "past the right wall", 0f, -2.5f },
        { "over the top wall", 4f, 0f },
        { "under the kill edge", -4f, 0f },
    };

    [Theory]
    [InlineData(MapLayout.GroundStart, 2)]
    [InlineData(MapLayout.GroundEnd, 0)]
    public void A_stickman_pushed_off_an_end_of_the_ground_dies_on_the_kill_edge_far_from_the_arena(float end, int arena)
    {
        var scene = new MapScene(halfHeight: GameScene.ViewHalfHeight);
        LayerMatrix.Apply(PhysicsWorld.For(scene.World));
        var map = scene.World.Instantiate(MapTemplates.Create(MapStyle.Meadow, 0, BattleFixture.Table(1, 1)), Vector3.Zero, Quaternion.Identity);
        var edge = map.GetComponent<Map>()!.Edge!;
        edge.mainCamera = scene.Camera;
        edge.CreateInvisibleWall();
        edge.Transform.Position = new Vector3(0f, 0f, MapLayout.ArenaZ[arena]);
        var outwards = MathF.Sign(end - MapLayout.MiddleZ);
        var stickman = scene.World.Instantiate(Stickman.Enemy(Stickman.DefaultEnemyColor),
            new Vector3(0f, MapLayout.GroundTop, end - outwards * 1f), Quaternion.Identity).GetComponent<CharacterInformation>()!;
        var events = new StickmanEvents(stickman);

        scene.World.AdvanceSeconds(CharacterHealth.SpawnProtection + 0.1f);
        stickman.AddForceAllRigid(new Vector3(0f, 0f, outwards * 12f), ForceMode.VelocityChange);
        scene.World.AdvanceSeconds(3f);

        var death = Assert.Single(events.Deaths);
        Assert.Null(death.Attacker);
        Assert.Equal(CharacterPart.KillEdgeDamage, events.Hits[0].Damage);
        Assert.InRange(stickman.MainPosition.Y, edge.KillEdgeTop - 1f, edge.KillEdgeTop + 2f);
        Assert.True(outwards * (stickman.MainPosition.Z - end) > 0f, $"Died at {stickman.MainPosition}, not past the ground's end at z = {end}.");
    }

    [Theory]
    [InlineData(MapLayout.GroundStart)]
    [InlineData(MapLayout.GroundEnd)]
    public void An_enemy_off_an_end_of_the_ground_is_out_of_the_fight_and_the_wave_ends_with_its_body_on_the_kill_edge(float end)
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        var enemy = FirstEnemy(f);

        Place(enemy, new Vector3(0f, MapLayout.GroundTop + 2f, end + MathF.Sign(end - MapLayout.MiddleZ) * 3f));
        f.Seconds(3f);

        Assert.False(enemy.isAlive);
        Assert.Equal(1, f.Battle.currentWave);
        Assert.Equal(1, f.Battle.deadEnemy);
        Assert.InRange(enemy.MainPosition.Y, f.Battle.InvisibleWall!.KillEdgeTop - 1f, f.Battle.InvisibleWall.KillEdgeTop + 2f);
    }

    [Theory]
    [MemberData(nameof(Outside))]
    public void A_living_enemy_outside_the_arena_dies_with_no_attacker_and_the_wave_can_end(string where, float y, float z)
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        var enemy = FirstEnemy(f);
        var events = new StickmanEvents(enemy);

        Place(enemy, Spot(f.Battle.InvisibleWall!, y, z));
        f.Frames(2);

        var death = Assert.Single(events.Deaths);
        Assert.Null(death.Attacker);
        Assert.Empty(f.Battle.aliveEnemy);
        Assert.Equal(1, f.Battle.deadEnemy);
        Assert.True(f.Battle.currentWave == 1, $"The wave did not end with the enemy {where}. {f.Describe()}");
    }

    [Theory]
    [MemberData(nameof(Outside))]
    public void The_player_outside_the_arena_is_brought_back_above_its_centre_at_rest(string where, float y, float z)
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        FirstEnemy(f);
        var frame = f.Battle.InvisibleWall!;
        var player = f.Player;

        var spot = Spot(frame, y, z);
        Place(player, spot, Vector3.Normalize(spot - frame.Transform.Position) * Flight);
        f.Frames(1);

        var centre = frame.Transform.Position;
        var expected = new Vector3(0f, centre.Y + StickmanLamChoVui.ReturnHeight * frame.screenSize.Y, centre.Z);
        Assert.True(Vector3.Distance(expected, player.MainPosition) < 0.5f, $"The player {where} is at {player.MainPosition}, not back at {expected}.");
        // Its flight is stopped; what is left is one step of gravity and of its own standing muscles.
        Assert.All(player.rigidbodies, rb => Assert.True(rb.Velocity.Length() < Flight / 5f, $"{rb.Name} moves at {rb.Velocity} after the return."));

        f.Seconds(2f);
        Assert.True(player.isAlive);
        Assert.Same(player, f.Battle.player);
        Assert.False(frame.IsOutside(player.MainPosition, 0f, 0f), $"The player {where} is at {player.MainPosition} two seconds after the return.");
    }

    /// <summary>Loads level 1 and waits for the player and the first wave's only enemy, past its spawn protection.</summary>
    private static CharacterInformation FirstEnemy(BattleFixture f)
    {
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Until(() => f.Battle.spawnCompleted && f.Battle.aliveEnemy.Count == 1
            && f.Battle.aliveEnemy[0].characterHealth.sinceSpawn >= CharacterHealth.SpawnProtection, 10f, "the first enemy");
        return f.Battle.aliveEnemy[0];
    }

    private static Vector3 Spot(CreateEdge frame, float halfHeights, float halfWidths) =>
        frame.Transform.Position + new Vector3(0f, halfHeights * frame.screenSize.Y, halfWidths * frame.screenSize.X);

    /// <summary>
    /// Moves every body of <paramref name="stickman"/> by one offset that puts its main body at
    /// <paramref name="position"/>, all moving at <paramref name="velocity"/>.
    /// </summary>
    private static void Place(CharacterInformation stickman, Vector3 position, Vector3 velocity = default)
    {
        var offset = position - stickman.MainPosition;
        Rigidbody?[] held = [stickman.EnableCharWeapon?.equipingWeapon?.body, stickman.characterHealth.fighting?.weapon?.body];
        foreach (var rb in stickman.rigidbodies.Concat(held))
        {
            if (rb == null) continue;
            rb.Position += offset;
            rb.Velocity = velocity;
        }
    }
}
