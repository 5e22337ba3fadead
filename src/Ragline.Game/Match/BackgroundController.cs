using Ragline.Engine.Core;

namespace Ragline.Game.Match;

/// <summary>The backdrop behind the battle. Stand-in: keeps the picture asked for; nothing is drawn yet.</summary>
public class BackgroundController : Component
{
    public string CurrentBackground { get; private set; } = "";

    public int SetCalls { get; private set; }

    public void SetBackground(string picture)
    {
        SetCalls++;
        CurrentBackground = picture ?? "";
    }
}
