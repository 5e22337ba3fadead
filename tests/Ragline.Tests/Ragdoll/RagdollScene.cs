/*
 * Builds the small physics world that the ragdoll tests share and steps it by hand. A test spawns
 * a stickman from the real player or enemy template, advances by frames or seconds, and reads body
 * parts by name. Walk combines input and time, so a test that uses it must not step those frames
 * again.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Content.Stickmen;
using Ragline.Tests.Engine;

namespace Ragline.Tests.Ragdoll;

/// <summary>A headless world with a long ground whose top is at y = 0 and helpers to spawn and drive stickmen at 60 frames a second.</summary>
internal sealed class RagdollScene
{
    /// <summary>
    /// The fixed default seed gives each scene the same random sequence.
    /// </summary>
    public RagdollScene(int seed = 7)
    {
        World = new World(seed);
        Physics = PhysicsWorld.For(World);
        var ground = new GameObject(World, "Ground") { Layer = GameLayers.Ground, Tag = GameTags.Ground };
        // The box is 1 high and centred at -0.5, which puts its top at y = 0. It reaches 300 each
        // way along z, room enough for long walks.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 600f);
    }

    public World World { get; }

    public PhysicsWorld Physics { get; }

    public CharacterInformation Spawn(float z = 0f, bool player = true, float y = 0f)
    {
        var template = player ? Stickman.Player : Stickman.Enemy(Stickman.DefaultEnemyColor);
        return World.Instantiate(template, new Vector3(0f, y, z), Quaternion.Identity).GetComponent<CharacterInformation>()!;
    }

    public void Frames(int frames) => World.AdvanceFrames(frames);

    public void Seconds(float seconds) => World.AdvanceSeconds(seconds);

    /// <summary>Frames of walking towards the sign of <paramref name="direction"/>, as the player controller does it.</summary>
    public void Walk(CharacterInformation stickman, float direction, int frames, Action? eachFrame = null)
    {
        var step = stickman.GetComponent<CharacterStep>()!;
        for (var i = 0; i < frames; i++)
        {
            // The run animation and the push both come before the frame, so that the frame
            // simulates them; the callback then sees the result.
            step.PlayRunAnimation();
            stickman.characterMovement!.Move(direction);
            World.Frame(StepHelper.Frame60);
            eachFrame?.Invoke();
        }
    }

    /// <summary>
    /// Returns the first rigidbody of that name and throws if there is none, so a misspelt part
    /// fails at once.
    /// </summary>
    public static Rigidbody Part(CharacterInformation stickman, string name)
    {
        foreach (var rb in stickman.rigidbodies)
        {
            if (rb.Name == name) return rb;
        }

        throw new ArgumentException($"No part '{name}'.", nameof(name));
    }
}
