using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// Gives a stickman its weapon users and their marker sets. Call it from a stickman template after the
/// body is built (or on a spawned stickman before its first weapon is equipped). The player gets the
/// weapon selector with every built kind switched off until it equips one; a stickman without a selector
/// gets its sword switched on at once.
/// </summary>
public static class WeaponArming
{
    public static CharacterWeapon_Sword ArmWithSword(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.World.Build(() =>
        {
            var info = root.GetComponent<CharacterInformation>()
                ?? throw new ArgumentException($"'{root.Name}' is not a stickman: it has no CharacterInformation.", nameof(root));
            var torso = Body(root, "Chest", "Body") ?? info.mainRig;
            var rightHand = Body(root, "HandRight", "LowerArmRight");
            var leftHand = Body(root, "HandLeft", "LowerArmLeft");
            var shoulder = ShoulderHeight(Body(root, "UpperArmRight"), torso);

            // The bare weapon user of a plain stickman gives way to the real ones.
            foreach (var c in root.GetComponents<CharacterWeapon>())
            {
                if (c.GetType() != typeof(CharacterWeapon)) continue;
                c.Enabled = false;
                Component.Destroy(c);
            }

            var helper = info.swordHelper = SwordMarkers.Add(root, torso.Transform, shoulder);
            info.aimHelper ??= helper;
            var controller = root.GetComponent<CharacterWeaponController>();
            var sword = root.AddComponent<CharacterWeapon_Sword>();
            sword.info = info;
            sword.weaponPrefab = WeaponBodies.Sword;
            sword.weaponParameter = WeaponParameters.Sword;
            sword.rightHand = rightHand;
            sword.leftHand = leftHand;
            sword.torso = torso;
            sword.swordHelper = helper;
            sword.Enabled = controller == null;
            if (controller != null)
            {
                controller.characterWeapon_Sword = sword;
                info.characterWeaponController = controller;
            }

            return sword;
        });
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
