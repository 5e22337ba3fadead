using Ragline.Game.Combat;

namespace Ragline.Game.Progression;

/// <summary>A weapon entry: its kind's combat numbers and the texts of its description page.</summary>
public sealed class Equipment_Weapon : Equipment
{
    public Equipment_Weapon()
        : base(Equiment_Type.weapon)
    {
    }

    /// <summary>The weapon kind's stat record, the one its weapon user fights with.</summary>
    public WeaponParameter parameter { get; init; } = new();

    public string weaponDescription { get; init; } = "";
    public string attack1Des { get; init; } = "";
    public string attack2Des { get; init; } = "";
    public string attack3Des { get; init; } = "";
    public string skill1Des { get; init; } = "";
    public string skill2Des { get; init; } = "";
    public string skill3Des { get; init; } = "";
}
