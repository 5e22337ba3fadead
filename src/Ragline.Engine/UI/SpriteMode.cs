namespace Ragline.Engine.UI;

public enum SpriteMode
{
    /// <summary>The shape's unit box stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: the shape's edge zones keep <see cref="Sprite.Border"/> pixels, the middle stretches.</summary>
    Sliced,
    /// <summary>Only <see cref="Sprite.FillAmount"/> of the shape shows, cut by <see cref="Sprite.FillMethod"/>; sliced first when the border is above 0.</summary>
    Filled,
}
