using System.Collections;
using System.Globalization;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Timing;
using Ragline.Game.Progression;

namespace Ragline.Game.Match;

// Helpers: the padded level label, layers, a timed collision pause and the developer shortcut.
public partial class StickmanLamChoVui
{
    /// <summary>Three-digit level label of the analytics events: 7 gives "007", 42 "042", 123 "123".</summary>
    public static string MordifyNumber(int input)
    {
        var digits = input.ToString(CultureInfo.InvariantCulture);
        if (input <= 9) return "00" + digits;
        if (input <= 99) return "0" + digits;
        return digits;
    }

    /// <summary>Puts <paramref name="targetObject"/> and everything below it on physics layer <paramref name="layer"/>.</summary>
    public static void SetCharacterLayer(GameObject targetObject, int layer)
    {
        ArgumentNullException.ThrowIfNull(targetObject);
        targetObject.Layer = layer;
        foreach (var child in targetObject.Transform.Children) SetCharacterLayer(child.GameObject, layer);
    }

    /// <summary>
    /// Routine: no collider of <paramref name="cols1"/> collides with any of <paramref name="cols2"/> for
    /// <paramref name="time"/> seconds of scaled time; then every pair collides again.
    /// </summary>
    public static IEnumerator coolDownDamageable(Collider[] cols1, Collider[] cols2, float time)
    {
        ArgumentNullException.ThrowIfNull(cols1);
        ArgumentNullException.ThrowIfNull(cols2);
        SetIgnored(cols1, cols2, true);
        yield return new WaitForSeconds(time);
        SetIgnored(cols1, cols2, false);
    }

    private static void SetIgnored(Collider[] cols1, Collider[] cols2, bool ignore)
    {
        foreach (var a in cols1)
        {
            if (a == null || !a.Exists) continue;
            var physics = PhysicsWorld.For(a.World);
            foreach (var b in cols2)
            {
                if (b != null && b.Exists) physics.IgnoreCollision(a, b, ignore);
            }
        }
    }

    /// <summary>Developer shortcut: 99 of everything, a full purse and every level up to 45 unlocked.</summary>
    public void FullEquipment()
    {
        if (dataInventory == null) return;
        foreach (var e in dataInventory.weapons) e.Amount = 99;
        foreach (var e in dataInventory.coats) e.Amount = 99;
        foreach (var e in dataInventory.hats) e.Amount = 99;
        if (dataInventory.weapons.Count > 0) dataInventory.weapons[0].Amount = 99;
        if (dataInventory.weapons.Count > 1) dataInventory.weapons[1].Amount = 1;
        dataInventory.Coin = 999999f;
        dataInventory.Diamond = 999999f;
        DataPlayer.CurrentPlayingMap = 45;
    }
}
