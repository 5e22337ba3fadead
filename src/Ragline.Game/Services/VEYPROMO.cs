using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Services;

/// <summary>
/// The cross-promotion button. The desktop game downloads nothing, so no image is ever loaded and the button never
/// shows: the calls keep what they are given and change nothing on screen. The first copy stays across scene loads;
/// later copies destroy themselves.
/// </summary>
public class VEYPROMO : Component
{
    public static VEYPROMO? instance(World world) => world.Singletons.Get<VEYPROMO>();

    public string CrossPromotionUrl = "";
    public string ImageUrl = "";

    /// <summary>The promotion's picture; never loaded here.</summary>
    public ImageData? TextureLoaded;

    public bool canShow;

    /// <summary>The button's size, pixels.</summary>
    public Vector2 size;

    public CrossPromotionPosition position;

    /// <summary>Whether the button is on screen: shown and with its picture, which never arrives here.</summary>
    public bool IsVisible => canShow && TextureLoaded != null;

    protected override void Awake()
    {
        if (!World.Singletons.TryClaim(this))
        {
            Destroy(GameObject);
            return;
        }

        if (Transform.Parent != null) Transform.SetParent(null, true);
        GameObject.DontDestroyOnLoad = true;
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    public void SetupCrossPromotion(string clickUrl, string imageUrl, Vector2 buttonSize, CrossPromotionPosition corner)
    {
        CrossPromotionUrl = clickUrl ?? "";
        ImageUrl = imageUrl ?? "";
        size = buttonSize;
        position = corner;
    }

    public void ShowPromotion() => canShow = true;

    public void HidePromotion() => canShow = false;
}
