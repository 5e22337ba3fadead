using System.Collections;
using Ragline.Engine.Core;
using Ragline.Engine.Timing;
using Ragline.Game.Character;
using Ragline.Game.Progression;

namespace Ragline.Game.Control;

/// <summary>
/// What the three power-ups do and what they cost, shared by both controllers: 0 heals 30 % of the
/// maximum health, 1 makes the stickman immortal for 5 s, 2 freezes every other living stickman for 3 s.
/// Stock and price come from the catalogue's power-up records and the saved second coin balance.
/// </summary>
public static class PowerUpUse
{
    public const int Heal = (int)PowerUpType.Heal;
    public const int Immortal = (int)PowerUpType.Immortal;
    public const int Freeze = (int)PowerUpType.Freeze;

    /// <summary>Share of the maximum health the heal gives back.</summary>
    public const float HealShare = 0.3f;

    public const float ImmortalSeconds = 5f;
    public const float FreezeSeconds = 3f;

    /// <summary>The record of power-up <paramref name="id"/>, or none when the catalogue lacks it.</summary>
    public static PowerUp? Record(World world, int id)
    {
        var list = Storage.instance(world)?.powerUps;
        return list != null && id >= 0 && id < list.Count ? list[id] : null;
    }

    /// <summary>
    /// Pays for power-up <paramref name="id"/>: true with <paramref name="withCoin"/> false when there is
    /// stock (not yet taken), true with it true when the price was taken from the coins instead, false when
    /// neither is possible.
    /// </summary>
    public static bool TryPay(World world, int id, out bool withCoin)
    {
        withCoin = false;
        var record = Record(world, id);
        if (record == null) return false;
        if (record.Amount > 0) return true;
        if (PersistenData.Coin < record.price) return false;
        PersistenData.Coin -= record.price;
        withCoin = true;
        return true;
    }

    /// <summary>Takes one unit of stock of power-up <paramref name="id"/>.</summary>
    public static void TakeStock(World world, int id)
    {
        var record = Record(world, id);
        if (record != null) record.Amount -= 1;
    }

    public static void HealEffect(CharacterInformation stickman) =>
        stickman.Heal(stickman.characterHealth.maxHealth * HealShare);

    /// <summary>
    /// Freezes every living stickman of the world but <paramref name="caster"/> (the battle's wave enemies
    /// are all of them) for <paramref name="duration"/> seconds of scaled time, then frees those it froze.
    /// </summary>
    public static IEnumerator WorldFreeze(World world, float duration, CharacterInformation? caster, List<CharacterInformation> frozen)
    {
        frozen.Clear();
        var all = new List<CharacterInformation>();
        world.FindObjectsOfType(all);
        foreach (var other in all)
        {
            if (other == caster || !other.isAlive) continue;
            other.Particles?.PlayFreezeEffect(other.MainPosition);
            other.Freeze(true);
            frozen.Add(other);
        }

        yield return new WaitForSeconds(duration);
        foreach (var other in frozen)
        {
            if (other.Exists && other != caster) other.DeFreeze();
        }

        frozen.Clear();
    }
}
