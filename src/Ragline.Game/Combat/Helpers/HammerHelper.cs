namespace Ragline.Game.Combat;

/// <summary>Markers of the hammer's move set. Stand-in: referenced by the stickman record only.</summary>
public class HammerHelper : AimHelper
{
}
