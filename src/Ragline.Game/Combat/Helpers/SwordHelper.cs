namespace Ragline.Game.Combat;

/// <summary>Markers of the sword's move set. Stand-in: referenced by the stickman record only.</summary>
public class SwordHelper : AimHelper
{
}
