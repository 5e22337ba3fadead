using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// Gives a stickman weapon users and their marker sets, from the rows of <see cref="WeaponKinds"/>. Call it
/// from a stickman template after the body is built (or on a spawned stickman before its first weapon is
/// equipped). On the player the weapon selector switches between the users, all off until it equips one; a
/// stickman without a selector gets its user switched on at once.
/// </summary>
public static class WeaponArming
{
    /// <summary>
    /// Adds the weapon user of <paramref name="kind"/> with the kind's marker set, body template and record.
    /// A kind whose move set is not built yet is refused.
    /// </summary>
    public static CharacterWeapon Arm(GameObject root, WeaponKind kind)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(kind);
        if (kind.User is not { } userClass || kind.Markers is not { } markerSet)
            throw new InvalidOperationException($"Weapon kind '{kind.Name}' is not yet playable: its move set (weapon user and markers) is not built.");

        foreach (var c in root.GetComponents<CharacterWeapon>())
        {
            if (c.GetType() == userClass.Type)
                throw new InvalidOperationException($"'{root.Name}' is already armed with weapon kind '{kind.Name}'.");
        }

        return root.World.Build(() =>
        {
            var info = root.GetComponent<CharacterInformation>()
                ?? throw new ArgumentException($"'{root.Name}' is not a stickman: it has no CharacterInformation.", nameof(root));
            var torso = Body(root, "Chest", "Body") ?? info.mainRig;
            var shoulder = ShoulderHeight(Body(root, "UpperArmRight"), torso);

            // The bare weapon user of a plain stickman gives way to the real ones.
            foreach (var c in root.GetComponents<CharacterWeapon>())
            {
                if (c.GetType() != typeof(CharacterWeapon)) continue;
                c.Enabled = false;
                Component.Destroy(c);
            }

            var markers = markerSet(root, torso.Transform, shoulder);
            info.aimHelper ??= markers;
            var controller = root.GetComponent<CharacterWeaponController>();
            var user = userClass.AddTo(root, markers);
            user.info = info;
            user.weaponPrefab = kind.Body;
            user.weaponParameter = kind.Parameter!;
            user.rightHand = Body(root, "HandRight", "LowerArmRight");
            user.leftHand = Body(root, "HandLeft", "LowerArmLeft");
            user.torso = torso;
            user.Enabled = controller == null;
            if (controller != null) info.characterWeaponController = controller;
            return user;
        });
    }

    /// <summary>Arms the player with every player kind that is playable, for its weapon selector.</summary>
    public static void ArmEveryPlayerKind(GameObject root)
    {
        foreach (var kind in WeaponKinds.Playable)
        {
            if (kind.IsPlayerKind) Arm(root, kind);
        }
    }

    /// <summary>The first body part found by any of <paramref name="names"/>, in order.</summary>
    private static Rigidbody? Body(GameObject root, params string[] names)
    {
        foreach (var name in names)
        {
            var t = root.Transform.FindDeep(name);
            var rb = t?.GameObject.GetComponent<Rigidbody>();
            if (rb != null) return rb;
        }

        return null;
    }

    /// <summary>Height of the top of the upper arm above the torso's centre; a plain guess without an arm.</summary>
    private static float ShoulderHeight(Rigidbody? upperArm, Rigidbody torso)
    {
        if (upperArm == null) return 0.5f;
        var capsule = upperArm.GetComponent<CapsuleCollider>();
        var half = capsule != null ? capsule.Height / 2f : 0.35f;
        return upperArm.Transform.Position.Y + half - torso.Transform.Position.Y;
    }
}
