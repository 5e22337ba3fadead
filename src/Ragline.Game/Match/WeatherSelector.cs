using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Match;

/// <summary>
/// A map's weather: one of its particle effects, or none, chosen at random. The effects hang over the
/// battle camera's view and travel along with it between arenas.
/// </summary>
public class WeatherSelector : Component
{
    public ParticleSystem[] Weather = [];

    /// <summary>Draws the weather when the map starts. Default true.</summary>
    public bool randomOnStart = true;

    /// <summary>Seconds of weather simulated at once when an effect starts, so the view is not empty. Default 4, at least 0.</summary>
    public float prewarmSeconds = 4f;

    /// <summary>The effect playing now, or none.</summary>
    public ParticleSystem? Current { get; private set; }

    protected override void Start()
    {
        if (randomOnStart) SetRandomWeather();
        Follow();
    }

    /// <summary>Stops every effect, then plays one drawn from n + 1 equal chances, the last being no weather.</summary>
    public void SetRandomWeather()
    {
        var n = Weather.Length;
        var pick = Random.Range(0, n);
        Current = null;
        foreach (var effect in Weather) effect?.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        if (pick >= n || Weather[pick] == null) return;
        Current = Weather[pick];
        Current.Play();
        if (prewarmSeconds > 0f) Current.Simulate(prewarmSeconds);
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var battle = StickmanLamChoVui.instance(World);
        var camera = battle?.mainCamera;
        if (camera == null) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, camera.Transform.Position.Z);
    }
}
