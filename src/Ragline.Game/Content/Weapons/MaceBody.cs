using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The mace's weapon body. Its origin is the grip; the haft runs along local +x to a round head ringed with
/// spikes (two squares turned an eighth of a turn apart behind the ball, an eight-pointed star), in its
/// row's level colour, with a flanged collar and a pommel.
/// </summary>
public static class MaceBody
{
    /// <summary>Haft from the grip to the head's centre, units.</summary>
    public const float HeadX = 1.15f;

    /// <summary>Diameter of the ball.</summary>
    public const float HeadSize = 0.56f;

    /// <summary>Kilograms; heavier than the sword, so the drive's push on the torso reads as weight.</summary>
    public const float Mass = 2.5f;

    public static Template Template { get; } = new("Mace", Build);

    private static GameObject Build(World world)
    {
        var kind = WeaponKinds.Mace;
        var root = WeaponBodyBuilder.Root<Weapon_Mace>(world, kind.Name, kind.Order, Mass, out var weapon);
        var inner = weapon.transformWeapon!;
        var wood = Color.FromBytes(96, 64, 40);
        var iron = Color.FromBytes(64, 66, 74);
        WeaponBodyBuilder.Box(inner, "Haft", new Vector3(HeadX / 2f - 0.15f, 0f, 0f), new Vector2(HeadX + 0.1f, 0.11f), wood, 0);
        WeaponBodyBuilder.Box(inner, "Collar", new Vector3(HeadX - 0.32f, 0f, 0f), new Vector2(0.12f, 0.2f), iron, 1);
        WeaponBodyBuilder.Disc(inner, "Pommel", new Vector3(-0.22f, 0f, 0f), 0.16f, iron, 1);

        var levels = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var level = new GameObject("Level" + (i + 1), inner);
            var c = kind.LevelColors[i];
            var spikes = Darker(c);
            var straight = WeaponBodyBuilder.Box(level.Transform, "Spikes", new Vector3(HeadX, 0f, 0f), new Vector2(HeadSize * 1.12f), spikes, 1);
            straight.CornerRadius = 0f;
            var turned = WeaponBodyBuilder.Box(level.Transform, "SpikesTurned", new Vector3(HeadX, 0f, 0f), new Vector2(HeadSize * 1.12f), spikes, 1);
            turned.CornerRadius = 0f;
            turned.Transform.LocalRotation = VectorMath.Euler(0f, 0f, 45f);
            WeaponBodyBuilder.Disc(level.Transform, "Ball", new Vector3(HeadX, 0f, 0f), HeadSize, c, 2);
            WeaponBodyBuilder.Disc(level.Transform, "Shine", new Vector3(HeadX + 0.06f, 0.07f, 0f), HeadSize * 0.3f, Lighter(c), 3);
            levels[i] = level;
        }

        weapon.level1 = levels[0];
        weapon.level2 = levels[1];
        weapon.level3 = levels[2];

        WeaponBodyBuilder.BoxCollider(root, "HaftCollider", new Vector3(HeadX / 2f - 0.1f, 0f, 0f), new Vector3(HeadX - 0.2f, 0.14f, 0.3f), weapon);
        WeaponBodyBuilder.BoxCollider(root, "HeadCollider", new Vector3(HeadX, 0f, 0f), new Vector3(HeadSize * 1.2f, HeadSize * 1.2f, 0.3f), weapon);
        weapon.SetWeaponLevel(1);
        return root;
    }

    internal static Color Darker(Color c) => new(c.R * 0.6f, c.G * 0.6f, c.B * 0.6f, c.A);

    internal static Color Lighter(Color c) => new(c.R + (1f - c.R) * 0.5f, c.G + (1f - c.G) * 0.5f, c.B + (1f - c.B) * 0.5f, c.A);
}
