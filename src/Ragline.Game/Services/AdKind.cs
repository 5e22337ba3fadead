namespace Ragline.Game.Services;

/// <summary>What the advert stand-in has on screen.</summary>
public enum AdKind
{
    None = 0,
    Interstitial = 1,
    Rewarded = 2,
}
