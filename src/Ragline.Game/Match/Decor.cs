using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Match;

/// <summary>An ornament of a map: its kind and the heights it is placed at.</summary>
public class Decor : Component
{
    public Decor_Type Decor_Type;

    /// <summary>Height above its ground for a ground ornament (and for any placed freely), units.</summary>
    public float distanceFromGround;

    /// <summary>Height of a sky ornament placed along the map, units.</summary>
    public float skyTall = float.MaxValue;

    private readonly List<SpriteRenderer> _sprites = new();

    /// <summary>Takes the current local height as the height of its kind, the other height becoming unlimited.</summary>
    public void TakeHeightFromPosition()
    {
        var height = Transform.LocalPosition.Y;
        if (Decor_Type == Decor_Type.ground)
        {
            distanceFromGround = height;
            skyTall = float.MaxValue;
        }
        else
        {
            skyTall = height;
            distanceFromGround = float.MaxValue;
        }
    }

    /// <summary>Mirrors the picture left to right: the parts swap sides along z and every shape flips.</summary>
    public void SetMirrored(bool mirrored)
    {
        var s = Transform.LocalScale;
        var z = MathF.Abs(s.Z) * (mirrored ? -1f : 1f);
        if (z == s.Z) return;
        Transform.LocalScale = new Vector3(s.X, s.Y, z);
        _sprites.Clear();
        GameObject.GetComponentsInChildren(_sprites, includeInactive: true);
        foreach (var sprite in _sprites) sprite.FlipX = !sprite.FlipX;
        _sprites.Clear();
    }

    public bool IsMirrored => Transform.LocalScale.Z < 0f;
}
