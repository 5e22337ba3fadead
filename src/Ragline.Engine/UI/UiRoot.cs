using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Rendering;
using Ragline.Engine.Tweening;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Engine.UI;

/// <summary>
/// The top of a widget tree. Lays the tree out on a 1280×720 reference screen scaled uniformly so that
/// the reference area always fits the window; the spare width or height goes to the edges, where
/// anchored widgets follow. Each frame: <see cref="ProcessInput"/>, then <see cref="Update"/> (or the
/// world ticks it as a frame service), then <see cref="Draw"/>.
/// </summary>
public sealed partial class UiRoot : IFrameService
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private Vector2 _screenSize = new(ReferenceWidth, ReferenceHeight);

    public UiRoot(ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(measurer);
        TextMeasurer = measurer;
        Screen = new Widget("Screen") { Anchor = Anchor.TopLeft, OwnerRoot = this };
        Canvas = new UiCanvas { Builder = ShapeBuilder };
        SetScreenSize(ReferenceWidth, ReferenceHeight);
    }

    public ITextMeasurer TextMeasurer { get; }

    /// <summary>The widget covering the whole screen; add screens and panels to it.</summary>
    public Widget Screen { get; }

    /// <summary>Runs widget tweens; ticked by <see cref="Update"/>.</summary>
    public TweenRunner Tweens { get; } = new();

    /// <summary>Window size in pixels.</summary>
    public Vector2 ScreenSize => _screenSize;

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The window in reference pixels: at least 1280×720, wider or taller to match the window's shape.</summary>
    public Vector2 VirtualSize { get; private set; } = new(ReferenceWidth, ReferenceHeight);

    internal UiCanvas Canvas { get; }

    internal ShapeBuilder ShapeBuilder { get; } = new();

    /// <summary>Adds a widget to <see cref="Screen"/>.</summary>
    public T Add<T>(T widget) where T : Widget => Screen.Add(widget);

    /// <summary>Sets the window size in pixels; both must be positive.</summary>
    public void SetScreenSize(float widthPixels, float heightPixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(widthPixels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(heightPixels);
        if (!float.IsFinite(widthPixels) || !float.IsFinite(heightPixels)) throw new ArgumentOutOfRangeException(nameof(widthPixels));
        _screenSize = new Vector2(widthPixels, heightPixels);
        ScaleFactor = MathF.Min(widthPixels / ReferenceWidth, heightPixels / ReferenceHeight);
        VirtualSize = _screenSize / ScaleFactor;
    }

    /// <summary>Advances widget animations, scrolling and tweens by scaled and real seconds.</summary>
    public void Update(float scaledDelta, float unscaledDelta)
    {
        scaledDelta = float.IsFinite(scaledDelta) && scaledDelta > 0f ? scaledDelta : 0f;
        unscaledDelta = float.IsFinite(unscaledDelta) && unscaledDelta > 0f ? unscaledDelta : 0f;
        Tweens.Tick(scaledDelta, unscaledDelta);
        Screen.UpdateTree(scaledDelta, unscaledDelta);
    }

    /// <summary>As a world's frame service: updates with the world's frame deltas after the components' Update.</summary>
    public void Tick(World world) => Update(world.Time.DeltaTime, world.Time.UnscaledDeltaTime);

    /// <summary>Recomputes every widget's matrix, size and alpha. Draw and ProcessInput do this themselves.</summary>
    public void Layout()
    {
        _keyed.Clear();
        _navigable.Clear();
        _topModal = null;
        var index = 0;
        Screen.LayoutAsScreen(this, ScaleFactor, VirtualSize, ref index);
    }

    internal void NoteLaidOut(Widget widget)
    {
        if (widget is Button { Key: not Input.Key.None } b) _keyed.Add(b);
        if (widget is Button nav && nav.NavigableInHierarchy) _navigable.Add(nav);
        if (widget is Panel { Modal: true } p && p.WorldAlpha > 0f) _topModal = p;
    }
}
