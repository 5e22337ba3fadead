/*
 * Builds a one-camera world and draws it into a command list that tests can inspect. The
 * constructor fixes the screen size and camera, Add puts a component on a new object at a given
 * position, and Render refills the shared list. The camera clears nothing by default, so the list
 * then holds only what the added components draw.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;

namespace Ragline.Tests.Rendering;

/// <summary>A world with the battle camera (at x = -22 looking along +x) on a 1280×720 screen.</summary>
public sealed class RenderFixture
{
    public RenderFixture(bool orthographic = false)
    {
        World = new World(1);
        Renderer = WorldRenderer.For(World);
        Renderer.SetScreenSize(1280, 720);
        var obj = new GameObject(World, "Camera");
        obj.Transform.SetPositionAndRotation(new Vector3(-22f, 2f, 0f), VectorMath.LookRotation(Vector3.UnitX));
        Camera = obj.AddComponent<Camera>();
        Camera.Orthographic = orthographic;
        Camera.OrthographicSize = 6f;
        Camera.FieldOfView = 30f;
        Camera.ClearFlags = CameraClearFlags.Nothing;
    }

    public World World { get; }

    public WorldRenderer Renderer { get; }

    public Camera Camera { get; }

    public DrawList List { get; } = new();

    /// <summary>
    /// Hands back the same List each time, so the next call overwrites an earlier result.
    /// </summary>
    public DrawList Render()
    {
        List.Clear();
        Renderer.Render(List);
        return List;
    }

    public T Add<T>(Vector3 position, string name = "Thing") where T : Component, new()
    {
        var obj = new GameObject(World, name);
        obj.Transform.Position = position;
        return obj.AddComponent<T>();
    }
}
