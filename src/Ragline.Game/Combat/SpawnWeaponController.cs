using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Content;
using Ragline.Game.Content.Weapons;

namespace Ragline.Game.Combat;

/// <summary>
/// Drops loose weapons into the arena for whoever touches them first, chosen by the map's band
/// (<see cref="LooseWeaponBands"/>), and clears them away when a wave ends or the battle is torn down.
/// Each kind drops as itself; a row without a move set would drop as the nearest kind that has one, at the
/// drawn level.
/// </summary>
public class SpawnWeaponController : Component
{
    /// <summary>Height above the arena a loose weapon falls from.</summary>
    public const float DropHeight = 10f;

    /// <summary>Weapon-body templates by weapon order; index 0 is unused.</summary>
    public Template?[] weaponPrefab = [];

    /// <summary>The loose weapons dropped since the last clean-up.</summary>
    public List<Weapon> weapons = new();

    /// <summary>The last weapon order drawn (before any stand-in kind) and the level drawn.</summary>
    public int weaponOrder;

    public int levelOfWeapon;

    protected override void Awake()
    {
        if (weaponPrefab.Length > 0) return;
        weaponPrefab = new Template?[WeaponKinds.PlayerKindCount + 1];
        for (var o = 1; o <= WeaponKinds.PlayerKindCount; o++) weaponPrefab[o] = WeaponKinds.ForOrder(NearestBuilt(o))?.Body;
    }

    /// <summary>Drops one weapon for map <paramref name="level"/> above z = <paramref name="position"/>.</summary>
    public void SpawnWeapon(int level, float position)
    {
        (weaponOrder, levelOfWeapon) = LooseWeaponBands.Draw(level, Random);
        var template = weaponOrder < weaponPrefab.Length ? weaponPrefab[weaponOrder] : null;
        if (template == null) return;
        var go = World.Instantiate(template, new Vector3(0f, DropHeight, position), Quaternion.Identity);
        var weapon = go.GetComponent<Weapon>();
        if (weapon == null)
        {
            Log.Error($"Loose weapon template '{template.Name}' has no weapon body on its root.");
            Destroy(go);
            return;
        }

        weapons.Add(weapon);
        weapon.SetWeaponLevel(levelOfWeapon);
        weapon.SetWeaponLayer(GameLayers.LooseWeapon);
        weapon.owner = null;
        weapon.SetKeepInPlane(true);
        // It falls and lies flat: tumbling on landing, a long blade that clipped a platform's end turned upright
        // into the slab, and the solver pushed it out of reach every step for the rest of the battle.
        if (weapon.body != null) weapon.body.Constraints |= RigidbodyConstraints.FreezeRotationX;
        go.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
    }

    /// <summary>Removes every loose weapon still lying in the arena.</summary>
    public void DestroyList()
    {
        foreach (var w in weapons)
        {
            if (!w.Exists) continue;
            w.GameObject.SetActive(false);
            Destroy(w.GameObject);
        }

        weapons = new List<Weapon>();
    }

    /// <summary>
    /// The weapon order of the playable kind in <see cref="WeaponKinds"/> closest to <paramref name="order"/>,
    /// the lower one on a tie: a kind drops as itself once its row has a move set.
    /// </summary>
    public static int NearestBuilt(int order) => NearestBuilt(order, WeaponKinds.Playable);

    /// <summary>The weapon order of the playable player kind among <paramref name="rows"/> closest to <paramref name="order"/>, the lower one on a tie; <paramref name="order"/> itself when none is playable.</summary>
    public static int NearestBuilt(int order, IReadOnlyList<WeaponKind> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var best = 0;
        foreach (var k in rows)
        {
            if (!k.IsPlayerKind || !k.IsPlayable) continue;
            var d = Math.Abs(k.Order - order);
            var bestD = Math.Abs(best - order);
            if (best == 0 || d < bestD || (d == bestD && k.Order < best)) best = k.Order;
        }

        return best == 0 ? order : best;
    }
}
