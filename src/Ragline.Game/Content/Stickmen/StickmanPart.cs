using System.Numerics;
using Ragline.Engine.Physics;

namespace Ragline.Game.Content.Stickmen;

/// <summary>
/// One body part of the stickman template, as it stands facing +z: a capsule (or, with no length, a
/// sphere) from <see cref="Top"/> to <see cref="Bottom"/> (root-local units, y above the soles), its mass,
/// the part it hangs from and its bend range about the depth axis in degrees for facing +z (a positive
/// bend swings the part's lower end towards −z). Horizontal parts (feet) lie along z around their centre.
/// </summary>
internal readonly record struct StickmanPart(
    string Name, Vector3 Top, Vector3 Bottom, float Radius, float Mass, string? Parent, float LowBend, float HighBend,
    CapsuleDirection Direction = CapsuleDirection.Y, bool Mirrored = false)
{
    public Vector3 Centre => (Top + Bottom) * 0.5f;

    public float Length => Direction == CapsuleDirection.Y ? Top.Y - Bottom.Y : MathF.Abs(Top.Z - Bottom.Z);
}
