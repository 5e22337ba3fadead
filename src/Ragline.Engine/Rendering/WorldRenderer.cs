using Ragline.Engine.Core;

namespace Ragline.Engine.Rendering;

/// <summary>
/// The world's drawing pass: for each enabled camera in increasing depth it clears (if asked) and projects
/// every renderer it sees into the shared draw list, in screen pixels, ordered by sorting order and then
/// farthest first. One per world; cameras and renderers find it through <see cref="For"/>.
/// </summary>
public sealed class WorldRenderer : IFrameService
{
    public const string MainCameraTag = "MainCamera";

    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _renderers = new();
    private SortItem[] _visible = new SortItem[256];
    private Camera[] _cameraOrder = new Camera[4];

    /// <summary>The renderer of <paramref name="world"/>, made and registered on first use.</summary>
    public static WorldRenderer For(World world)
    {
        var existing = world.GetService<WorldRenderer>();
        if (existing != null) return existing;
        var created = new WorldRenderer();
        world.AddService(created);
        return created;
    }

    /// <summary>Width of the screen in pixels. Default 1280; the host sets it from the window each frame.</summary>
    public int ScreenWidth { get; private set; } = 1280;

    /// <summary>Height of the screen in pixels. Default 720.</summary>
    public int ScreenHeight { get; private set; } = 720;

    /// <summary>Measures text for anchoring text meshes; the host sets its font's measurer.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    public IReadOnlyList<Camera> Cameras => _cameras;

    public int RendererCount => _renderers.Count;

    /// <summary>The enabled camera tagged "MainCamera", else the one with the lowest depth, else none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in _cameras)
            {
                if (c.CompareTag(MainCameraTag)) return c;
                if (best == null || c.Depth < best.Depth) best = c;
            }

            return best;
        }
    }

    public void SetScreenSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>Nothing to do per frame: drawing happens when the host calls <see cref="Render"/>.</summary>
    public void Tick(World world)
    {
    }

    /// <summary>Appends every camera's view to <paramref name="list"/> (which is not cleared first).</summary>
    public void Render(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var cameraCount = SortCameras();
        for (var i = 0; i < cameraCount; i++)
        {
            var camera = _cameraOrder[i];
            _cameraOrder[i] = null!;
            RenderCamera(camera, list);
        }
    }

    private void RenderCamera(Camera camera, DrawList list)
    {
        var view = camera.View;
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
            list.AddRect(new RectF(0, 0, ScreenWidth, ScreenHeight), camera.BackgroundColor);

        var count = 0;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (!r.Visible || !camera.SeesLayer(r.GameObject.Layer)) continue;
            var depth = view.DepthOf(r.SortPoint);
            if (depth < view.NearClip || depth > view.FarClip) continue;
            if (count == _visible.Length) Array.Resize(ref _visible, count * 2);
            _visible[count++] = new SortItem(r, r.SortingOrder, depth, i);
        }

        var items = _visible.AsSpan(0, count);
        // SortItem compares itself, which lets the sort run without boxing a comparer or making a delegate.
        items.Sort();
        var context = new RenderContext(view, list, TextMeasurer);
        foreach (ref var item in items)
        {
            try
            {
                item.Renderer.Draw(context);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }

            item = default;
        }
    }

    private int SortCameras()
    {
        if (_cameraOrder.Length < _cameras.Count) _cameraOrder = new Camera[_cameras.Count * 2];
        var n = 0;
        foreach (var c in _cameras)
        {
            // Insertion keeps cameras of equal depth in the order they were enabled.
            var j = n++;
            while (j > 0 && _cameraOrder[j - 1].Depth > c.Depth)
            {
                _cameraOrder[j] = _cameraOrder[j - 1];
                j--;
            }

            _cameraOrder[j] = c;
        }

        return n;
    }

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal void AddRenderer(Renderer renderer)
    {
        if (renderer.RegistryIndex >= 0) return;
        renderer.RegistryIndex = _renderers.Count;
        _renderers.Add(renderer);
    }

    internal void RemoveRenderer(Renderer renderer)
    {
        var i = renderer.RegistryIndex;
        if (i < 0) return;
        // Removing keeps the order of the others, so equal keys keep drawing in the same order.
        _renderers.RemoveAt(i);
        for (var k = i; k < _renderers.Count; k++) _renderers[k].RegistryIndex = k;
        renderer.RegistryIndex = -1;
    }

    private readonly record struct SortItem(Renderer Renderer, int Order, float Depth, int Index) : IComparable<SortItem>
    {
        public int CompareTo(SortItem other)
        {
            if (Order != other.Order) return Order.CompareTo(other.Order);
            if (Depth != other.Depth) return other.Depth.CompareTo(Depth);
            return Index.CompareTo(other.Index);
        }
    }
}
