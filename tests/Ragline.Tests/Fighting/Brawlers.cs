using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content.Stickmen;
using Ragline.Tests.Character;

namespace Ragline.Tests.Fighting;

/// <summary>Stickmen with fists on the character fixture's ground, settled past their spawn protection.</summary>
public static class Brawlers
{
    public static CharacterInformation Spawn(CharacterFixture f, float z, bool isPlayer = false)
    {
        var template = isPlayer ? Stickman.Player : Stickman.Enemy(Stickman.DefaultEnemyColor);
        var info = f.Spawn(template, z);
        PunchArming.ArmWithFists(info.GameObject);
        return info;
    }

    public static CharacterFighting Fists(this CharacterInformation info) => info.GetComponent<CharacterFighting>()!;

    /// <summary>Faces the stickman towards +z or −z and aims its fists at <paramref name="point"/>.</summary>
    public static void AimAt(this CharacterInformation info, Vector3 point)
    {
        var rotation = info.GetComponent<CharacterRotation>()!;
        rotation.lookingRight = point.Z < info.MainPosition.Z;
        info.Fists().aimHelper!.TargetAim(point);
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds, at most <paramref name="maxSeconds"/>.</summary>
    public static void Until(this CharacterFixture f, Func<bool> condition, float maxSeconds)
    {
        for (var i = 0; i < (int)(maxSeconds * 60f) && !condition(); i++) f.Frames(1);
    }

    /// <summary>A loose weapon body with one collider listed as its own.</summary>
    public static Weapon Weapon(CharacterFixture f, Vector3 position)
    {
        var weapon = f.AddLooseWeapon(position, 1, 1);
        weapon.cols.Add(weapon.GetComponent<Ragline.Engine.Physics.BoxCollider>()!);
        return weapon;
    }
}
