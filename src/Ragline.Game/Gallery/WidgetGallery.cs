/*
 * Builds the page from a single call to Build, which lays a backdrop and a fixed-size panel under
 * the root and then has each Add method put one card at a given top-left point. A card starts with
 * CardAt, and its widgets are set by their centres, in the card's own space, with Place; a card
 * can therefore be moved by changing its point in Build alone. Only the methods that start tweens
 * or open the dialog also take the root. All cards draw on the same palette and caption colour.
 */
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Game.Gallery;

/// <summary>
/// A screen showing every widget and every shape in its states, for looking at the toolkit and for the
/// window test's screenshot. Laid out on the 1280×720 reference area, centred in the window.
/// </summary>
public static partial class WidgetGallery
{
    public const string Title = "Widget gallery";

    private static readonly Color Backdrop = Color.FromBytes(24, 28, 40);
    private static readonly Color Card = Color.FromBytes(38, 44, 62);
    private static readonly Color Caption = Color.FromBytes(170, 180, 205);

    /// <summary>
    /// Loops wrap round these nine colours by remainder, but many samples use fixed indices up to
    /// 8: a shorter array would throw there, and a new order recolours them.
    /// </summary>
    private static readonly Color[] Palette =
    {
        Color.FromBytes(66, 133, 244), Color.FromBytes(234, 67, 53), Color.FromBytes(251, 188, 5),
        Color.FromBytes(52, 168, 83), Color.FromBytes(171, 71, 188), Color.FromBytes(0, 172, 193),
        Color.FromBytes(255, 112, 67), Color.FromBytes(158, 157, 36), Color.FromBytes(236, 64, 122),
    };

    /// <summary>Adds the gallery to <paramref name="root"/> and returns its panel.</summary>
    public static Panel Build(UiRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        // Belongs to the root and not the page, so it also covers the window outside the reference
        // area; added first, to lie under the page.
        root.Add(new Sprite(ShapeSet.RoundedRect, "Backdrop") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 0f, Color = Backdrop });
        var page = root.Add(new Panel("Gallery") { Size = new(UiRoot.ReferenceWidth, UiRoot.ReferenceHeight) });
        page.Add(Text(Title, 34f, new(24, 10), TextEffect.Outline));
        page.Add(Text("Drag the coin onto the chest, scroll the pages, press Enter for the blue button.", 16f, new(360, 22), TextEffect.None, Caption));

        // Cards keep 24 units free at the left and right: 24 + 1232 = 1256 of 1280. The bottom row
        // starts at 540 and is 170 high, ending at 710 of 720, so a taller card pushes the rows
        // below it out of the page.
        AddButtons(root, page, new Vector2(24, 62));
        AddToggles(page, new Vector2(24, 162));
        AddBars(page, new Vector2(260, 162));
        AddLabels(page, new Vector2(740, 160));
        AddShapes(page, new Vector2(24, 248));
        AddSpriteModes(page, new Vector2(24, 392));
        AddScrollView(page, new Vector2(24, 540));
        AddDragAndDrop(page, new Vector2(470, 540));
        AddTextureAndTweens(root, page, new Vector2(820, 540));
        return page;
    }

    /// <summary>
    /// The zero pivot makes the given point the text's top-left corner. A colour cannot be a
    /// default argument here, so null stands for white.
    /// </summary>
    private static Label Text(string text, float size, Vector2 topLeft, TextEffect effect = TextEffect.None, Color? color = null) =>
        new(text, size)
        {
            Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, LocalPosition = topLeft, Effect = effect, Alignment = TextAlignment.Left,
            Color = color ?? Color.White, EffectDistance = effect == TextEffect.Outline ? 2f : 1.5f,
        };

    /// <summary>
    /// The title is both the sprite's name and the caption in the top left corner, so content has
    /// to be placed below that line.
    /// </summary>
    private static Sprite CardAt(Widget parent, Vector2 topLeft, Vector2 size, string title)
    {
        var card = parent.Add(new Sprite(ShapeSet.RoundedRect, title)
        {
            Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, LocalPosition = topLeft, Size = size, Mode = SpriteMode.Sliced, Border = 12f, Color = Card,
        });
        card.Add(Text(title, 15f, new(10, 6), TextEffect.None, Caption));
        return card;
    }

    /// <summary>A widget placed by its centre at a point of its parent's top-left space.</summary>
    private static T Place<T>(Widget parent, T widget, Vector2 centre) where T : Widget
    {
        // Replaces any anchor and position the caller set. The pivot is left alone, so the point
        // is the widget's centre only while its pivot is central.
        widget.Anchor = Anchor.TopLeft;
        widget.LocalPosition = centre;
        return parent.Add(widget);
    }

    private static void AddButtons(UiRoot root, Widget page, Vector2 at)
    {
        var card = CardAt(page, at, new(1232, 88), "Buttons: normal, hover, pressed, disabled, and a live one bound to Enter");
        string[] names = { "Normal", "Hover", "Pressed", "Disabled" };
        for (var i = 0; i < names.Length; i++)
        {
            // Centres fall at 90, 260, 430 and 600, leaving 20 units between the 150-wide buttons.
            var b = Place(card, new Button(names[i], new Vector2(150, 46), 22f), new Vector2(90 + i * 170, 54));
            b.SetColors(Palette[0]);
            // The indices follow the order of names. The override holds a look that otherwise
            // needs a pointer, so all the states can be seen at once.
            if (i == 1) b.StateOverride = ButtonState.Hover;
            if (i == 2) b.StateOverride = ButtonState.Pressed;
            if (i == 3) b.Interactable = false;
        }

        var live = Place(card, new Button("Press me", new Vector2(170, 46), 22f) { Key = Key.Enter }, new Vector2(800, 54));
        live.SetColors(Palette[3]);
        var count = Place(card, new Label("Clicked 0 times", 18f) { Color = Caption }, new Vector2(1010, 54));
        var clicks = 0;
        live.Clicked += _ =>
        {
            clicks++;
            count.Text = clicks == 1 ? "Clicked once" : $"Clicked {clicks} times";
        };
        // Tied to the press and not the click: the label jumps to 1.25 and shrinks back, while its
        // text changes in the Clicked handler.
        live.Pressed += _ => root.Tweens.Scale(count, new Vector2(1.25f), Vector2.One, 0.25f).PlayForwardAndForget();
    }

    private static void AddToggles(Widget page, Vector2 at)
    {
        var card = CardAt(page, at, new(220, 76), "Toggles: on, off");
        // No handler is attached to either toggle, so the card's title describes just their
        // starting states.
        var on = Place(card, new Toggle(new Vector2(84, 38), isOn: true), new Vector2(60, 48));
        var off = Place(card, new Toggle(new Vector2(84, 38), isOn: false), new Vector2(160, 48));
        _ = on;
        _ = off;
    }

    private static void AddBars(Widget page, Vector2 at)
    {
        var card = CardAt(page, at, new(468, 76), "Progress bars: 0, 0.35, 0.7, 1");
        float[] values = { 0f, 0.35f, 0.7f, 1f };
        for (var i = 0; i < values.Length; i++)
        {
            // Two columns and two rows, filled row by row: i = 3 lands at x = 350, y = 60.
            var x = 120 + (i % 2) * 230;
            var y = 36 + (i / 2) * 24;
            var bar = Place(card, new ProgressBar(new Vector2(200, 16), values[i]), new Vector2(x, y));
            bar.Fill.Color = Palette[(i + 2) % Palette.Length];
        }
    }

    private static void AddLabels(Widget page, Vector2 at)
    {
        var card = CardAt(page, at, new(516, 80), "Labels: outline, shadow, Unicode, wrapped");
        Place(card, new Label("Outline", 26f) { Effect = TextEffect.Outline, EffectDistance = 2f, Color = Palette[2] }, new Vector2(70, 48));
        Place(card, new Label("Shadow", 26f) { Effect = TextEffect.Shadow, EffectDistance = 2.5f }, new Vector2(180, 48));
        Place(card, new Label("∞", 40f) { Effect = TextEffect.Outline, EffectDistance = 2f, Color = Palette[5] }, new Vector2(265, 46));
        // Wrapped at 170 around x = 410, the text stays between 325 and 495 on the 516-wide card.
        Place(card, new Label("A longer caption wrapped to its width.", 14f) { WrapWidth = 170f, Color = Caption }, new Vector2(410, 48));
    }
}
