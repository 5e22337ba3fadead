using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Content.Outfits;

/// <summary>
/// Draws the shapes of one outfit picture. Coordinates are the picture's own: y up, z across with the wearer's
/// front at −z (the picture is mirrored for the other facing), units. Shapes lie flat in the play plane.
/// </summary>
internal readonly struct OutfitPen
{
    /// <summary>Drawing order of coat cloth (above the stickman's lines).</summary>
    public const int Cloth = 2;

    /// <summary>Drawing order of hats, sleeves, boots and the like (above cloth).</summary>
    public const int Over = 3;

    /// <summary>Drawing order of trims and jewels (above everything of the outfit).</summary>
    public const int Detail = 4;

    // Turns a sprite's x–y plane onto the picture's z–y plane.
    private static readonly Quaternion IntoPlayPlane = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);

    private readonly Transform _picture;

    public OutfitPen(Transform picture) => _picture = picture;

    /// <summary>A rounded box centred at (<paramref name="y"/>, <paramref name="z"/>), <paramref name="width"/> across.</summary>
    public OutfitPen Box(float y, float z, float width, float height, Color color, int order = Cloth, float corner = 0.06f)
    {
        var s = Sprite(y, z, order, color);
        s.Shape = SpriteShape.RoundedBox;
        s.Size = new Vector2(width, height);
        s.CornerRadius = corner;
        return this;
    }

    public OutfitPen Oval(float y, float z, float width, float height, Color color, int order = Over)
    {
        var s = Sprite(y, z, order, color);
        s.Shape = SpriteShape.Circle;
        s.Size = new Vector2(width, height);
        return this;
    }

    /// <summary>A convex polygon through (z, y) corners given in order.</summary>
    public OutfitPen Poly(Color color, int order, params Vector2[] zy)
    {
        var s = Sprite(0f, 0f, order, color);
        s.Shape = SpriteShape.Polygon;
        s.Points = zy;
        return this;
    }

    /// <summary>A stroke through (z, y) points.</summary>
    public OutfitPen Stroke(Color color, float width, int order, params Vector2[] zy)
    {
        var go = new GameObject("Stroke", _picture);
        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Width = width;
        line.Color = color;
        line.SortingOrder = order;
        var points = new Vector3[zy.Length];
        for (var i = 0; i < zy.Length; i++) points[i] = new Vector3(0f, zy[i].Y, zy[i].X);
        line.PositionCount = points.Length;
        line.SetPositions(points);
        return this;
    }

    /// <summary>A looping haze of dots around the picture, left behind as the wearer moves.</summary>
    public OutfitPen Aura(Color from, Color to, float radius, float rate, float rise)
    {
        var go = new GameObject("Aura", _picture);
        var p = go.AddComponent<ParticleSystem>();
        p.UseSideRandom = true;
        p.Looping = true;
        p.Duration = 1f;
        p.RateOverTime = rate;
        p.Shape = ParticleEmitShape.Sphere;
        p.ShapeRadius = radius;
        p.StartLifetime = new FloatRange(0.5f, 0.9f);
        p.StartSpeed = new FloatRange(0.05f, 0.3f);
        p.StartSize = new FloatRange(0.08f, 0.18f);
        p.StartColor = new ColorRange(from, to);
        p.EndTint = Color.White.WithAlpha(0f);
        p.EndSizeMultiplier = 0.3f;
        p.GravityModifier = -rise;
        p.MaxParticles = (int)MathF.Ceiling(rate);
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.SortingOrder = Cloth - 1;
        return this;
    }

    private SpriteRenderer Sprite(float y, float z, int order, Color color)
    {
        var go = new GameObject("Shape", _picture);
        go.Transform.LocalPosition = new Vector3(0f, y, z);
        go.Transform.LocalRotation = IntoPlayPlane;
        var s = go.AddComponent<SpriteRenderer>();
        s.Billboard = false;
        s.Color = color;
        s.SortingOrder = order;
        return s;
    }
}
