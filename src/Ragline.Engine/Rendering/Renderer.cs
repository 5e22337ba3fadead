using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Engine.Rendering;

/// <summary>
/// Something a camera draws. Renderers register with the world's <see cref="WorldRenderer"/> while
/// active and enabled; cameras draw them by <see cref="SortingOrder"/>, then farthest first.
/// </summary>
public abstract class Renderer : Component
{
    internal int RegistryIndex = -1;

    /// <summary>Higher orders draw later (on top). Default 0.</summary>
    public int SortingOrder { get; set; }

    /// <summary>False hides the renderer without disabling the component. Default true.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>World point used for the distance sort; the object's position by default.</summary>
    public virtual Vector3 SortPoint => Transform.Position;

    /// <summary>Adds this renderer's pixels for one camera to the draw list.</summary>
    internal abstract void Draw(in RenderContext context);

    protected override void OnEnable() => WorldRenderer.For(World).AddRenderer(this);

    protected override void OnDisable() => WorldRenderer.For(World).RemoveRenderer(this);
}
