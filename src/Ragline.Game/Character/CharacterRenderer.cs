using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Character;

/// <summary>
/// Colour of a stickman's drawn lines and head, and the white flash when it is hit, which fades back to
/// the base colour over <see cref="hitTime"/>.
/// </summary>
public class CharacterRenderer : Component
{
    /// <summary>Sorting order every line of the stickman is drawn with.</summary>
    public const int LineSortingOrder = 1;

    public Color baseColor = Color.White;

    /// <summary>The drawn limbs.</summary>
    public PartRenderer[] lines = [];

    /// <summary>The drawn head's filled disc.</summary>
    public SpriteRenderer? headRend;

    /// <summary>The drawn head's outline.</summary>
    public LineRenderer? headLine;

    /// <summary>Seconds of hit flash left.</summary>
    public float lerping;

    public Color hitColor = Color.White;

    /// <summary>Seconds the flash takes to fade back to the base colour.</summary>
    public float hitTime = 0.5f;

    public float hitColorReduce = 0.5f;

    /// <summary>The colour the stickman is drawn in this frame.</summary>
    public Color CurrentColor { get; private set; } = Color.White;

    /// <summary>Shows <paramref name="color"/>; with <paramref name="init"/> it also becomes the base colour.</summary>
    public void SetColor(Color color, bool init)
    {
        if (init) baseColor = color;
        Show(color);
    }

    public void FlashColorOnHit()
    {
        lerping = hitTime;
        Show(hitColor);
    }

    protected override void Update()
    {
        if (lerping <= 0f) return;
        lerping -= Time.DeltaTime;
        var t = hitTime > 0f ? Mathf.Clamp01(lerping / hitTime) : 0f;
        Show(Color.Lerp(baseColor, hitColor, t));
    }

    private void Show(Color color)
    {
        CurrentColor = color;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].line ?? lines[i].GetComponent<LineRenderer>();
            if (line == null) continue;
            line.Color = color;
            line.SortingOrder = LineSortingOrder;
        }

        if (headLine != null)
        {
            headLine.Color = color;
            headLine.SortingOrder = LineSortingOrder;
        }

        if (headRend != null) headRend.Color = color;
    }
}
