namespace Ragline.Game.Services;

/// <summary>The screen corner a cross-promotion button would stand in.</summary>
public enum CrossPromotionPosition
{
    TopLeft = 0,
    BottomLeft = 1,
    TopRight = 2,
    BottomRight = 3,
}
