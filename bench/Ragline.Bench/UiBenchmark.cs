/*
 * Builds two widget trees of different sizes and times them through the same frame path: input,
 * update, then drawing into a reused list. Run first warms both screens, then times them in
 * alternating rounds, and last counts allocated bytes over unchanged frames. Each screen also
 * replays its last drawn triangles into a second list, which gives a baseline without widget work.
 * The replay reads what the latest frame left behind, so at least one frame must run before it.
 */
using System.Diagnostics;
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Bench;

/// <summary>
/// A screen of 300 widgets against one of 600: the per-frame cost of layout and filling the draw list
/// should grow linearly (ratio at most 2.2), and a frame where nothing changes should allocate nothing.
/// </summary>
public sealed class UiBenchmark : IBenchmark
{
    /// <summary>
    /// Only sets how many cards are built: 300 gives 30 cards and 600 gives 60. The reported widget
    /// count comes from walking the tree instead.
    /// </summary>
    private const int WidgetsPerCard = 10;
    private const int Frames = 400;
    private const int Rounds = 7;

    public string Name => "ui";

    public void Run(TextWriter output)
    {
        var small = new Screen(300);
        var large = new Screen(600);
        // Untimed frames first, so that first-call compilation and early buffer growth stay out of
        // the timings and the allocation count.
        small.Frames(200);
        large.Frames(200);

        // Interleaved rounds, keeping each size's best, so that a slow moment hits both alike.
        double bestSmall = double.MaxValue, bestLarge = double.MaxValue, bestRaw = double.MaxValue;
        for (var r = 0; r < Rounds; r++)
        {
            bestSmall = Math.Min(bestSmall, small.Time(Frames));
            bestLarge = Math.Min(bestLarge, large.Time(Frames));
            bestRaw = Math.Min(bestRaw, small.TimeRawReplay(Frames));
        }

        // The counter covers this thread only. Both screens run 400 frames, so the difference is
        // divided by 800 and the result is an average over the two sizes.
        var before = GC.GetAllocatedBytesForCurrentThread();
        small.Frames(Frames);
        large.Frames(Frames);
        var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (2.0 * Frames);

        output.WriteLine($"widgets: {small.WidgetCount} and {large.WidgetCount}; draw list: {small.Triangles} and {large.Triangles} triangles, {small.Commands} and {large.Commands} commands");
        output.WriteLine($"layout + draw list cost ratio 600/300: {bestLarge / bestSmall:F2} (goal <= 2.2)");
        output.WriteLine($"widget frame cost against copying the same triangles into a draw list: {bestSmall / bestRaw:F2}x");
        output.WriteLine($"bytes allocated per unchanged frame: {bytesPerFrame:F1} (goal 0)");
    }

    private sealed class Screen
    {
        private readonly UiRoot _root = new(ApproximateTextMeasurer.Instance);
        private readonly InputState _input = new();
        private readonly DrawList _list = new();
        private readonly DrawList _replay = new();

        public Screen(int widgets)
        {
            var shapes = ShapeSet.All;
            var cards = widgets / WidgetsPerCard;
            for (var i = 0; i < cards; i++)
            {
                // Cards fill rows of 8 and wrap after 6 rows: card 9 sits at (168, 128), while
                // card 48 lands on card 0's place, so the larger screen overlaps its first 12
                // cards.
                var card = _root.Add(new Panel($"card {i}")
                {
                    Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, Size = new(150, 110), LocalPosition = new(10 + (i % 8) * 158, 10 + (i / 8 % 6) * 118),
                });
                card.Add(new Sprite(ShapeSet.RoundedRect) { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 12f, Color = Color.FromBytes(38, 44, 62) });
                card.Add(new Sprite(shapes[i % shapes.Count]) { Anchor = Anchor.TopLeft, LocalPosition = new(28, 28), Size = new(40, 40) });
                card.Add(new Label($"Item {i}", 16f) { Anchor = Anchor.TopLeft, LocalPosition = new(105, 22), Effect = TextEffect.Shadow });
                card.Add(new Button("Buy", new Vector2(70, 30), 16f) { Anchor = Anchor.TopLeft, LocalPosition = new(105, 54) });
                card.Add(new ProgressBar(new Vector2(130, 12), (i % 10) / 9f) { Anchor = Anchor.Bottom, LocalPosition = new(0, -14) });
            }

            // Count includes the root screen itself, hence the one taken off.
            WidgetCount = Count(_root.Screen) - 1;
        }

        public int WidgetCount { get; }

        public int Triangles { get; private set; }

        public int Commands { get; private set; }

        public void Frames(int n)
        {
            for (var i = 0; i < n; i++) Frame();
        }

        /// <summary>
        /// Milliseconds for all n frames together, so two results compare fairly only when n is the
        /// same.
        /// </summary>
        public double Time(int n)
        {
            var sw = Stopwatch.StartNew();
            Frames(n);
            return sw.Elapsed.TotalMilliseconds;
        }

        /// <summary>The same triangles added straight to a draw list, for scale.</summary>
        public double TimeRawReplay(int n)
        {
            var sw = Stopwatch.StartNew();
            for (var f = 0; f < n; f++)
            {
                _replay.Clear();
                var v = _list.Vertices;
                foreach (var c in _list.Commands)
                {
                    // Only triangle commands are replayed; their ranges index vertices in threes,
                    // and each triangle takes its first vertex's colour.
                    if (c.Kind != DrawKind.Triangles) continue;
                    for (var i = c.Start; i < c.Start + c.Count; i += 3) _replay.AddTriangle(v[i].Position, v[i + 1].Position, v[i + 2].Position, v[i].Color);
                }
            }

            return sw.Elapsed.TotalMilliseconds;
        }

        private void Frame()
        {
            _input.BeginFrame();
            _root.ProcessInput(_input);
            _root.Update(1f / 60f, 1f / 60f);
            // Without clearing before the draw, triangles would pile up from frame to frame.
            _list.Clear();
            _root.Draw(_list);
            Commands = _list.CommandCount;
            Triangles = _list.Vertices.Length / 3;
        }

        /// <summary>
        /// Counts the widget and all its descendants by recursion, so a leaf gives 1.
        /// </summary>
        private static int Count(Widget w)
        {
            var n = 1;
            for (var i = 0; i < w.ChildCount; i++) n += Count(w.GetChild(i));
            return n;
        }
    }
}
