/*
 * Holds the tag strings as compile-time constants, so they can serve in case labels and share one
 * spelling across callers.
 */
namespace Ragline.Game.Content;

/// <summary>Object tags the game reads.</summary>
public static class GameTags
{
    public const string Player = "Player";
    public const string Weapon = "Weapon";
    public const string Ground = "Ground";
    public const string KillOnTouch = "KillOnTouch";
    public const string InvisibleWall = "InvisibleWall";
    public const string IgnoreRigidbody = "IgnoreRigidbody";
}
