using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Match.Hazards;

/// <summary>
/// Builds a left, right and bottom wall around the main camera's view at depth <see cref="zPosition"/>. Its
/// sizes are taken in the x–y plane, so the frame fits a camera looking along z with an orthographic view;
/// the arenas, played in the y–z plane, use <see cref="CreateEdge"/> instead and place none of these.
/// </summary>
public class BoxController : Component
{
    /// <summary>Wall thickness, units.</summary>
    public float colDepth = 4f;

    public float zPosition;

    /// <summary>Half the view's width and height, world units, measured on creation.</summary>
    public Vector2 screenSize;

    public Transform? bottomCollider;
    public Transform? leftCollider;
    public Transform? rightCollider;

    /// <summary>Kept for the frame's shape; no wall is built on top.</summary>
    public Transform? topCollider;

    public Vector3 cameraPos;

    protected override void Awake()
    {
        var camera = WorldRenderer.For(World).MainCamera;
        if (camera == null) return;
        foreach (var wall in new[] { bottomCollider, leftCollider, rightCollider }) wall?.SetParent(Transform, true);
        cameraPos = camera.Transform.Position;
        var origin = camera.ScreenToWorldPoint(Vector3.Zero);
        var across = camera.ScreenToWorldPoint(new Vector3(camera.PixelWidth, 0f, 0f));
        var up = camera.ScreenToWorldPoint(new Vector3(0f, camera.PixelHeight, 0f));
        screenSize.X = Vector2.Distance(new Vector2(origin.X, origin.Y), new Vector2(across.X, across.Y)) / 2f;
        screenSize.Y = Vector2.Distance(new Vector2(origin.X, origin.Y), new Vector2(up.X, up.Y)) / 2f;

        if (rightCollider != null)
        {
            rightCollider.LocalScale = new Vector3(colDepth, 2f * screenSize.Y, colDepth);
            rightCollider.LocalPosition = new Vector3(cameraPos.X + screenSize.X + rightCollider.LocalScale.X / 2f, cameraPos.Y, zPosition);
        }

        if (leftCollider != null)
        {
            leftCollider.LocalScale = new Vector3(colDepth, 2f * screenSize.Y, colDepth);
            leftCollider.LocalPosition = new Vector3(cameraPos.X - screenSize.X - leftCollider.LocalScale.X / 2f, cameraPos.Y, zPosition);
        }

        if (bottomCollider != null)
        {
            bottomCollider.LocalScale = new Vector3(2f * screenSize.X, colDepth, colDepth);
            bottomCollider.LocalPosition = new Vector3(cameraPos.X, cameraPos.Y - screenSize.Y - bottomCollider.LocalScale.Y / 2f, zPosition);
        }
    }
}
