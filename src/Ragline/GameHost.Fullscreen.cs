using Ragline.Engine.Input;
using Ragline.Engine.Storage;
using Ragline.Game.Progression;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Ragline.Host;

/// <summary>F11 switches between the window and borderless fullscreen; the choice is saved and comes back on the next start.</summary>
public sealed partial class GameHost
{
    public const Key FullscreenKey = Key.F11;

    /// <summary>Whether the window covers the screen without borders.</summary>
    public bool IsFullscreen => IsWindowState(Rl.ConfigFlags.BorderlessWindowMode);

    /// <summary>Switches and saves the choice ("Fullscreen", 1 = on).</summary>
    public void ToggleFullscreen()
    {
        ToggleBorderlessWindowed();
        SaveStore.SetInt(SaveKeys.Fullscreen, IsFullscreen ? 1 : 0);
    }

    /// <summary>Goes borderless fullscreen when the saved choice says so.</summary>
    private void RestoreFullscreen()
    {
        if (SaveStore.GetInt(SaveKeys.Fullscreen, 0) == 1 && !IsFullscreen) ToggleBorderlessWindowed();
    }

    private void HandleFullscreenKey()
    {
        if (World.Input.GetKeyDown(FullscreenKey)) ToggleFullscreen();
    }
}
