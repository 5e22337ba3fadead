using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Engine.UI;
using Ragline.Game.Content;
using Ragline.Game.Control;

namespace Ragline.Game.Sandbox;

/// <summary>
/// The ragdoll tuning scene: a long floor with a low ledge, the player (driven with the usual keys) and a
/// partner, the battle camera at x = −22 following the player, sliders for the stickman's strengths and
/// the feel figures of the player.
/// </summary>
public static class RagdollSandbox
{
    public const float FloorHalfLength = 40f;
    public static readonly Color Sky = Color.FromBytes(150, 196, 226);
    public static readonly Color Earth = Color.FromBytes(74, 98, 72);
    public static readonly Color Stone = Color.FromBytes(96, 100, 112);

    /// <summary>Builds the scene into <paramref name="world"/>; <paramref name="ui"/>, when given, gets the sliders and figures.</summary>
    public static SandboxStage Build(World world, UiRoot? ui)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Build(() =>
        {
            var camera = new GameObject(world, "Main Camera") { Tag = WorldRenderer.MainCameraTag };
            camera.Transform.SetPositionAndRotation(new Vector3(-22f, 3f, SandboxStage.PlayerStart.Z), VectorMath.LookRotation(Vector3.UnitX));
            var cam = camera.AddComponent<Camera>();
            cam.Orthographic = true;
            cam.OrthographicSize = 5f;
            cam.BackgroundColor = Sky;

            Block(world, "Floor", new Vector3(0f, -1f, 0f), new Vector3(4f, 2f, FloorHalfLength * 2f), Earth);
            Block(world, "Ledge", new Vector3(0f, 0.25f, -14f), new Vector3(4f, 0.5f, 6f), Stone);

            var go = new GameObject(world, "Sandbox");
            var stage = go.AddComponent<SandboxStage>();
            stage.readout = go.AddComponent<FeelReadout>();
            stage.follow = camera.AddComponent<FollowPlayer>();
            stage.controller = go.AddComponent<TestController>();
            go.AddComponent<PlayerInput>().controller = stage.controller;
            stage.SpawnNow();
            if (ui != null) TuningPanel.Build(ui, stage);
            return stage;
        });
    }

    private static void Block(World world, string name, Vector3 centre, Vector3 size, Color color)
    {
        var go = new GameObject(world, name) { Layer = GameLayers.Ground, Tag = GameTags.Ground };
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>().Size = size;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Shape = SpriteShape.RoundedBox;
        sprite.CornerRadius = 0.08f;
        sprite.Size = new Vector2(size.Z, size.Y);
        sprite.Color = color;
        sprite.SortingOrder = -5;
    }
}
