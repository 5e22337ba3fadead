/*
 * Fills a world with a fixed set of demo objects and adds a text caption drawn over it. Install is
 * the entry for a running host: it calls Build for the scene objects, then registers DrawCaption
 * with the host's overlay list. Build needs only a World and creates the camera, scenery, figures,
 * markers and firework inside one world.Build callback. The class keeps no mutable state; after
 * that, movement comes from the components, such as StickFigure posing itself each frame.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;

namespace Ragline.Host.Demo;

/// <summary>
/// What the window shows until the game exists: a side view from the battle camera's place with two
/// walking stickmen, a firework of particles and a marker at +z (drawn on the left) and one at -z.
/// </summary>
public static class DemoScene
{
    /// <summary>Colour of the +z marker's flag; the window test looks for it on the left only.</summary>
    public static readonly Color PlusZColor = Color.FromBytes(236, 64, 200);

    /// <summary>Colour of the -z marker's flag; the window test looks for it on the right only.</summary>
    public static readonly Color MinusZColor = Color.FromBytes(40, 220, 235);

    public static readonly Color Sky = Color.FromBytes(150, 196, 226);

    /// <summary>
    /// Distance of each marker from the centre, used with both signs; 7 lies outside both walks,
    /// which reach 4.5 and -5.5 at their furthest.
    /// </summary>
    public const float MarkerZ = 7f;

    /// <summary>
    /// Call it once per host, as each call builds another full set of objects.
    /// </summary>
    public static void Install(GameHost host)
    {
        Build(host.World);
        host.DrawOverlay.Add(DrawCaption);
    }

    public static void Build(World world)
    {
        world.Build(() =>
        {
            var camera = new GameObject(world, "Main Camera") { Tag = WorldRenderer.MainCameraTag };
            // Looking along +x with y up puts +z on the left of the picture, which the flags and
            // the caption rely on. A larger x is therefore further from the camera.
            camera.Transform.SetPositionAndRotation(new Vector3(-22f, 2.6f, 0f), VectorMath.LookRotation(Vector3.UnitX));
            var cam = camera.AddComponent<Camera>();
            cam.FieldOfView = 30f;
            cam.BackgroundColor = Sky;

            Backdrop(world);
            Figure(world, "Runner", Color.FromBytes(34, 38, 52), 0f, -4.5f, 4.5f, 1.5f);
            Figure(world, "Rival", Color.FromBytes(200, 58, 52), 2.1f, -5.5f, 1.5f, 1.1f);
            Marker(world, "PlusZ", MarkerZ, PlusZColor, "+z");
            Marker(world, "MinusZ", -MarkerZ, MinusZColor, "-z");
            Firework(world);
            return camera;
        });
    }

    /// <summary>
    /// Sorting orders rise from the sun's -30 to the grass's -9, all below the flags, labels and
    /// particles, which use 1 to 6. A new backdrop piece needs an order in that lower range.
    /// </summary>
    private static void Backdrop(World world)
    {
        Sprite(world, "Sun", new Vector3(18f, 11f, -16f), SpriteShape.Circle, new Vector2(5f, 5f), Color.FromBytes(255, 236, 170), -30);
        Sprite(world, "FarHill", new Vector3(20f, -9f, 10f), SpriteShape.Circle, new Vector2(34f, 26f), Color.FromBytes(118, 160, 176), -20);
        Sprite(world, "NearHill", new Vector3(12f, -7f, -9f), SpriteShape.Circle, new Vector2(26f, 18f), Color.FromBytes(96, 142, 150), -19);
        Cloud(world, new Vector3(10f, 8f, 6f), 1f);
        Cloud(world, new Vector3(10f, 9.5f, -8f), 0.7f);
        // Centred at -4 and 8 high, so its top edge is at y = 0, where the poles and figures
        // stand.
        Sprite(world, "Ground", new Vector3(0f, -4f, 0f), SpriteShape.RoundedBox, new Vector2(44f, 8f), Color.FromBytes(74, 98, 72), -10);
        Sprite(world, "Grass", new Vector3(-0.1f, -0.08f, 0f), SpriteShape.RoundedBox, new Vector2(40f, 0.18f), Color.FromBytes(108, 150, 90), -9);
    }

    /// <summary>
    /// The corner radius is half the box's height, which rounds its ends fully: at scale 0.7 the
    /// box is 0.84 high and the radius 0.42. Offsets scale too, so the shape keeps its proportions.
    /// </summary>
    private static void Cloud(World world, Vector3 at, float scale)
    {
        var white = Color.FromBytes(246, 250, 255);
        Sprite(world, "Cloud", at, SpriteShape.RoundedBox, new Vector2(5f, 1.2f) * scale, white, -25).CornerRadius = 0.6f * scale;
        Sprite(world, "Cloud", at + new Vector3(0f, 0.7f * scale, 0.6f * scale), SpriteShape.Circle, new Vector2(2.2f, 2.2f) * scale, white, -25);
    }

    private static void Figure(World world, string name, Color color, float phase, float minZ, float maxZ, float speed)
    {
        var root = new GameObject(world, name);
        // Starts midway between the turning points, the Rival at (-5.5 + 1.5) / 2 = -2, because a
        // start outside them would be clamped and reversed on the first update.
        root.Transform.Position = new Vector3(0f, 0f, (minZ + maxZ) * 0.5f);
        var figure = root.AddComponent<StickFigure>();
        // StickFigure copies this colour into its lines and head once, in Awake, so a later change
        // does not repaint them; phase, limits and speed are read every update.
        figure.Color = color;
        figure.Phase = phase;
        figure.MinZ = minZ;
        figure.MaxZ = maxZ;
        figure.Speed = speed;
    }

    private static void Marker(World world, string name, float z, Color color, string label)
    {
        var root = new GameObject(world, name);
        root.Transform.Position = new Vector3(0f, 0f, z);
        var pole = root.AddComponent<LineRenderer>();
        pole.UseWorldSpace = false;
        // Points are relative to the root, so its position alone moves the pole, flag and label
        // together.
        pole.SetPositions([new Vector3(0f, 0f, 0f), new Vector3(0f, 2.6f, 0f)]);
        pole.Width = 0.08f;
        pole.Color = Color.FromBytes(70, 60, 56);

        // The flag points towards the screen edge its side of the world lies on.
        var outward = MathF.Sign(z);
        var flag = new GameObject("Flag", root.Transform);
        var sprite = flag.AddComponent<SpriteRenderer>();
        sprite.Shape = SpriteShape.Polygon;
        sprite.Points = [new Vector2(0f, 0.5f), new Vector2(0f, -0.5f), new Vector2(-1f, 0f)];
        sprite.Size = new Vector2(1.2f, 0.8f);
        // The unflipped triangle has its tip at x = -1, pointing left as +z needs; a negative z
        // mirrors it to point right.
        sprite.FlipX = outward < 0;
        sprite.Color = color;
        sprite.SortingOrder = 1;
        flag.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);

        var text = new GameObject("Label", root.Transform);
        text.Transform.LocalPosition = new Vector3(0f, 3.1f, 0f);
        var mesh = text.AddComponent<TextMesh>();
        mesh.Text = label;
        mesh.CharacterSize = 0.6f;
        mesh.Color = Color.FromBytes(30, 34, 48);
        mesh.SortingOrder = 2;
    }

    private static void Firework(World world)
    {
        var root = new GameObject(world, "Firework");
        root.Transform.Position = new Vector3(0f, 4.2f, -2.5f);
        var sparks = root.AddComponent<ParticleSystem>();
        sparks.Duration = 1.6f;
        sparks.RateOverTime = 0f;
        // With a rate of 0 this burst is the only source of sparks. The longest lifetime, 1.4,
        // ends before the 1.6 duration does.
        sparks.Bursts.Add(new ParticleBurst(0f, 70));
        sparks.StartLifetime = new FloatRange(0.8f, 1.4f);
        sparks.StartSpeed = new FloatRange(1.5f, 4.2f);
        sparks.StartSize = new FloatRange(0.08f, 0.2f);
        sparks.StartColor = new ColorRange(Color.FromBytes(255, 214, 90), Color.FromBytes(255, 120, 40));
        // Zero alpha makes the sparks fade out as they redden, instead of vanishing at full
        // strength.
        sparks.EndTint = Color.FromBytes(255, 80, 40, 0);
        sparks.EndSizeMultiplier = 0.4f;
        sparks.GravityModifier = 0.35f;
        sparks.Drag = 0.8f;
        sparks.ShapeRadius = 0.1f;
        sparks.SimulationSpace = ParticleSimulationSpace.World;
        sparks.SortingOrder = 5;

        // A short flash at the same centre: its particles last at most 0.6 seconds, less than the
        // shortest spark's 0.8, and sort above the sparks.
        var core = new GameObject("Glow", root.Transform);
        var glow = core.AddComponent<ParticleSystem>();
        glow.Duration = 1.6f;
        glow.RateOverTime = 0f;
        glow.Bursts.Add(new ParticleBurst(0f, 12));
        glow.StartLifetime = new FloatRange(0.3f, 0.6f);
        glow.StartSpeed = new FloatRange(0.2f, 0.8f);
        glow.StartSize = new FloatRange(0.4f, 0.7f);
        glow.StartColor = Color.FromBytes(255, 248, 220, 200);
        glow.EndTint = Color.FromBytes(255, 200, 120, 0);
        glow.ShapeRadius = 0.05f;
        glow.SortingOrder = 6;
    }

    /// <summary>
    /// Returns the renderer so that a caller can set what the parameters leave out, as Cloud does
    /// with the corner radius.
    /// </summary>
    private static SpriteRenderer Sprite(World world, string name, Vector3 at, SpriteShape shape, Vector2 size, Color color, int order)
    {
        var obj = new GameObject(world, name);
        obj.Transform.Position = at;
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Shape = shape;
        sprite.Size = size;
        sprite.Color = color;
        sprite.SortingOrder = order;
        return sprite;
    }

    private static void DrawCaption(GameHost host, DrawList list)
    {
        var ink = Color.FromBytes(24, 30, 44);
        list.AddText("Ragline", new Vector2(24f, 18f), 40f, ink);
        // Starts at 66, below the title, which begins at 18 with size 40 and so reaches about 58.
        list.AddText("engine demo · world +z is drawn on the left · ∞", new Vector2(26f, 66f), 20f, ink.WithAlpha(0.8f));
    }
}
