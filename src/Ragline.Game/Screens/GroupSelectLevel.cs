using System.Globalization;
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens;

/// <summary>One page of the level selection: nine level buttons in three rows over a plate in the page's colour.</summary>
public class GroupSelectLevel : Widget
{
    public const int LevelsPerGroup = 9;

    public static readonly Vector2 PageSize = new(1000f, 470f);

    private static readonly Vector2 Cell = new(200f, 132f);

    public SelectLevelUI? selectLevelUI;

    /// <summary>0-based place of the page among the pages.</summary>
    public readonly int indexOfGroup;

    public Sprite spriteOfGroup;

    public readonly List<SelectMapButton> selectMapButtons = new();

    /// <summary>The page's heading: its levels and the look of their maps.</summary>
    public Label labelOfGroup;

    public GroupSelectLevel(int indexOfGroup, string landName, Color tint) : base("Page " + (indexOfGroup + 1))
    {
        ArgumentOutOfRangeException.ThrowIfNegative(indexOfGroup);
        this.indexOfGroup = indexOfGroup;
        Anchor = Anchor.TopLeft;
        Pivot = Vector2.Zero;
        Size = PageSize;
        LocalPosition = new Vector2(indexOfGroup * PageSize.X, 0f);
        spriteOfGroup = Add(new Sprite(ShapeSet.RoundedRect, "Plate")
        {
            Size = PageSize - new Vector2(40f, 0f), Mode = SpriteMode.Sliced, Border = 26f, Color = tint,
        });
        var first = indexOfGroup * LevelsPerGroup + 1;
        labelOfGroup = Add(HudStyle.NewLabel(string.Create(CultureInfo.InvariantCulture, $"{landName}: levels {first} to {first + LevelsPerGroup - 1}"), 28f, "Heading"));
        labelOfGroup.Anchor = Anchor.Top;
        labelOfGroup.LocalPosition = new Vector2(0f, 36f);
        for (var i = 1; i <= LevelsPerGroup; i++)
        {
            var button = Add(new SelectMapButton(i) { groupSelectLevel = this });
            var row = (i - 1) / 3;
            var column = (i - 1) % 3;
            button.LocalPosition = new Vector2((column - 1) * Cell.X, 36f + (row - 1) * Cell.Y);
            selectMapButtons.Add(button);
        }
    }

    /// <summary>Starts the level of button <paramref name="indexInGroup"/> (1 to 9) of this page.</summary>
    public void SelectMap(int indexInGroup) => selectLevelUI?.SelectMap(indexInGroup + LevelsPerGroup * indexOfGroup);

    /// <summary>A locked level was tapped.</summary>
    public void RefuseLocked(int level, int unlocked) => selectLevelUI?.RefuseLocked(level, unlocked);
}
