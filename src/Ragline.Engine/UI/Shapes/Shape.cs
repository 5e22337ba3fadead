namespace Ragline.Engine.UI.Shapes;

/// <summary>
/// A procedural picture: triangles in a unit box (0..1 on both axes, y down) that a sprite maps to its
/// rectangle. Subclass it and add the instance to <see cref="ShapeSet"/> to extend the set.
/// </summary>
public abstract class Shape
{
    protected Shape(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>
    /// Part of the unit box, from each edge, that keeps its size when a sprite is sliced (it maps to the
    /// sprite's border in pixels). Range (0, 0.5]. Default 0.25.
    /// </summary>
    public virtual float SliceInset => 0.25f;

    /// <summary>Adds the shape's triangles; use <see cref="ShapeBuilder.SegmentsFor"/> so curves stay smooth at the drawn size.</summary>
    public abstract void Build(ShapeBuilder builder);

    public override string ToString() => Name;
}
