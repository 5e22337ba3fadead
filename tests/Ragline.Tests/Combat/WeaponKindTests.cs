/*
 * Checks the weapon table from two sides: as data, by looking rows up and spoiling copies of them,
 * and as the recipe for arming, by building stickmen and playing a move. The theories pass row
 * names instead of rows, and Row turns each name back into its table entry. Arming tests go
 * through WeaponArming, then run frames until the user has no request left. The broken-table tests
 * copy the list, change one record with a `with` expression and hand the copy to Validate, so the
 * shared table stays as it is.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Content.Weapons;
using Ragline.Tests.Character;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>The table of weapon kinds: what it holds, what it refuses, and arming a stickman from a row.</summary>
public class WeaponKindTests : GameTest
{
    /// <summary>
    /// Gives a player kind two cases, in the player's hands and in an enemy's, and any other
    /// playable kind the enemy case alone.
    /// </summary>
    public static TheoryData<string, bool> PlayableRows()
    {
        var data = new TheoryData<string, bool>();
        foreach (var kind in WeaponKinds.Playable)
        {
            if (kind.IsPlayerKind) data.Add(kind.Name, true);
            data.Add(kind.Name, false);
        }

        return data;
    }

    public static TheoryData<string> AllRows() => new(WeaponKinds.All.Select(k => k.Name));

    [Fact]
    public void The_table_holds_the_ten_player_orders_then_the_enemies_weapons()
    {
        // Orders count from 1 while the arrays count from 0, so order 4 is orders[3], "Katana",
        // and must be the same object as All[3].
        string[] orders = ["Sword", "Spear", "Mace", "Katana", "Hammer", "Claw", "Shield", "Glaive", "Blade", "Axe"];
        for (var o = 1; o <= WeaponKinds.PlayerKindCount; o++)
        {
            var kind = WeaponKinds.ForOrder(o)!;
            Assert.Equal(orders[o - 1], kind.Name);
            Assert.Equal(o, kind.Order);
            Assert.Same(kind, WeaponKinds.All[o - 1]);
        }

        // Probing 1 to 12 shows the gaps as well: enemy kinds 1 and 3 to 6 have no weapon row, so
        // ForEnemy returns null for them.
        Assert.Equal([2, 7, 8, 9, 10, 11, 12],
            Enumerable.Range(1, 12).Where(e => WeaponKinds.ForEnemy(e) != null));
        // Each row after the player kinds must be the very one its own EnemyKind finds, which
        // would fail if two of them shared a number.
        Assert.All(WeaponKinds.All.Skip(WeaponKinds.PlayerKindCount), k => Assert.Same(k, WeaponKinds.ForEnemy(k.EnemyKind)));
        // The two values just outside the valid range, 0 and one past the last order, give null
        // and do not throw.
        Assert.Null(WeaponKinds.ForOrder(0));
        Assert.Null(WeaponKinds.ForOrder(WeaponKinds.PlayerKindCount + 1));
        Assert.Same(WeaponKinds.Sword, WeaponKinds.Playable[0]);

        // The stat lookup by order goes through the rows.
        Assert.Same(WeaponParameters.Sword, WeaponParameters.ForOrder(WeaponKinds.Sword.Order));
        Assert.Same(WeaponParameters.Claw, WeaponParameters.ForOrder(WeaponKinds.Claw.Order));
        // Unlike ForOrder on the kinds, the record lookup never gives null here: an order without
        // a row, such as 99, falls back to the shared default record.
        Assert.Same(WeaponParameters.Default, WeaponParameters.ForOrder(99));
    }

    [Theory]
    [MemberData(nameof(AllRows))]
    public void A_rows_body_carries_its_order_and_shows_its_level_colour(string name)
    {
        var kind = Row(name);
        var world = new World(1);
        // The body is instantiated by itself, with no stickman, so the order and colours seen here
        // come from the body and not from arming.
        var weapon = world.Instantiate(kind.Body!, Vector3.Zero, Quaternion.Identity).GetComponent<Weapon>()!;
        Assert.Equal(kind.Order, weapon.weaponOrder);

        GameObject?[] levels = [weapon.level1, weapon.level2, weapon.level3];
        for (var level = 1; level <= 3; level++)
        {
            weapon.SetWeaponLevel(level);
            var shown = levels[level - 1]!;
            Assert.True(shown.ActiveInHierarchy);
            // One matching sprite is enough, so a level object may also hold parts in other
            // colours.
            Assert.Contains(shown.GetComponentsInChildren<SpriteRenderer>(), s => s.Color == kind.LevelColors[level - 1]);
        }
    }

    [Theory]
    [MemberData(nameof(PlayableRows))]
    public void Arming_a_playable_row_gives_its_user_body_markers_and_record_and_it_swings(string name, bool player)
    {
        var kind = Row(name);
        var f = new CharacterFixture();
        var me = f.Spawn(player ? Stickman.Player : Stickman.Enemy(Stickman.DefaultEnemyColor), 0f);
        // Taken before arming so that Except leaves just what arming added; Assert.Single then
        // proves it added exactly one marker component, even if the stickman already had some.
        var helpersBefore = me.GameObject.GetComponentsInChildren<AimHelper>(true);

        var user = WeaponArming.Arm(me.GameObject, kind);

        Assert.IsType(kind.User!.Type, user);
        Assert.Same(kind.Body, user.weaponPrefab);
        Assert.Same(kind.Parameter, user.weaponParameter);
        var markers = Assert.Single(me.GameObject.GetComponentsInChildren<AimHelper>(true).Except(helpersBefore));
        Assert.IsAssignableFrom(kind.User.MarkerType, markers);
        Assert.NotNull(me.aimHelper);
        if (player)
        {
            var controller = me.characterWeaponController!;
            Assert.Same(user, controller.UserOf(kind.Order));
            // For the player, arming registers the user with the controller but leaves it disabled
            // until the kind is equipped. An enemy has no such step, so its user must be enabled
            // straight after Arm.
            Assert.False(user.Enabled);
            controller.EquipDefaultWeapon(kind.Order, 2);
        }

        Assert.True(user.Enabled);
        f.Settle();
        // Kept so that the last assertion can tell that the move ended with the same weapon object
        // in hand, not a new copy.
        var held = user.equipingWeapon!;
        Assert.Equal(kind.Name, held.GameObject.Name);
        Assert.Equal(kind.Order, held.weaponOrder);

        // The summoner's sceptre has only its skill.
        var first = user is CharacterWeapon_Enemy12 ? Fighting_Status.skill1 : Fighting_Status.attack1;
        // The skill is asked for by setting its request flag directly, while the other kinds go
        // through the normal attack press.
        if (first == Fighting_Status.skill1) user.canPlaySkill1 = true;
        else user.PressAttack();
        var seen = new HashSet<Fighting_Status>();
        // The first three frames run whatever AnyRequest says, giving the move time to start.
        // After that the loop ends with the request, and the cap of 180 frames turns a move that
        // never finishes into a failed assertion instead of a hang.
        for (var i = 0; i < 180 && (i < 3 || user.AnyRequest); i++)
        {
            f.Frames(1);
            seen.Add(user.fightingStatus);
        }

        Assert.Contains(first, seen);
        Assert.False(user.AnyRequest);
        Assert.Same(held, user.equipingWeapon);
    }

    [Fact]
    public void The_players_selector_finds_every_playable_player_kind_and_nothing_for_the_rest()
    {
        var f = new CharacterFixture();
        var me = f.Spawn(Stickman.Player, 0f);
        WeaponArming.ArmEveryPlayerKind(me.GameObject);
        var controller = me.characterWeaponController!;

        for (var o = 1; o <= WeaponKinds.PlayerKindCount; o++)
        {
            var kind = WeaponKinds.ForOrder(o)!;
            var user = controller.UserOf(o);
            if (kind.IsPlayable) Assert.IsType(kind.User!.Type, user);
            else Assert.Null(user);
        }

        // The sword's own field and the lookup by order must lead to one component, not two.
        Assert.Same(controller.UserOf(WeaponKinds.Sword.Order), controller.characterWeapon_Sword);
        Assert.Null(controller.UserOf(0));
        // The sword was armed above, so arming the same kind again on this stickman must throw.
        Assert.Throws<InvalidOperationException>(() => WeaponArming.Arm(me.GameObject, WeaponKinds.Sword));
    }

    [Fact]
    public void Arming_a_kind_whose_move_set_is_not_built_is_refused_by_name()
    {
        // Every shipped kind plays now; a row without its move set is made up here.
        const string name = "Unfinished";
        // The `with` copy takes the sword's valid values apart from these three, so the missing
        // markers and user are what the refusal is about.
        var kind = WeaponKinds.Sword with { Name = name, Markers = null, User = null };
        var f = new CharacterFixture();
        var me = f.Spawn(Stickman.Player, 0f);
        // An equal count afterwards shows that the refused call left no half-armed stickman
        // behind.
        var before = me.GameObject.GetComponents<Component>().Length;

        var e = Assert.Throws<InvalidOperationException>(() => WeaponArming.Arm(me.GameObject, kind));

        Assert.Contains($"'{name}'", e.Message);
        Assert.Contains("not yet playable", e.Message);
        Assert.Equal(before, me.GameObject.GetComponents<Component>().Length);
    }

    /// <summary>
    /// The fault text selects a branch of the switch in the test below, so a new fault needs a case
    /// in both places; an unmatched one throws there.
    /// </summary>
    public static TheoryData<string, string, string> BrokenTables() => new()
    {
        // row to break, the fault, the field it is reported under
        { "Spear", "duplicate order", nameof(WeaponKind.Order) },
        { "Enemy 8 Hammer", "duplicate enemy kind", nameof(WeaponKind.EnemyKind) },
        { "Axe", "duplicate name", nameof(WeaponKind.Name) },
        { "Mace", "order and enemy kind", nameof(WeaponKind.Order) },
        { "Mace", "order out of range", nameof(WeaponKind.Order) },
        { "Sword", "no body", nameof(WeaponKind.Body) },
        { "Sword", "no record", nameof(WeaponKind.Parameter) },
        { "Sword", "no markers", nameof(WeaponKind.Markers) },
        { "Sword", "no user", nameof(WeaponKind.User) },
        { "Sword", "markers of another class", nameof(WeaponKind.Markers) },
        { "Katana", "two level colours", nameof(WeaponKind.LevelColors) },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_is_refused_naming_the_row_and_field(string name, string fault, string field)
    {
        var rows = WeaponKinds.All.ToList();
        var index = rows.FindIndex(k => k.Name == name);
        var k = rows[index];
        // Each branch spoils one thing. "sword" differs from "Sword" in case alone, so names must
        // be unique regardless of case. Mace already has an order, so giving it enemy kind 5,
        // which no other row uses, breaks the rule of having one or the other without also being a
        // duplicate.
        rows[index] = fault switch
        {
            "duplicate order" => k with { Order = WeaponKinds.Sword.Order },
            "duplicate enemy kind" => k with { EnemyKind = WeaponKinds.Enemy7.EnemyKind },
            "duplicate name" => k with { Name = "sword" },
            "order and enemy kind" => k with { EnemyKind = 5 },
            "order out of range" => k with { Order = WeaponKinds.PlayerKindCount + 1 },
            "no body" => k with { Body = null },
            "no record" => k with { Parameter = null },
            "no markers" => k with { Markers = null },
            "no user" => k with { User = null },
            "markers of another class" => k with { Markers = HammerMarkers },
            "two level colours" => k with { LevelColors = [Color.White, Color.White] },
            _ => throw new ArgumentOutOfRangeException(nameof(fault), fault, null),
        };

        var e = Assert.Throws<DataFileException>(() => WeaponKinds.Validate(rows));

        // Rows are reported counting from 1: Spear sits at index 1 and is reported as row 2. For a
        // duplicate, the blame falls on the later row, not on the one that had the value first.
        Assert.Equal(index + 1, e.Row);
        Assert.Equal(field, e.Field);
        // Reads the name from the changed row, so the duplicate-name case expects 'sword' and not
        // 'Axe'.
        Assert.Contains($"'{rows[index].Name}'", e.Message);
    }

    /// <summary>
    /// Validate hands back the list it was given, not a copy, when nothing is wrong.
    /// </summary>
    [Fact]
    public void The_real_table_passes_its_own_check() => Assert.Same(WeaponKinds.All, WeaponKinds.Validate(WeaponKinds.All));

    /// <summary>
    /// Has the shape of a row's marker builder but adds the hammer's helper, which does not fit the
    /// sword's user; the torso and shoulder are needed for the signature only.
    /// </summary>
    private static HammerHelper HammerMarkers(GameObject root, Transform torso, float shoulder) => root.AddComponent<HammerHelper>();

    /// <summary>
    /// Single throws on a missing or repeated name, so a misspelt case fails at once.
    /// </summary>
    private static WeaponKind Row(string name) => WeaponKinds.All.Single(k => k.Name == name);
}
