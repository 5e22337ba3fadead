namespace Ragline.Engine.UI;

public partial class Widget
{
    /// <summary>
    /// Whether the focus (arrow keys, gamepad) may land on buttons in this widget's subtree; default true. Turn it
    /// off for controls that keys already drive, such as a battle's on-screen buttons.
    /// </summary>
    public bool Navigable { get; set; } = true;

    internal bool NavigableInHierarchy
    {
        get
        {
            for (var w = this; w != null; w = w.Parent)
            {
                if (!w.Navigable) return false;
            }

            return true;
        }
    }
}
