namespace Ragline.Engine.Rendering;

/// <summary>What a <see cref="SpriteRenderer"/> draws.</summary>
public enum SpriteShape
{
    /// <summary>A filled ellipse inscribed in the sprite's size.</summary>
    Circle,
    /// <summary>A circle's outline band of <see cref="SpriteRenderer.RingThickness"/>.</summary>
    Ring,
    /// <summary>A filled rectangle with corners rounded by <see cref="SpriteRenderer.CornerRadius"/>.</summary>
    RoundedBox,
    /// <summary>The convex polygon of <see cref="SpriteRenderer.Points"/>.</summary>
    Polygon,
    /// <summary>The sprite's <see cref="SpriteRenderer.Image"/> stretched over its size.</summary>
    Image,
}
