using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;

namespace Ragline.Tests.Maps;

/// <summary>A bare world with an orthographic camera looking along +x, as the battle's, for map pieces alone.</summary>
public sealed class MapScene
{
    public MapScene(float halfHeight = 5f, int seed = 5)
    {
        World = new World(seed);
        PhysicsWorld.For(World);
        var go = new GameObject(World, "Camera");
        go.Transform.SetPositionAndRotation(new Vector3(-22f, 1.5f, -7f), VectorMath.LookRotation(Vector3.UnitX));
        Camera = go.AddComponent<Camera>();
        Camera.Orthographic = true;
        Camera.OrthographicSize = halfHeight;
    }

    public World World { get; }

    public Camera Camera { get; }

    public T Add<T>(string name = "Piece") where T : Component, new() => new GameObject(World, name).AddComponent<T>();

    /// <summary>A template of an empty object carrying <typeparamref name="T"/>, configured by <paramref name="setup"/>.</summary>
    public static Template TemplateOf<T>(string name, Action<T>? setup = null) where T : Component, new() =>
        new(name, w =>
        {
            var go = new GameObject(w, name);
            var component = go.AddComponent<T>();
            setup?.Invoke(component);
            return go;
        });
}
