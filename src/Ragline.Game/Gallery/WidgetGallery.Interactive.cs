/*
 * Builds the gallery's cards that respond or move: a paged scroll view, a coin to drag onto a
 * chest, and a generated texture beside looping tweens and a dialog. Each card method gets its
 * background from CardAt, puts widgets on it with Place and wires their events to lambdas, whose
 * captured locals hold the card's state. The dialog hangs from the root instead of the page; it is
 * built once, hidden, and then only switched on and off. Loop and PlayForwardAndForget set up a
 * tween before starting it, both on real time.
 */
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Engine.Tweening;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Game.Gallery;

public static partial class WidgetGallery
{
    private static void AddScrollView(Widget page, Vector2 at)
    {
        var card = CardAt(page, at, new(430, 170), "Scroll view with pages and a grid");
        var view = Place(card, new ScrollView(new Vector2(300, 120)) { Snap = ScrollSnap.Pages }, new Vector2(170, 94));
        // Added to the view itself and not to its Content, which holds the pages; depth -1 puts it
        // behind them.
        view.Add(new Sprite(ShapeSet.RoundedRect) { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 10f, Color = Backdrop, Depth = -1 });
        const int pages = 4;
        for (var p = 0; p < pages; p++)
        {
            // Each pane is as wide as the view, so page p starts at p * 300 (page 3 at 600). The
            // view's size, the pane's size and this step must change together.
            var pane = view.Content.Add(new Widget($"Page {p + 1}") { Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, LocalPosition = new(p * 300, 0), Size = new(300, 120) });
            pane.Add(new Label($"Page {p + 1}", 18f) { Anchor = Anchor.Top, LocalPosition = new(0, 14) });
            var grid = pane.Add(new Grid { Anchor = Anchor.Top, Pivot = new(0.5f, 0f), LocalPosition = new(0, 30), CellSize = new(62, 80), MaxPerLine = 4 });
            for (var i = 0; i < 4; i++)
            {
                // Numbers run on across the pages: p = 2, i = 1 gives button 10, whose colour
                // index 9 wraps to 0 in the nine-colour palette.
                var b = grid.Add(new Button($"{p * 4 + i + 1}", new Vector2(52, 52), 20f));
                b.SetColors(Palette[(p * 4 + i) % Palette.Length]);
            }
        }

        var indicator = Place(card, new Label("Page 1 of 4", 16f) { Color = Caption }, new Vector2(375, 60));
        var prev = Place(card, new Button("<", new Vector2(40, 34), 20f), new Vector2(355, 110));
        var next = Place(card, new Button(">", new Vector2(40, 34), 20f), new Vector2(400, 110));
        // The index counts from 0, the text from 1. The label's first text is written by hand
        // because this runs only on the event.
        view.Centered += (_, index) => indicator.Text = $"Page {index + 1} of {pages}";
        prev.Clicked += _ => view.GoToPage(Math.Max(0, view.CurrentIndex) - 1);
        // A negative CurrentIndex counts as page 0, so the first press then asks for page 1.
        next.Clicked += _ => view.GoToPage(Math.Max(0, view.CurrentIndex) + 1);
    }

    private static void AddDragAndDrop(Widget page, Vector2 at)
    {
        var card = CardAt(page, at, new(340, 170), "Drag and drop");
        var slot = Place(card, new DropTarget("Chest slot") { Size = new(110, 110) }, new Vector2(250, 92));
        slot.Add(new Sprite(ShapeSet.RoundedRect) { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 14f, Color = Backdrop });
        slot.Add(new Sprite(ShapeSet.Chest) { Size = new(80, 80), Color = Color.FromBytes(141, 94, 60) });
        // Added last among the slot's children, after the chest, and handed to the slot as its
        // highlight.
        slot.Highlight = slot.Add(new Sprite(ShapeSet.Ring) { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 14f, Color = Palette[2] });

        var coin = Place(card, new DragItem("Drag coin") { Size = new(70, 70) }, new Vector2(70, 92));
        coin.Add(new Sprite(ShapeSet.Coin) { Anchor = Anchor.Fill, Color = Palette[2] });
        var status = Place(card, new Label("Coins in the chest: 0", 15f) { Color = Caption }, new Vector2(170, 156));
        var count = 0;
        // The count is raised before the text is made, so the first drop shows 1. The same coin
        // counts again on each drop received.
        slot.Received += (_, _) => status.Text = $"Coins in the chest: {++count}";
    }

    private static void AddTextureAndTweens(UiRoot root, Widget page, Vector2 at)
    {
        var card = CardAt(page, at, new(436, 170), "Texture, tweens and a modal dialog");
        // 96×64 pixels shown at 120×80 keep their 3:2 shape.
        Place(card, new Texture(MakeGradient(96, 64)) { Size = new(120, 80) }, new Vector2(75, 80));

        var star = Place(card, new Sprite(ShapeSet.Star) { Size = new(56, 56), Color = Palette[2] }, new Vector2(175, 70));
        // A full turn at even speed ends at the angle it began with, so the restart does not show.
        // The other tweens end on a different value and run back instead.
        Loop(root.Tweens.Rotation(star, 0f, 360f, 4f), TweenStyle.Loop, Ease.Linear);
        var heart = Place(card, new Sprite(ShapeSet.Heart) { Size = new(50, 50), Color = Palette[1] }, new Vector2(245, 70));
        Loop(root.Tweens.Scale(heart, Vector2.One, new Vector2(1.2f), 0.6f), TweenStyle.PingPong, Ease.InOutSine);
        var bolt = Place(card, new Sprite(ShapeSet.Lightning) { Size = new(50, 56), Color = Palette[2] }, new Vector2(310, 70));
        Loop(root.Tweens.Color(bolt, Palette[2], Palette[5], 0.9f), TweenStyle.PingPong, Ease.InOutQuad);
        var fade = Place(card, new Label("fading", 16f), new Vector2(370, 70));
        Loop(root.Tweens.Alpha(fade, 1f, 0.15f, 1.1f), TweenStyle.PingPong, Ease.InOutSine);
        // The pivot on the left edge keeps that edge still while the width grows: at 260 the bar
        // ends at 410, inside the 436-wide card.
        var bar = card.Add(new Sprite(ShapeSet.RoundedRect) { Anchor = Anchor.TopLeft, Pivot = new(0f, 0.5f), LocalPosition = new(150, 116), Size = new(40, 12), Mode = SpriteMode.Sliced, Border = 6f, Color = Palette[3] });
        Loop(root.Tweens.Width(bar, 40f, 260f, 1.4f), TweenStyle.PingPong, Ease.InOutCubic);

        var open = Place(card, new Button("Open dialog", new Vector2(160, 34), 18f), new Vector2(230, 148));
        open.SetColors(Palette[4]);
        var dialog = AddDialog(root);
        open.Clicked += _ =>
        {
            dialog.SetActive(true);
            // Child 1 is the box, because AddDialog adds the shade first; another child put before
            // the box would be scaled in its place. The shade keeps its full size while the box
            // pops up.
            root.Tweens.Scale(dialog.GetChild(1), new Vector2(0.8f), Vector2.One, 0.3f).PlayForwardAndForget(Ease.OutBack);
        };
    }

    private static Panel AddDialog(UiRoot root)
    {
        // Filling the root lets the dialog cover the whole window, and depth 100 lifts it over the
        // page.
        var dialog = root.Add(new Panel("Dialog") { Anchor = Anchor.Fill, Modal = true, Depth = 100 });
        dialog.Add(new Sprite(ShapeSet.RoundedRect) { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 0f, Color = new Color(0f, 0f, 0f, 0.6f) });
        var box = dialog.Add(new Sprite(ShapeSet.RoundedRect, "Box") { Size = new(420, 220), Mode = SpriteMode.Sliced, Border = 18f, Color = Card });
        box.Add(new Label("A modal dialog", 26f) { LocalPosition = new(0, -60), Effect = TextEffect.Shadow });
        box.Add(new Label("Everything under it is blocked, keys included.", 16f) { WrapWidth = 360f, Color = Caption });
        var close = box.Add(new Button("Close", new Vector2(140, 44), 20f) { LocalPosition = new(0, 66), Key = Ragline.Engine.Input.Key.Escape });
        close.SetColors(Palette[1]);
        close.Clicked += _ => dialog.SetActive(false);
        // Hidden only after it is fully built, so the gallery starts without a modal panel over
        // it.
        dialog.SetActive(false);
        return dialog;
    }

    private static void Loop(Tween tween, TweenStyle style, Ease ease)
    {
        tween.Style = style;
        tween.Ease = ease;
        tween.UseRealTime = true;
        tween.PlayForward();
    }

    /// <summary>
    /// Leaves the tween's style as it was created, unlike Loop, for one-off effects whose tween the
    /// caller does not keep.
    /// </summary>
    private static void PlayForwardAndForget(this Tween tween, Ease ease = Ease.OutQuad)
    {
        tween.Ease = ease;
        tween.UseRealTime = true;
        tween.PlayForward();
    }

    private static ImageData MakeGradient(int width, int height)
    {
        var image = new ImageData(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Squares of 12 pixels alternate: x = 0, y = 0 adds 30 to green, x = 12, y = 0
                // adds nothing.
                var checker = ((x / 12) + (y / 12)) % 2 == 0 ? 30 : 0;
                // Integer steps keep each channel within a byte, so the casts cannot wrap: at
                // 96×64 red runs from 40 to 237, green is 60 or 90, and blue falls from 200 to 53.
                image.SetPixel(x, y, (byte)(40 + x * 200 / width), (byte)(60 + checker), (byte)(200 - y * 150 / height));
            }
        }

        // Once, after the last pixel is written.
        image.MarkChanged();
        return image;
    }
}
