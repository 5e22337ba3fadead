using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Game.Content;

namespace Ragline.Game.Match;

/// <summary>
/// The backdrop behind the battle: one picture stretched over the whole view, kept in front of the battle
/// camera at <see cref="Distance"/> and drawn before anything else (by the camera that draws the ground).
/// </summary>
public class BackgroundController : Component
{
    /// <summary>Units in front of the camera where the picture hangs; far behind every arena.</summary>
    public const float Distance = 200f;

    /// <summary>Drawn under every other renderer of its camera.</summary>
    public const int SortingOrder = -10000;

    /// <summary>Backdrop pictures; <see cref="SetBackground(int)"/> takes a 1-based index into them.</summary>
    public ImageData?[] bg = [];

    /// <summary>The picture behind the game.</summary>
    public SpriteRenderer? uI2DSprite_BG;

    /// <summary>Camera the picture follows; the battle's main camera when a battle manager exists.</summary>
    public Camera? viewCamera;

    public ImageData? CurrentBackground => uI2DSprite_BG?.Image;

    protected override void Awake()
    {
        if (uI2DSprite_BG != null) return;
        var picture = new GameObject("Backdrop", Transform) { Layer = GameLayers.Ground };
        uI2DSprite_BG = picture.AddComponent<SpriteRenderer>();
        uI2DSprite_BG.Shape = SpriteShape.Image;
        uI2DSprite_BG.SortingOrder = SortingOrder;
        uI2DSprite_BG.Color = Color.White;
        uI2DSprite_BG.Visible = false;
    }

    /// <summary>Shows backdrop <paramref name="backgroundOrder"/> (1-based) of <see cref="bg"/>; out of range is ignored.</summary>
    public void SetBackground(int backgroundOrder)
    {
        if (backgroundOrder < 1 || backgroundOrder > bg.Length)
        {
            Log.Warning($"There is no backdrop {backgroundOrder}; {bg.Length} are known.");
            return;
        }

        SetBackground(bg[backgroundOrder - 1]);
    }

    /// <summary>Shows <paramref name="sprite"/> behind the battle; none hides the backdrop.</summary>
    public void SetBackground(ImageData? sprite)
    {
        var widget = uI2DSprite_BG;
        if (widget == null) return;
        widget.Image = sprite;
        widget.Visible = sprite != null;
        // Off and on again, so the picture is taken up afresh.
        widget.Enabled = false;
        widget.Enabled = true;
        Follow();
    }

    protected override void LateUpdate() => Follow();

    /// <summary>Puts the picture square in front of the camera, sized to fill its view at that distance.</summary>
    private void Follow()
    {
        var widget = uI2DSprite_BG;
        var battle = StickmanLamChoVui.instance(World);
        var camera = battle?.mainCamera ?? viewCamera;
        if (widget == null || camera == null || widget.Image == null) return;
        var eye = camera.Transform;
        var halfHeight = camera.Orthographic
            ? camera.OrthographicSize
            : Distance * MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad);
        widget.Transform.SetPositionAndRotation(eye.Position + eye.Forward * Distance, eye.Rotation);
        widget.Size = new Vector2(2f * halfHeight * camera.Aspect, 2f * halfHeight);
    }
}
