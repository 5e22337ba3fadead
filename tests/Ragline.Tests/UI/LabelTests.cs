/*
 * Checks how labels break text into lines, size themselves and turn into text draw commands. Each
 * test adds labels to a harness and runs a frame, which lays them out and fills the draw list,
 * then reads the label or the commands. The expected numbers depend on the headless measurer's
 * fixed character width.
 */
using System.Numerics;
using Ragline.Engine.Rendering;
using Ragline.Engine.UI;
using Ragline.Tests.Support;

namespace Ragline.Tests.UI;

public class LabelTests : GameTest
{
    [Fact]
    public void WrappingBreaksAtSpacesWithinTheWidth()
    {
        var ui = new UiHarness();
        // The headless measurer gives 0.55 × size per character: 11 px at size 20, so 10 characters fit in 110.
        var label = ui.Root.Add(new Label("one two three four five sixseveneight", 20f) { WrapWidth = 110f, Alignment = TextAlignment.Left });
        ui.Frame();
        // "three four" is exactly 10 characters, so a line may fill the width completely. The
        // 13-character word has no space to break at and stays whole, overhanging the limit.
        Assert.Equal(new[] { "one two", "three four", "five", "sixseveneight" }, label.Lines);
        // The width is that of the longest line, 143, not the wrap width. The height is four lines
        // of 23, so 92.
        Assert.Equal(new Vector2(13 * 11f, 20f * 1.15f * 4), label.Size);

        label.Text = "line\nbreaks kept";
        // Zero turns wrapping off: "breaks kept" would need 121 pixels and stays on one line,
        // while the newline still splits.
        label.WrapWidth = 0f;
        ui.Frame();
        Assert.Equal(new[] { "line", "breaks kept" }, label.Lines);
    }

    [Fact]
    public void TextGoesToTheDrawListWithItsEffectsScaledAndTurned()
    {
        // Twice the 1280 × 720 reference, so size 30 is drawn at 60.
        var ui = new UiHarness(2560f, 1440f);
        ui.Root.Add(new Label("∞", 30f) { Effect = TextEffect.Outline, Rotation = 90f });
        ui.Root.Add(new Label("shadow", 30f) { Effect = TextEffect.Shadow, LocalPosition = new(0, 100) });
        ui.Frame();
        var texts = ui.List.Commands.ToArray().Where(c => c.Kind == DrawKind.Text).ToList();
        // The outlined label yields nine commands and the shadowed one two, with the shadow ahead
        // of its text so that the text paints over it.
        Assert.Equal(9 + 2, texts.Count);
        Assert.All(texts.Take(9), t => Assert.Equal("∞", t.Text));
        Assert.All(texts, t => Assert.Equal(60f, t.Size));
        Assert.Equal(90f, texts[8].Rotation, 3);
        var shadow = texts[9];
        var main = texts[10];
        Assert.Equal(main.Position + new Vector2(3f, 3f), shadow.Position);
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 0.5f)]
    [InlineData(TextAlignment.Right, 1f)]
    public void AlignmentPlacesLinesInAFixedBox(TextAlignment alignment, float fraction)
    {
        var ui = new UiHarness();
        var label = ui.Root.Add(new Label("abcd", 20f) { AutoSize = false, Size = new(300, 100), Alignment = alignment, VerticalAlignment = VerticalAlignment.Top });
        ui.Frame();
        var text = ui.List.Commands.ToArray().Single(c => c.Kind == DrawKind.Text);
        // The 300-wide box starts at 640 - 150 = 490 and "abcd" is 44 wide, leaving 256 to share
        // out: centred text starts at 618, right-aligned text at 746.
        Assert.Equal(490f + fraction * (300f - 44f), text.Position.X, 3);
        Assert.Equal(310f, text.Position.Y, 3);
        _ = label;
    }
}
