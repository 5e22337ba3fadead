namespace Ragline.Game.Services;

/// <summary>Whether the analytics and remote-configuration backend can run; on the desktop it always can, once started.</summary>
public enum DependencyStatus
{
    UnavailableOther,
    Available,
}
