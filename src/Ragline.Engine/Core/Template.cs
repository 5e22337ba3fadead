namespace Ragline.Engine.Core;

/// <summary>
/// Code that builds a fresh object hierarchy. Awake and OnEnable of everything it builds run once the
/// build has returned, so a template can set fields after adding components.
/// </summary>
public sealed class Template
{
    private readonly Func<World, GameObject> _build;

    public Template(string name, Func<World, GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal GameObject Build(World world) => _build(world);

    public override string ToString() => Name;
}
