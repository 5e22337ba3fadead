using Ragline.Engine.Core;

namespace Ragline.Game.Control;

/// <summary>The two direction buttons both player controllers share: a press sets its side and clears the other.</summary>
public abstract class DirectionControls : Component
{
    /// <summary>A direction button is held; never both.</summary>
    public bool leftDown;
    public bool rightDown;

    /// <summary>Walk towards +z, the left of the screen.</summary>
    public void LeftPress()
    {
        leftDown = true;
        rightDown = false;
    }

    /// <summary>Walk towards −z, the right of the screen.</summary>
    public void RightPress()
    {
        rightDown = true;
        leftDown = false;
    }

    public void LeftRelease() => UnClickLeftRight();

    public void RightRelease() => UnClickLeftRight();

    public void UnClickLeftRight()
    {
        leftDown = false;
        rightDown = false;
    }
}
