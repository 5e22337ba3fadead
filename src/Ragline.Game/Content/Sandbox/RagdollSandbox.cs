/*
 * Puts together a small playable world in one call to Build. It creates the camera, then the solid
 * blocks, then the stickmen and last the controls, because the controller, the buttons and
 * FollowPlayer need the player or the input to exist. Block gives each solid a collider and a flat
 * picture of matching size. Without a UI root the scene is the same but has no on-screen buttons.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Engine.UI;
using Ragline.Game.Character;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Control;

namespace Ragline.Game.Content.Sandbox;

/// <summary>
/// A tuning scene for the stickman: an arena floor between two walls with a ledge, the player with keys
/// and on-screen buttons, two enemies standing, and the battle camera at x = −22 following the player.
/// </summary>
public static class RagdollSandbox
{
    /// <summary>
    /// Distance from the middle to the inner face of each wall: the walls are 1 thick and centred
    /// at 18.5, so they span 18 to 19.
    /// </summary>
    public const float FloorHalfLength = 18f;
    public const float WallHeight = 9f;
    public static readonly Color Sky = Color.FromBytes(150, 196, 226);
    public static readonly Color Earth = Color.FromBytes(74, 98, 72);
    public static readonly Color Stone = Color.FromBytes(96, 100, 112);

    /// <summary>Builds the scene into <paramref name="world"/>; returns the player. <paramref name="ui"/> gets the buttons.</summary>
    public static CharacterInformation Build(World world, UiRoot? ui)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Build(() =>
        {
            var camera = new GameObject(world, "Main Camera") { Tag = WorldRenderer.MainCameraTag };
            camera.Transform.SetPositionAndRotation(new Vector3(-22f, 3.5f, 0f), VectorMath.LookRotation(Vector3.UnitX));
            var cam = camera.AddComponent<Camera>();
            cam.Orthographic = true;
            cam.OrthographicSize = 6f;
            cam.BackgroundColor = Sky;

            // Centred at y = -1 and 2 high, so its top lies at y = 0. The extra 2 units of length
            // (38 in all) carry the floor under both walls.
            Block(world, "Floor", new Vector3(0f, -1f, 0f), new Vector3(4f, 2f, FloorHalfLength * 2f + 2f), GameLayers.Ground, Earth);
            Block(world, "WallLeft", new Vector3(0f, WallHeight / 2f, FloorHalfLength + 0.5f), new Vector3(4f, WallHeight, 1f), GameLayers.Walls, Stone);
            Block(world, "WallRight", new Vector3(0f, WallHeight / 2f, -FloorHalfLength - 0.5f), new Vector3(4f, WallHeight, 1f), GameLayers.Walls, Stone);
            Block(world, "Ledge", new Vector3(0f, 2.6f, -9f), new Vector3(4f, 0.5f, 5f), GameLayers.Ground, Stone);

            var player = world.Instantiate(Stickman.Player, new Vector3(0f, 0f, 2f), Quaternion.Identity).GetComponent<CharacterInformation>()!;
            world.Instantiate(Stickman.Enemy(Stickman.DefaultEnemyColor), new Vector3(0f, 0f, 9f), Quaternion.Identity);
            // Starts over the ledge, whose top is at 2.6 + 0.25 = 2.85, so this enemy begins 0.15
            // above it.
            world.Instantiate(Stickman.Enemy(Color.FromBytes(230, 160, 40)), new Vector3(0f, 3f, -9f), Quaternion.Identity);

            var controls = new GameObject(world, "Controls");
            var controller = controls.AddComponent<TestController>();
            var input = controls.AddComponent<PlayerInput>();
            input.controller = controller;
            controller.SetControl(player, null);
            if (ui != null) ControlButtons.Build(ui, controller, input.keys);
            camera.AddComponent<FollowPlayer>().target = player;
            return player;
        });
    }

    private static void Block(World world, string name, Vector3 centre, Vector3 size, int layer, Color color)
    {
        // Walls carry the Ground tag too, so only the layer tells them from the floor and the
        // ledge.
        var go = new GameObject(world, name) { Layer = layer, Tag = GameTags.Ground };
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>().Size = size;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Shape = SpriteShape.RoundedBox;
        sprite.CornerRadius = 0.08f;
        // The camera looks along x, so the picture's width is the z extent; the x extent serves
        // the collider only.
        sprite.Size = new Vector2(size.Z, size.Y);
        sprite.Color = color;
        sprite.SortingOrder = -5;
    }
}
