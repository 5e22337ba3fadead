using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Match;

namespace Ragline.Game.Control;

/// <summary>
/// The player controller. Stand-in: holds the controlled stickman and the control switch; the button
/// operations come with the player controls.
/// </summary>
public class TestController : Component
{
    /// <summary>The live controller; a newer one destroys the older. One game runs per thread.</summary>
    [ThreadStatic]
    public static TestController? instance;

    public CharacterInformation? info;
    public StickmanLamChoVui? game;
    public bool canControl;
    public bool leftDown;
    public bool rightDown;

    protected override void Awake()
    {
        if (instance != null && instance != this && instance.IsAlive) Destroy(instance.GameObject);
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void SetControl(CharacterInformation stickman, StickmanLamChoVui battle)
    {
        game = battle;
        info = stickman;
        canControl = true;
    }
}
