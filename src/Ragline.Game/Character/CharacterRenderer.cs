using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;

namespace Ragline.Game.Character;

/// <summary>
/// Colour of a stickman's drawn lines and the white flash when it is hit. Stand-in until the engine has
/// line renderers: it works out <see cref="CurrentColor"/> and leaves the drawing to whoever reads
/// <see cref="lines"/>.
/// </summary>
public class CharacterRenderer : Component
{
    public Color baseColor = Color.White;

    /// <summary>The drawn limbs.</summary>
    public PartRenderer[] lines = [];

    /// <summary>Seconds of hit flash left.</summary>
    public float lerping;

    public Color hitColor = Color.White;

    /// <summary>Seconds the flash takes to fade back to the base colour.</summary>
    public float hitTime = 0.5f;

    public float hitColorReduce = 0.5f;

    /// <summary>The colour the lines are drawn in this frame.</summary>
    public Color CurrentColor { get; private set; } = Color.White;

    public void SetColor(Color color, bool init)
    {
        if (init) baseColor = color;
        CurrentColor = color;
    }

    public void FlashColorOnHit()
    {
        lerping = hitTime;
        CurrentColor = hitColor;
    }

    protected override void Update()
    {
        if (lerping <= 0f) return;
        lerping -= Time.DeltaTime;
        var t = hitTime > 0f ? Mathf.Clamp01(lerping / hitTime) : 0f;
        CurrentColor = Color.Lerp(baseColor, hitColor, t);
    }
}
