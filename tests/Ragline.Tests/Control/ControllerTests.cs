/*
 * Drives the player controller both by direct calls and through keys and gamepad input, and reads
 * the outcome from the stickman, its weapon and the controller's flags. Every test starts from one
 * scene with a player stickman and a "Controls" object that holds the controller and the
 * PlayerInput side by side. Direct calls such as Jump show their effect at once, while input set
 * on the world needs a frame before PlayerInput passes it on. Tests that use a weapon must arm it,
 * equip it and call SetControl again before the controller knows of it.
 */
using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Engine.Storage;
using Ragline.Game.Character;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Control;
using Ragline.Game.Match;
using Ragline.Game.Progression;
using Ragline.Tests.Ragdoll;
using GameStorage = Ragline.Game.Progression.Storage;
using Ragline.Tests.Support;
using Ragline.Engine.Rendering;
using Ragline.Engine.UI;
using Ragline.Tests.Engine;

namespace Ragline.Tests.Control;

/// <summary>The player controller's direction, jump, press and power-up rules.</summary>
public sealed class ControllerTests : GameTest
{
    /// <summary>
    /// Field initialisers run in order and before the constructor body, so the in-memory store is
    /// in place before the scene and the controller exist.
    /// </summary>
    private readonly IDisposable _store = SaveStore.Use(new MemorySettingsStore());
    private readonly RagdollScene _scene = new();
    private readonly CharacterInformation _player;
    private readonly TestController _controller;
    private readonly PlayerInput _input;

    public ControllerTests()
    {
        _player = _scene.Spawn();
        var go = new GameObject(_scene.World, "Controls");
        _controller = go.AddComponent<TestController>();
        _input = go.AddComponent<PlayerInput>();
        _controller.SetControl(_player, null);
        // Gives the stickman a second to come to stand; the ground-jump test calls Jump with no
        // set-up of its own and relies on this.
        _scene.Seconds(1f);
    }

    public override void Dispose()
    {
        _store.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_right_press_wins_over_a_held_left_and_releasing_either_stops()
    {
        _controller.LeftPress();
        _scene.Frames(5);
        Assert.False(_player.Direction == 1, "walking left faces +z");

        _controller.RightPress();
        Assert.True(_controller.rightDown && !_controller.leftDown);
        _scene.Frames(2);
        Assert.Equal(1, _player.Direction);

        // Right is the active direction here, yet releasing left clears it as well: on direct
        // calls either release means stop.
        _controller.LeftRelease();
        Assert.False(_controller.leftDown || _controller.rightDown);
        // The flags drop inside the call, but the stickman goes on running until the next frame
        // has been processed.
        Assert.True(_player.GetComponent<CharacterStep>()!.running);
        _scene.Frames(1);
        Assert.False(_player.GetComponent<CharacterStep>()!.running);
    }

    /// <summary>
    /// The two cases sit on either side of the grace period, which therefore ends somewhere between
    /// 0.15 and 0.25 seconds after leaving the ground.
    /// </summary>
    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.25f, false)]
    public void A_jump_just_after_leaving_the_ground_is_a_ground_jump_and_later_it_is_not(float airborne, bool groundJump)
    {
        _scene.World.Time.TimeScale = 0f; // hold the timers where the test puts them
        _player.isGrounded = false;
        _player.sinceGrounded = airborne;
        _player.jumpTick = 0;

        _controller.Jump();

        Assert.Equal(groundJump ? 1 : 0, _player.jumpTick);
        // An accepted jump resets sinceJumped to exactly 0, and no frame runs afterwards to move
        // it on.
        Assert.Equal(groundJump, _player.sinceJumped == 0f);
    }

    [Fact]
    public void A_ground_jump_arms_one_air_jump_and_the_next_press_in_the_air_does_nothing()
    {
        _controller.Jump();
        // jumpTick is the stock of air jumps: the ground jump sets it to 1 and the air jump below
        // spends it.
        Assert.Equal(1, _player.jumpTick);
        _scene.Seconds(0.3f);
        Assert.False(_player.isGrounded);

        _controller.Jump();
        Assert.Equal(0, _player.jumpTick);
        // jumpTick would read 0 whether or not the next press is taken, so sinceJumped gets a
        // recognisable value that an accepted jump would overwrite with 0.
        _player.sinceJumped = 5f;
        _controller.Jump();
        Assert.Equal(0, _player.jumpTick);
        Assert.Equal(5f, _player.sinceJumped);
    }

    [Fact]
    public void A_wall_touched_since_the_ground_makes_a_wall_jump_and_an_older_wall_does_not()
    {
        _scene.World.Time.TimeScale = 0f;
        _player.isGrounded = false;
        // Both halves leave the ground longer ago than the grace period allows, so a ground jump
        // cannot explain the result. Here the wall (0.1 s) is more recent than the ground (0.8 s)
        // and counts; below, the wall (0.9 s) is older than the ground (0.5 s) and does not.
        _player.sinceGrounded = 0.8f;
        _player.sinceWall = 0.1f;
        _player.wallNormal = new System.Numerics.Vector3(0f, 0f, 1f);
        _player.jumpTick = 0;
        _controller.Jump();
        Assert.Equal(1, _player.jumpTick);

        _player.sinceGrounded = 0.5f;
        _player.sinceWall = 0.9f;
        _player.wallNormal = new System.Numerics.Vector3(0f, 0f, 1f);
        _player.jumpTick = 0;
        _controller.Jump();
        // The refused press also forgets the stale wall by zeroing its normal.
        Assert.Equal(System.Numerics.Vector3.Zero, _player.wallNormal);
        Assert.Equal(0, _player.jumpTick);
    }

    [Fact]
    public void Skill_presses_need_control_and_attacks_need_a_living_stickman()
    {
        var sword = WeaponArming.Arm(_player.GameObject, WeaponKinds.Sword);
        _player.characterWeaponController!.EquipDefaultWeapon(1, 1);
        // The constructor handed over the player before the sword existed; this second call is
        // what makes the controller pick the weapon up.
        _controller.SetControl(_player, null);
        Assert.Same(sword, _controller.charWeapon);
        // Fills the power, so a refused skill cannot be blamed on its cost.
        _player.pow!.OnPowChange(_player.pow.maxPow);

        _controller.canControl = false;
        _controller.PressSkill1();
        Assert.False(sword.canPlaySkill1);
        _controller.canControl = true;
        _controller.PressSkill3();
        Assert.True(sword.canPlaySkill3);

        // Clears the pending request, so that the next assertion sees only what the following
        // press asked for.
        sword.StopAllAttack();
        _controller.Attack();
        Assert.True(sword.canPlayAttack1);
        sword.StopAllAttack();
        _player.characterHealth.Die(null, false);
        _controller.Attack();
        Assert.False(sword.canPlayAttack1);
    }

    /// <summary>
    /// With a price of 50: a stock of 3 drops to 2 and no coins move; no stock and 10 coins changes
    /// nothing; no stock and 60 coins pays 50 and leaves 10.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true, 2, 0)]
    [InlineData(0, 10, false, 0, 10)]
    [InlineData(0, 60, true, 0, 10)]
    public void A_power_up_takes_stock_in_battle_or_else_its_price_or_does_nothing(int stock, int coins, bool used, int stockAfter, int coinsAfter)
    {
        var catalogue = new GameObject(_scene.World, "Catalogue").AddComponent<GameStorage>();
        catalogue.powerUps.Add(new PowerUp { type = PowerUpType.Heal, price = 50 });
        catalogue.powerUps.Add(new PowerUp { type = PowerUpType.Immortal, price = 50 });
        catalogue.powerUps.Add(new PowerUp { type = PowerUpType.Freeze, price = 50 });
        // Index 1 is the Immortal entry, the one UseImmoPowerUp draws on; the assertions below
        // read the same index.
        catalogue.powerUps[1].Amount = stock;
        PersistenData.Coin = coins;
        // Passes a battle, unlike the constructor, because the rule under test is the one for
        // taking stock in battle.
        _controller.SetControl(_player, new GameObject(_scene.World, "Battle").AddComponent<StickmanLamChoVui>());

        _controller.UseImmoPowerUp();

        Assert.Equal(used, !_player.characterHealth.CanTakeDamage);
        Assert.Equal(stockAfter, catalogue.powerUps[1].Amount);
        Assert.Equal(coinsAfter, PersistenData.Coin);
    }

    [Fact]
    public void The_world_freeze_holds_every_other_living_stickman_for_3_seconds_and_the_heal_gives_back_30_percent()
    {
        var enemy = _scene.Spawn(8f, player: false);
        _scene.Seconds(0.2f);

        _controller.UsePowerUp(PowerUpUse.Freeze, withCoin: true);
        Assert.True(enemy.freeze);
        Assert.False(_player.freeze);
        // Checks at 2.9 and 3.1 seconds close in on the 3-second hold from both sides.
        _scene.Seconds(2.9f);
        Assert.True(enemy.freeze);
        _scene.Seconds(0.2f);
        Assert.False(enemy.freeze);

        var health = _player.characterHealth;
        // Starting low leaves room for the whole 30 percent below the maximum.
        health.currentHealth = 20f;
        _controller.UsePowerUp(PowerUpUse.Heal, withCoin: true);
        Assert.Equal(20f + 0.3f * health.maxHealth, health.currentHealth, 3);
    }

    [Fact]
    public void Keys_drive_the_live_controller()
    {
        var input = _scene.World.Input;
        input.SetKey(Key.A, true);
        _scene.Frames(1);
        Assert.True(_controller.leftDown);

        input.SetKey(Key.D, true);
        _scene.Frames(1);
        Assert.True(_controller.rightDown && !_controller.leftDown);

        // Key A is still down, so left resumes. This differs from the direct release calls, where
        // letting go of either side stops the walk.
        input.SetKey(Key.D, false);
        _scene.Frames(1);
        Assert.True(_controller.leftDown, "the still-held left takes over");

        input.SetKey(Key.A, false);
        input.SetKey(Key.Space, true);
        _scene.Frames(1);
        Assert.False(_controller.leftDown || _controller.rightDown);
        Assert.Equal(1, _player.jumpTick);
    }

    // The same four intents from a key, the d-pad, the stick or a face button; a stick inside its dead zone asks for nothing.
    [Theory]
    [InlineData("key A", "walk left")]
    [InlineData("pad DPadLeft", "walk left")]
    [InlineData("stick -0.8", "walk left")]
    [InlineData("key D", "walk right")]
    [InlineData("pad DPadRight", "walk right")]
    [InlineData("stick 0.6", "walk right")]
    [InlineData("stick 0.15", "nothing")]
    [InlineData("key Space", "jump")]
    [InlineData("pad A", "jump")]
    [InlineData("key J", "attack")]
    [InlineData("pad X", "attack")]
    public void Keys_and_the_gamepad_ask_for_the_same_actions(string given, string expected)
    {
        var input = _scene.World.Input;
        // The first word picks the device; the second is the key, the button or the stick's
        // position.
        var (kind, name) = (given.Split(' ')[0], given.Split(' ')[1]);
        input.BeginFrame();
        switch (kind)
        {
            case "key": input.SetKey(Enum.Parse<Key>(name), true); break;
            case "pad": input.SetGamepadButton(Enum.Parse<GamepadButton>(name), true); break;
            // The invariant culture keeps "-0.8" readable on machines that write decimals with a
            // comma.
            default: input.SetGamepadAxis(GamepadAxis.LeftX, float.Parse(name, System.Globalization.CultureInfo.InvariantCulture)); break;
        }

        _scene.Frames(1);

        // Reduces the state to one word, testing walking first. No weapon is armed here, so an
        // attack shows as holdAttack on the controller and not as a request on a weapon.
        var seen = _controller.leftDown ? "walk left"
            : _controller.rightDown ? "walk right"
            : _player.jumpTick == 1 ? "jump"
            : _controller.holdAttack ? "attack"
            : "nothing";
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_skill_key_does_nothing_while_its_button_takes_no_taps()
    {
        var sword = WeaponArming.Arm(_player.GameObject, WeaponKinds.Sword);
        _player.characterWeaponController!.EquipDefaultWeapon(1, 1);
        _controller.SetControl(_player, null);
        _player.pow!.OnPowChange(_player.pow.maxPow);
        var buttons = ControlButtons.Build(new UiRoot(ApproximateTextMeasurer.Instance), _controller, _input.keys);
        // Links each key to its on-screen button, so that PlayerInput can refuse a key whose
        // button is not interactable.
        _input.echoes = buttons.Actions;
        var input = _scene.World.Input;

        // A level-1 sword: the battle screen locks skill 3, so its key I is refused.
        buttons.Skills[2].Interactable = false;
        input.SetKey(Key.I, true);
        _scene.Frames(1);
        Assert.False(sword.canPlaySkill3);
        // The refused press must cost no power either.
        Assert.Equal(_player.pow.maxPow, _player.pow.currentPow);

        // The key goes up for a frame so that the next press counts as a new one.
        input.SetKey(Key.I, false);
        _scene.Frames(1);
        buttons.Skills[2].Interactable = true;
        input.SetKey(Key.I, true);
        _scene.Frames(1);
        Assert.True(sword.canPlaySkill3);
    }

    [Fact]
    public void Button_captions_and_keys_follow_the_key_table()
    {
        var ui = new UiRoot(ApproximateTextMeasurer.Instance);
        // Assert.Subset takes the larger set first: these five captions must be among those drawn,
        // and others may be there too.
        Assert.Subset(Captions(ui, new PlayerKeyTable()), new HashSet<string> { "K", "L", "I", "Jump", "+HP" });

        _input.keys.Bind(PlayerAction.Skill2, null, Key.U);
        _input.keys.Bind(PlayerAction.WalkLeft, null, Key.H);
        var captions = Captions(new UiRoot(ApproximateTextMeasurer.Instance), _input.keys);
        Assert.Contains("U", captions);
        Assert.Contains("H", captions);
        Assert.DoesNotContain("L", captions);
        Assert.DoesNotContain("◀", captions);

        var input = _scene.World.Input;
        input.SetKey(Key.A, true);
        _scene.Frames(1);
        Assert.False(_controller.leftDown, "A no longer walks left");
        input.SetKey(Key.A, false);
        input.SetKey(Key.H, true);
        _scene.Frames(1);
        Assert.True(_controller.leftDown);
    }

    /// <summary>
    /// Reads captions as drawn: builds the buttons, draws the UI into a list and keeps the text
    /// commands. Callers pass a fresh UiRoot each time, since buttons from an earlier build would
    /// mix in old captions.
    /// </summary>
    private HashSet<string> Captions(UiRoot ui, PlayerKeyTable keys)
    {
        ControlButtons.Build(ui, _controller, keys);
        var list = new DrawList();
        ui.Draw(list);
        return list.Commands.ToArray().Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!).ToHashSet();
    }
}
