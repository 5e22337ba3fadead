namespace Ragline.Engine.UI.Shapes;

/// <summary>The built-in shapes, and a registry that game code can add its own to.</summary>
public static class ShapeSet
{
    private static readonly List<Shape> AllShapes = new();
    private static readonly object Gate = new();

    public static readonly Shape RoundedRect = Register(new RoundedRectShape());
    public static readonly Shape Circle = Register(new CircleShape());
    public static readonly Shape Ring = Register(new RingShape());
    public static readonly Shape Arrow = Register(new ArrowShape());
    public static readonly Shape Star = Register(new StarShape());
    public static readonly Shape Lock = Register(new LockShape());
    public static readonly Shape Chest = Register(new ChestShape());
    public static readonly Shape Coin = Register(new CoinShape());
    public static readonly Shape Diamond = Register(new DiamondShape());
    public static readonly Shape Skull = Register(new SkullShape());
    public static readonly Shape Heart = Register(new HeartShape());
    public static readonly Shape Shield = Register(new ShieldShape());
    public static readonly Shape Lightning = Register(new LightningShape());

    /// <summary>Every registered shape, built-ins first, in registration order (a snapshot).</summary>
    public static IReadOnlyList<Shape> All
    {
        get
        {
            lock (Gate) return AllShapes.ToArray();
        }
    }

    /// <summary>Adds a shape so that galleries and look-ups by name find it; a second shape with a taken name is refused.</summary>
    public static T Register<T>(T shape) where T : Shape
    {
        ArgumentNullException.ThrowIfNull(shape);
        lock (Gate)
        {
            foreach (var s in AllShapes)
            {
                if (s == shape) return shape;
                if (s.Name == shape.Name) throw new ArgumentException($"A shape named '{shape.Name}' is already registered.", nameof(shape));
            }

            AllShapes.Add(shape);
        }

        return shape;
    }

    public static Shape? Find(string name)
    {
        lock (Gate)
        {
            foreach (var s in AllShapes)
            {
                if (s.Name == name) return s;
            }
        }

        return null;
    }
}
