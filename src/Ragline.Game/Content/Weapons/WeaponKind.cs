using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// One weapon kind: everything that makes it that kind. A row of <see cref="WeaponKinds"/>.
/// </summary>
/// <param name="Name">Display name; also names the row in errors.</param>
/// <param name="Order">Weapon order 1 to 10 of a player kind (selector, equipment data, loose weapons); 0 for an enemy's weapon.</param>
/// <param name="EnemyKind">Enemy kind 1 to 12 that fights with this weapon; 0 for a player kind.</param>
/// <param name="Body">Template of the weapon body.</param>
/// <param name="Parameter">The stat record.</param>
/// <param name="Markers">Builds the marker set the move set steers by; none while the move set is not built.</param>
/// <param name="User">The weapon-user class that plays the move set; none while it is not built.</param>
/// <param name="LevelColors">Main colour of the drawn body at weapon levels 1, 2 and 3.</param>
public sealed record WeaponKind(
    string Name,
    int Order,
    int EnemyKind,
    Template? Body,
    WeaponParameter? Parameter,
    WeaponMarkers? Markers,
    WeaponUser? User,
    IReadOnlyList<Color> LevelColors)
{
    /// <summary>Whether a stickman can be armed with this kind: its move set is built.</summary>
    public bool IsPlayable => User != null;

    /// <summary>Whether this is one of the player's ten kinds.</summary>
    public bool IsPlayerKind => Order > 0;

    public override string ToString() => Name;
}
