namespace Ragline.Game.Character;

/// <summary>Damage booked against one opponent; the AI keeps one per opponent it knows.</summary>
public sealed class DamageInfomation
{
    public CharacterInformation attacker;
    public float totalDamage;

    public DamageInfomation(CharacterInformation attacker)
    {
        this.attacker = attacker;
        totalDamage = 0f;
    }

    public void Reset() => totalDamage = 0f;
}
