using System.Collections;
using Ragline.Game.Character;

namespace Ragline.Game.Control;

// The three power-up buttons.
public partial class TestController
{
    private readonly List<CharacterInformation> _frozen = new();

    public void UseHealthPowerUp() => UsePowerUpButton(PowerUpUse.Heal);

    public void UseImmoPowerUp() => UsePowerUpButton(PowerUpUse.Immortal);

    public void UseFreezePowerUp() => UsePowerUpButton(PowerUpUse.Freeze);

    private void UsePowerUpButton(int id)
    {
        if (!Controlling) return;
        if (PowerUpUse.TryPay(World, id, out var withCoin)) UsePowerUp(id, withCoin);
    }

    /// <summary>Applies power-up <paramref name="id"/>; in battle and not bought it takes one unit of stock.</summary>
    public void UsePowerUp(int id, bool withCoin)
    {
        if (game != null && !withCoin) PowerUpUse.TakeStock(World, id);
        if (info == null) return;
        switch (id)
        {
            case PowerUpUse.Immortal:
                info.Immortal(PowerUpUse.ImmortalSeconds);
                break;
            case PowerUpUse.Freeze:
                StopCoroutine(worldFreezeCoro);
                worldFreezeCoro = StartCoroutine(coroWorldFreeze(PowerUpUse.FreezeSeconds, info));
                break;
            case PowerUpUse.Heal:
                PowerUpUse.HealEffect(info);
                break;
        }
    }

    /// <summary>Freezes every other living stickman for <paramref name="duration"/> seconds of scaled time.</summary>
    public IEnumerator coroWorldFreeze(float duration, CharacterInformation caster) =>
        PowerUpUse.WorldFreeze(World, duration, caster, _frozen);
}
