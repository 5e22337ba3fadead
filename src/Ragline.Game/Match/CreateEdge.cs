using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Content;

namespace Ragline.Game.Match;

/// <summary>
/// The invisible wall frame around the current arena, sized from the camera's view: side and top walls
/// that keep stickmen on screen and a bottom edge that kills what falls onto it. The walls' inner faces
/// stand where the view puts them; the walls grow outwards as thick as the engine's speed cap needs, and
/// the kill edge runs under the whole ground of the map, whichever arena the frame stands at.
/// </summary>
public class CreateEdge : Component
{
    /// <summary>Depth of the walls along x, in units.</summary>
    private const float WallDepthAlongX = 100f;

    /// <summary>The top wall's inner face and the kill edge's top face lie this many half view heights from the centre line.</summary>
    public const float TopFace = 1.25f;

    /// <summary>The side walls reach this many half view heights below the centre line, past the kill edge's top.</summary>
    public const float SideBottom = 1.5f;

    /// <summary>
    /// Walls are at least this many fixed steps of travel at the speed cap thick. A body the solver throws is
    /// held back to two steps' travel, and a body sunk into a box is pushed out through the nearer face, so
    /// the far face must stay more than twice that away.
    /// </summary>
    public const float ThicknessInCapSteps = 6f;

    /// <summary>Seconds of flight at the speed cap that the kill edge reaches past each end of the ground.</summary>
    public const float OverhangSeconds = 2f;

    public Camera? mainCamera;

    /// <summary>Least wall thickness, units; the walls are thicker when the speed cap asks for it.</summary>
    public float colDepth = 4f;

    /// <summary>Half the visible width (x) and half the visible height (y), world units.</summary>
    public Vector2 screenSize;

    public GameObject? topCollider;
    public GameObject? bottomCollider;
    public GameObject? leftCollider;
    public GameObject? rightCollider;

    /// <summary>Camera position when the frame was built.</summary>
    public Vector3 cameraPos;

    private float _groundMinZ;
    private float _groundMaxZ;
    private float _fittedAtZ = float.NaN;
    private readonly List<Collider> _scratch = new();

    /// <summary>Thickness of every wall of the frame as built, units.</summary>
    public float Thickness { get; private set; }

    /// <summary>Whether the walls are up: built, and active in the scene.</summary>
    public bool IsBuilt => bottomCollider != null && bottomCollider.Exists && GameObject.ActiveInHierarchy;

    /// <summary>World height of the kill edge's top face.</summary>
    public float KillEdgeTop => Transform.Position.Y - TopFace * screenSize.Y;

    /// <summary>World height of the top wall's inner face.</summary>
    public float TopInnerFace => Transform.Position.Y + TopFace * screenSize.Y;

    /// <summary>World z span the kill edge covers: the ground's and the frame's, with the overhang past both.</summary>
    public (float Min, float Max) KillEdgeSpan
    {
        get
        {
            var z = Transform.Position.Z;
            var overhang = Overhang;
            return (MathF.Min(_groundMinZ, z - screenSize.X - Thickness) - overhang,
                MathF.Max(_groundMaxZ, z + screenSize.X + Thickness) + overhang);
        }
    }

    private float Overhang => PhysicsWorld.For(World).MaxLinearSpeed * OverhangSeconds;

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

        var physics = PhysicsWorld.For(World);
        var t = MathF.Max(colDepth, ThicknessInCapSteps * physics.MaxLinearSpeed * World.Time.FixedDeltaTime);
        Thickness = t;
        var w = screenSize.X;
        var h = screenSize.Y;
        // The side walls rise to the top wall's outer face and the top wall spans over them, so the
        // corners are closed by overlap, not by two faces meeting at a seam.
        var sideLow = -SideBottom * h;
        var sideHigh = TopFace * h + t;
        var sideScale = new Vector3(WallDepthAlongX, sideHigh - sideLow, t);
        var sideY = (sideHigh + sideLow) / 2f;
        Place(rightCollider, sideScale, new Vector3(0f, sideY, w + t / 2f));
        Place(leftCollider, sideScale, new Vector3(0f, sideY, -w - t / 2f));
        Place(topCollider, new Vector3(WallDepthAlongX, t, 2f * (w + t)), new Vector3(0f, TopFace * h + t / 2f, 0f));

        Transform.Position = new Vector3(0f, cameraPos.Y, cameraPos.Z);
        FindGround();
        FitKillEdge();
    }

    public void DestroyInvisibleWall()
    {
        Destroy(topCollider);
        Destroy(bottomCollider);
        Destroy(rightCollider);
        Destroy(leftCollider);
        topCollider = bottomCollider = rightCollider = leftCollider = null;
        _fittedAtZ = float.NaN;
    }

    /// <summary>
    /// Whether <paramref name="p"/> is beyond the side walls' or the top wall's inner face by more than
    /// <paramref name="beyond"/>, lower than <paramref name="aboveKillEdge"/> over the kill edge's top, or not finite.
    /// </summary>
    public bool IsOutside(Vector3 p, float beyond, float aboveKillEdge)
    {
        if (!float.IsFinite(p.Y) || !float.IsFinite(p.Z)) return true;
        var c = Transform.Position;
        return MathF.Abs(p.Z - c.Z) > screenSize.X + beyond || p.Y > TopInnerFace + beyond || p.Y < KillEdgeTop + aboveKillEdge;
    }

    /// <summary>Whether <paramref name="p"/> lies inside a side wall or the top wall, between its inner and outer faces.</summary>
    public bool IsInWall(Vector3 p)
    {
        var c = Transform.Position;
        var t = Thickness;
        var across = MathF.Abs(p.Z - c.Z);
        var inSide = across > screenSize.X && across < screenSize.X + t && p.Y > c.Y - SideBottom * screenSize.Y && p.Y < TopInnerFace + t;
        var inTop = p.Y > TopInnerFace && p.Y < TopInnerFace + t && across < screenSize.X + t;
        return inSide || inTop;
    }

    // The battle moves the frame from arena to arena; the kill edge keeps its place under the ground.
    protected override void FixedUpdate()
    {
        if (bottomCollider != null && Transform.Position.Z != _fittedAtZ) FitKillEdge();
    }

    private void FitKillEdge()
    {
        if (bottomCollider == null) return;
        var (min, max) = KillEdgeSpan;
        var z = Transform.Position.Z;
        var t = Thickness;
        Place(bottomCollider, new Vector3(WallDepthAlongX, t, max - min), new Vector3(0f, -TopFace * screenSize.Y - t / 2f, (min + max) / 2f - z));
        _fittedAtZ = z;
    }

    /// <summary>The z span of the static ground of the map the frame belongs to; the frame's own width when it has none.</summary>
    private void FindGround()
    {
        var z = Transform.Position.Z;
        _groundMinZ = _groundMaxZ = z;
        var map = Transform.Parent;
        if (map == null) return;
        _scratch.Clear();
        map.GameObject.GetComponentsInChildren(_scratch, includeInactive: false);
        foreach (var c in _scratch)
        {
            if (!c.GameObject.CompareTag(GameTags.Ground) || c.IsTrigger || c.AttachedRigidbody != null) continue;
            var p = c.Transform.Position;
            _groundMinZ = MathF.Min(_groundMinZ, c.ClosestPoint(p - new Vector3(0f, 0f, 1e6f)).Z);
            _groundMaxZ = MathF.Max(_groundMaxZ, c.ClosestPoint(p + new Vector3(0f, 0f, 1e6f)).Z);
        }

        _scratch.Clear();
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
