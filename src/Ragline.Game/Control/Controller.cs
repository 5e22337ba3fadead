using System.Collections;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Timing;
using Ragline.Engine.UI;
using Ragline.Game.Character;
using Ragline.Game.Combat;

namespace Ragline.Game.Control;

/// <summary>
/// The tutorial's older controller: the same operations as <see cref="TestController"/> without the skill
/// presses. Its direction presses only record the direction (the tutorial walks the stickman itself), its
/// attack punches, its power-ups take no stock and its jump needs control and life.
/// </summary>
public class Controller : DirectionControls
{
    /// <summary>The live tutorial controller of <paramref name="world"/>; a newer one destroys the older.</summary>
    public static Controller? instance(World world) => world.Singletons.Get<Controller>();

    /// <summary>Scale of the attack button while it is held.</summary>
    public const float HeldAttackScale = 1.15f;

    private readonly List<CharacterInformation> _frozen = new();

    public CharacterMovement? movement;
    public CharacterInformation? info;
    public CharacterStep? step;
    public CharacterRotation? rotation;
    public CharacterFighting? fighting;
    public bool holdAttack;
    public Routine? worldFreezeCoro;
    public bool canControl;
    public Widget? attackButton;
    public Sprite? LeftButton;
    public Sprite? RightButton;

    /// <summary>Punches are made by this many calls so far (the punch itself comes with the fists).</summary>
    public int PunchRequests { get; private set; }

    protected override void Awake()
    {
        if (World.Singletons.Replace(this) is { } older) Destroy(older.GameObject);
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>Looks up the stickman's parts; changes neither <see cref="canControl"/> nor its weapons.</summary>
    public void SetControl(CharacterInformation stickman)
    {
        ArgumentNullException.ThrowIfNull(stickman);
        var root = stickman.GameObject;
        fighting = root.GetComponentInChildren<CharacterFighting>(true);
        step = root.GetComponentInChildren<CharacterStep>(true);
        movement = root.GetComponentInChildren<CharacterMovement>(true);
        rotation = root.GetComponentInChildren<CharacterRotation>(true);
        info = stickman;
    }

    private bool Controlling => info != null && info.Exists && info.isAlive && canControl;

    public void HideController(bool selfHide)
    {
        canControl = false;
        holdAttack = false;
    }

    public void ShowController()
    {
        UnClickLeftRight();
        if (LeftButton != null) LeftButton.Color = Color.White;
        if (RightButton != null) RightButton.Color = Color.White;
        canControl = true;
    }

    public void Jump()
    {
        if (Controlling) JumpRules.TryJump(info!, movement);
    }

    /// <summary>Punches while alive, in control and holding no picked-up weapon.</summary>
    public void Attack()
    {
        if (Controlling) PunchRequests++;
    }

    public void SimpleCallAttack() => Attack();

    public void OnHoldButtonAttack()
    {
        holdAttack = true;
        if (attackButton != null) attackButton.Scale = new System.Numerics.Vector2(HeldAttackScale, HeldAttackScale);
    }

    public void OnReleaseButtonAttack()
    {
        holdAttack = false;
        if (attackButton != null) attackButton.Scale = System.Numerics.Vector2.One;
    }

    public void ThrowWeapon() => fighting?.DropWeapon();

    public void ShowAmmo()
    {
    }

    public void Revive()
    {
        if (info == null) return;
        info.characterHealth.Respawn(-1f);
        info.Immortal(PowerUpUse.ImmortalSeconds);
        ShowController();
    }

    /// <summary>With stock, nothing; without stock but with the coins, the price is taken and nothing applied.</summary>
    public void UseHealthPowerUp()
    {
        if (!Controlling) return;
        PowerUpUse.TryPay(World, PowerUpUse.Heal, out _);
    }

    public void UseImmoPowerUp() => UsePowerUpButton(PowerUpUse.Immortal);

    public void UseFreezePowerUp() => UsePowerUpButton(PowerUpUse.Freeze);

    private void UsePowerUpButton(int id)
    {
        if (!Controlling) return;
        if (PowerUpUse.TryPay(World, id, out var withCoin)) UsePowerUp(id, withCoin);
    }

    /// <summary>1: immortal for 5 s; 2: world freeze for 3 s; 0: nothing. No stock is taken.</summary>
    public void UsePowerUp(int id, bool withCoin)
    {
        if (info == null) return;
        if (id == PowerUpUse.Immortal) info.Immortal(PowerUpUse.ImmortalSeconds);
        else if (id == PowerUpUse.Freeze)
        {
            StopCoroutine(worldFreezeCoro);
            worldFreezeCoro = StartCoroutine(coroWorldFreeze(PowerUpUse.FreezeSeconds, info));
        }
    }

    public IEnumerator coroWorldFreeze(float duration, CharacterInformation caster) =>
        PowerUpUse.WorldFreeze(World, duration, caster, _frozen);
}
