namespace Ragline.Engine.UI;

/// <summary>A container: fades its children with its alpha, may clip them, and may be modal.</summary>
public class Panel : Widget
{
    public Panel(string name = "") : base(name)
    {
    }

    /// <summary>Clips children to this panel's rectangle (its screen bounds when turned). Default false.</summary>
    public bool Clip
    {
        get => ClipsChildren;
        set => ClipsChildren = value;
    }

    /// <summary>
    /// While shown, takes every touch that its children do not, anywhere on the screen, and silences the key
    /// bindings of buttons drawn before it. Default false.
    /// </summary>
    public bool Modal { get; set; }
}
