/*
 * Holds the game's title as a compile-time constant, needing no instance.
 */
namespace Ragline.Game;

public static class GameInfo
{
    public const string Title = "Ragline";
}
