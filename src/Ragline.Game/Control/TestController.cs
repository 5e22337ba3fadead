using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Timing;
using Ragline.Engine.UI;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Match;

namespace Ragline.Game.Control;

/// <summary>
/// The player controller: turns the battle screen's presses into the controlled stickman's actions —
/// walking, jumping with one air jump and wall jumps, attacks, the three skills, the three power-ups,
/// throwing the weapon and reviving. The battle manager hands it the player after every spawn with
/// <see cref="SetControl(CharacterInformation, StickmanLamChoVui)"/> and takes control away by clearing
/// <see cref="canControl"/>.
/// </summary>
public partial class TestController : DirectionControls
{
    /// <summary>The live player controller of <paramref name="world"/>; a newer one destroys the older.</summary>
    public static TestController? instance(World world) => world.Singletons.Get<TestController>();

    public CharacterMovement? movement;

    /// <summary>The controlled stickman; none before the first <see cref="SetControl(CharacterInformation, StickmanLamChoVui)"/>.</summary>
    public CharacterInformation? info;

    public CharacterStep? step;
    public CharacterRotation? rotation;
    public AimHelper? aimHelper;
    public CharacterFighting? fighting;

    /// <summary>The stickman's grenade thrower.</summary>
    public Skill? skill;
    public CharacterWeapon[] characterWeapons = [];

    /// <summary>The weapon user in use; the weapon controller replaces it when it equips a weapon.</summary>
    public CharacterWeapon? charWeapon;

    /// <summary>True while the attack button is held.</summary>
    public bool holdAttack;

    public Routine? worldFreezeCoro;

    /// <summary>The battle manager; none outside a battle.</summary>
    public StickmanLamChoVui? game;

    /// <summary>Input is accepted.</summary>
    public bool canControl;

    /// <summary>Ammunition label, if the screen has one.</summary>
    public Label? lbAmountAmmo;

    /// <summary>The screen's attack button, if any.</summary>
    public Widget? attackButton;

    public Sprite? LeftButton;
    public Sprite? RightButton;

    /// <summary>The controller's own screen widgets (the on-screen buttons), shown and hidden with it.</summary>
    public Widget? screen;

    protected override void Awake()
    {
        if (World.Singletons.Replace(this) is { } older) Destroy(older.GameObject);
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>Takes control of <paramref name="stickman"/> for the battle <paramref name="battle"/>.</summary>
    public void SetControl(CharacterInformation stickman, StickmanLamChoVui? battle)
    {
        ArgumentNullException.ThrowIfNull(stickman);
        game = battle;
        canControl = true;
        LookUp(stickman);
        characterWeapons = stickman.GameObject.GetComponentsInChildren<CharacterWeapon>(true);
        charWeapon = null;
        for (var i = characterWeapons.Length - 1; i >= 0; i--)
        {
            if (!characterWeapons[i].Enabled) continue;
            charWeapon = characterWeapons[i];
            break;
        }
    }

    private void LookUp(CharacterInformation stickman)
    {
        var root = stickman.GameObject;
        aimHelper = root.GetComponentInChildren<AimHelper>(true);
        fighting = root.GetComponentInChildren<CharacterFighting>(true);
        step = root.GetComponentInChildren<CharacterStep>(true);
        movement = root.GetComponentInChildren<CharacterMovement>(true);
        rotation = root.GetComponentInChildren<CharacterRotation>(true);
        skill = root.GetComponentInChildren<Skill>(true);
        info = stickman;
    }

    public void HideController(bool selfHide)
    {
        if (selfHide) screen?.SetActive(false);
        canControl = false;
        holdAttack = false;
    }

    public void ShowController()
    {
        UnClickLeftRight();
        if (LeftButton != null) LeftButton.Color = Color.White;
        if (RightButton != null) RightButton.Color = Color.White;
        canControl = true;
        screen?.SetActive(true);
    }

    private bool Controlling => info != null && info.Exists && info.isAlive && canControl;

    protected override void Update()
    {
        if (!Controlling) return;
        if (leftDown)
        {
            step?.PlayRunAnimation();
            movement?.Move(1f);
        }
        else if (rightDown)
        {
            step?.PlayRunAnimation();
            movement?.Move(-1f);
        }
        else
        {
            step?.StopRunAnimation();
        }
    }

    public void Attack()
    {
        if (Controlling) charWeapon?.PressAttack();
    }

    public void SimpleCallAttack() => Attack();

    public void OnHoldButtonAttack()
    {
        holdAttack = true;
        Attack();
    }

    public void OnReleaseButtonAttack() => holdAttack = false;

    public void PressSkill1() => PressSkill(4);

    public void PressSkill2() => PressSkill(5);

    public void PressSkill3() => PressSkill(6);

    private void PressSkill(int fightingStatus)
    {
        if (canControl) charWeapon?.PressSkill(fightingStatus);
    }

    /// <summary>Throws a grenade while the stickman may be controlled and lives.</summary>
    public void OnePressSkill()
    {
        if (canControl && info != null && info.isAlive) skill?.ThrowGrenade();
    }

    /// <summary>
    /// Jumps by the jump rules. Unlike the other inputs it needs neither control nor life, as the battle
    /// screen allows it; a dead stickman's jump does nothing visible since it lies as ground.
    /// </summary>
    public void Jump()
    {
        if (info == null || !info.Exists) return;
        JumpRules.TryJump(info, movement);
    }

    public void ThrowWeapon() => fighting?.DropWeapon();

    /// <summary>Shows "∞" on an active ammunition label while the stickman holds no picked-up weapon.</summary>
    public void ShowAmmo()
    {
        if (lbAmountAmmo == null || !lbAmountAmmo.ActiveInHierarchy || info == null) return;
        lbAmountAmmo.Text = "∞";
    }

    /// <summary>Back to full health at once, five seconds without damage, and the controls back.</summary>
    public void Revive()
    {
        if (info == null) return;
        info.characterHealth.Respawn(-1f);
        info.Immortal(5f);
        ShowController();
    }
}
