using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Content;

namespace Ragline.Game.Match;

/// <summary>
/// The invisible wall frame around the current arena, sized from the camera's view: side and top walls
/// that keep stickmen on screen and a bottom edge that kills what falls onto it.
/// </summary>
public class CreateEdge : Component
{
    /// <summary>Depth of the walls along x, in units.</summary>
    private const float WallDepthAlongX = 100f;

    public Camera? mainCamera;

    /// <summary>Wall thickness, units.</summary>
    public float colDepth = 4f;

    /// <summary>Half the visible width (x) and half the visible height (y), world units.</summary>
    public Vector2 screenSize;

    public GameObject? topCollider;
    public GameObject? bottomCollider;
    public GameObject? leftCollider;
    public GameObject? rightCollider;

    /// <summary>Camera position when the frame was built.</summary>
    public Vector3 cameraPos;

    public void CreateInvisibleWall()
    {
        var battle = StickmanLamChoVui.instance(World);
        if (battle?.mainCamera != null) mainCamera = battle.mainCamera;
        if (mainCamera == null)
        {
            Log.Error($"Wall frame '{Name}' has no camera to size itself from.");
            return;
        }

        DestroyInvisibleWall();
        topCollider = Wall("Top", GameLayers.Walls, GameObject.Untagged);
        bottomCollider = Wall("Bottom", GameLayers.KillEdge, GameTags.KillOnTouch);
        rightCollider = Wall("Right", GameLayers.Walls, GameObject.Untagged);
        leftCollider = Wall("Left", GameLayers.Walls, GameObject.Untagged);

        cameraPos = mainCamera.Transform.Position;
        var origin = mainCamera.ScreenToWorldPoint(Vector3.Zero);
        var across = mainCamera.ScreenToWorldPoint(new Vector3(mainCamera.PixelWidth, 0f, 0f));
        var down = mainCamera.ScreenToWorldPoint(new Vector3(0f, mainCamera.PixelHeight, 0f));
        screenSize = new Vector2(Vector3.Distance(origin, across) / 2f, Vector3.Distance(origin, down) / 2f);

        var d = colDepth;
        var w = screenSize.X;
        var h = screenSize.Y;
        Place(rightCollider, new Vector3(WallDepthAlongX, 3f * h, d), new Vector3(0f, 0f, w + d / 2f));
        Place(leftCollider, new Vector3(WallDepthAlongX, 3f * h, d), new Vector3(0f, 0f, -d / 2f - w));
        Place(topCollider, new Vector3(WallDepthAlongX, d, 2f * w), new Vector3(0f, d / 2f + 1.25f * h, 0f));
        Place(bottomCollider, new Vector3(WallDepthAlongX, d, 2f * w), new Vector3(0f, -d / 2f - 1.25f * h, 0f));

        Transform.Position = new Vector3(0f, cameraPos.Y, cameraPos.Z);
    }

    public void DestroyInvisibleWall()
    {
        Destroy(topCollider);
        Destroy(bottomCollider);
        Destroy(rightCollider);
        Destroy(leftCollider);
        topCollider = bottomCollider = rightCollider = leftCollider = null;
    }

    private GameObject Wall(string name, int layer, string tag)
    {
        var go = new GameObject(name, Transform) { Layer = layer, Tag = tag };
        go.AddComponent<BoxCollider>();
        return go;
    }

    private static void Place(GameObject wall, Vector3 scale, Vector3 position)
    {
        wall.Transform.LocalScale = scale;
        wall.Transform.LocalPosition = position;
    }
}
