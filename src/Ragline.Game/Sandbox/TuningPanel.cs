/*
 * Builds the sandbox's two panels and connects them to the stage. Each slider writes into the
 * stage's one tuning object, then either retunes the living stickmen or requests a respawn. The
 * figures work the other way: their labels are stored in the readout's fields, and the readout
 * fills them each frame. Rows share one vertical grid, with the caption in row 0.
 */
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Game.Sandbox;

/// <summary>
/// The sandbox's widgets: a slider per <see cref="TuningKnob"/> on the left, wired to the stage's tuning,
/// and the feel figures on the right, handed to the stage's readout.
/// </summary>
public static class TuningPanel
{
    public const float RowHeight = 30f;
    public const float FontSize = 18f;
    private const float LabelWidth = 120f;
    private const float SliderWidth = 190f;
    private const float ValueWidth = 76f;
    private const float Margin = 12f;

    private static readonly Color Backing = Color.FromBytes(18, 22, 32, 190);
    private static readonly Color Text = Color.FromBytes(236, 238, 244);
    private static readonly Color BuildOnly = Color.FromBytes(250, 196, 90);

    /// <summary>The slider of the knob labelled <paramref name="label"/> is named "Slider " + label.</summary>
    public static string SliderName(string label) => "Slider " + label;

    /// <summary>
    /// Runs once the stage's readout is assigned; without one the sliders are still built and the
    /// figures are left out.
    /// </summary>
    public static void Build(UiRoot ui, SandboxStage stage)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(stage);
        BuildSliders(ui, stage);
        if (stage.readout != null) BuildFigures(ui, stage.readout);
    }

    private static void BuildSliders(UiRoot ui, SandboxStage stage)
    {
        var knobs = TuningKnobs.All;
        // Three columns with a margin before, between and after them: 120 + 190 + 76 + 4 × 12 =
        // 434.
        var width = LabelWidth + SliderWidth + ValueWidth + 4f * Margin;
        // Two rows more than there are knobs: one for the caption, one spare at the bottom. With
        // 17 knobs the height is 19 × 30 + 12 = 582.
        var panel = Box(ui, "Tuning", Anchor.TopLeft, new Vector2(width, (knobs.Count + 2) * RowHeight + Margin));
        Caption(panel, "Stickman tuning (* rebuilds on release)", 0);
        for (var i = 0; i < knobs.Count; i++)
        {
            // Declared inside the loop so that each slider's handlers capture their own knob.
            var knob = knobs[i];
            var y = RowY(i + 1);
            var colour = knob.AtBuild ? BuildOnly : Text;
            panel.Add(new Label(knob.AtBuild ? knob.Label + " *" : knob.Label, FontSize, "Label " + knob.Label)
            {
                Anchor = Anchor.TopLeft, Pivot = new(0f, 0.5f), LocalPosition = new(Margin, y), Color = colour,
                Alignment = TextAlignment.Left,
            });
            var slider = panel.Add(new Slider(new Vector2(SliderWidth, 26f), knob.Min, knob.Max, knob.Get(stage.Tuning), SliderName(knob.Label))
            {
                Anchor = Anchor.TopLeft, Pivot = new(0f, 0.5f), LocalPosition = new(2f * Margin + LabelWidth, y),
            });
            slider.Knob.Color = colour;
            var value = panel.Add(new NumberLabel(new Vector2(ValueWidth, RowHeight), FontSize, Decimals(knob), "Value " + knob.Label)
            {
                Anchor = Anchor.TopLeft, Pivot = new(0f, 0.5f), LocalPosition = new(3f * Margin + LabelWidth + SliderWidth, y),
                Value = slider.Value, Color = colour,
            });
            // The tuning is written first because both retuning and respawning read it. A
            // build-time knob being dragged changes just the tuning and the number, since a
            // respawn per movement would rebuild the pair over and over; a change made without
            // dragging requests one at once.
            slider.Changed += s =>
            {
                knob.Set(stage.Tuning, s.Value);
                value.Value = s.Value;
                if (!knob.AtBuild) stage.Retune();
                else if (!s.IsDragging) stage.RequestRespawn();
            };
            // Ends a drag with the respawn held back above. A request merely sets a flag, so
            // several before the next update still give one respawn.
            if (knob.AtBuild) slider.Released += _ => stage.RequestRespawn();
        }
    }

    private static void BuildFigures(UiRoot ui, FeelReadout readout)
    {
        const float figureWidth = 250f;
        // Seven rows: the caption and six figures, 7 × 30 + 12 = 222 high.
        var panel = Box(ui, "Feel", Anchor.TopRight, new Vector2(figureWidth + 2f * Margin, 7f * RowHeight + Margin));
        Caption(panel, "Feel of the player", 0);
        readout.headHeight = Figure(panel, 1, "head / standing", figureWidth);
        readout.hipDrift = Figure(panel, 2, "hip ahead, heights", figureWidth);
        readout.walkSpeed = Figure(panel, 3, "speed, heights/s", figureWidth);
        readout.facing = Figure(panel, 4, "facing (+z)", figureWidth);
        readout.facingSide = TextFigure(panel, 5, "facing side", FeelReadout.Left, figureWidth);
        readout.grounded = TextFigure(panel, 6, "grounded", FeelReadout.No, figureWidth);
    }

    /// <summary>
    /// The initial text stays until the readout's first update with a living target. The pivot at x
    /// = 1 puts the figure's right edge at the margin plus the width, so figures line up on the
    /// right.
    /// </summary>
    private static Label TextFigure(Panel panel, int row, string label, string initial, float width)
    {
        panel.Add(new Label(label, FontSize, "Label " + label)
        {
            Anchor = Anchor.TopLeft, Pivot = new(0f, 0.5f), LocalPosition = new(Margin, RowY(row)), Color = Text,
        });
        return panel.Add(new Label(initial, FontSize, "Figure " + label)
        {
            Anchor = Anchor.TopLeft, Pivot = new(1f, 0.5f), LocalPosition = new(Margin + width, RowY(row)), Color = Text,
        });
    }

    private static NumberLabel Figure(Panel panel, int row, string label, float width)
    {
        panel.Add(new Label(label, FontSize, "Label " + label)
        {
            Anchor = Anchor.TopLeft, Pivot = new(0f, 0.5f), LocalPosition = new(Margin, RowY(row)), Color = Text,
        });
        return panel.Add(new NumberLabel(new Vector2(80f, RowHeight), FontSize, 2, "Figure " + label)
        {
            Anchor = Anchor.TopLeft, Pivot = new(1f, 0.5f), LocalPosition = new(Margin + width, RowY(row)), Color = Text,
        });
    }

    private static Panel Box(UiRoot ui, string name, Anchor anchor, Vector2 size)
    {
        // Any anchor other than top left is laid out as top right: the pivot moves to the right
        // edge and the horizontal offset turns negative, so the panel sits a margin inside the
        // screen.
        var pivot = anchor == Anchor.TopLeft ? Vector2.Zero : new Vector2(1f, 0f);
        var offset = anchor == Anchor.TopLeft ? new Vector2(Margin, Margin) : new Vector2(-Margin, Margin);
        var panel = ui.Add(new Panel(name) { Anchor = anchor, Pivot = pivot, LocalPosition = offset, Size = size });
        panel.Add(new Sprite(ShapeSet.RoundedRect, "Backing") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 10f, Color = Backing });
        return panel;
    }

    private static void Caption(Panel panel, string text, int row) =>
        panel.Add(new Label(text, FontSize, "Caption " + text)
        {
            Anchor = Anchor.TopLeft, Pivot = new(0f, 0.5f), LocalPosition = new(Margin, RowY(row)),
            Color = Text,
        });

    /// <summary>
    /// Centre of a row, matching the widgets' vertical pivot of 0.5: row 0 is at 6 + 15 = 21, row 1
    /// at 51.
    /// </summary>
    private static float RowY(int row) => Margin * 0.5f + (row + 0.5f) * RowHeight;

    /// <summary>
    /// Wider ranges show fewer decimals: 0 to 4000 gives none, 0 to 60 one, 0.05 to 1.5 two.
    /// </summary>
    private static int Decimals(TuningKnob knob) => knob.Max - knob.Min >= 100f ? 0 : knob.Max - knob.Min >= 10f ? 1 : 2;
}
