using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// Breathes its object's scale while shown and, with <see cref="drift"/>, lets its children rise and fade back in
/// turn: the look of a weapon buff (the blade's stance smoke, its damage ring). Reads the frame time only.
/// </summary>
public sealed class BuffPulse : Component
{
    /// <summary>Pulses per second and how far the scale swings either way (0.1 is ±10 %).</summary>
    public float rate = 2f;

    public float depth = 0.1f;

    /// <summary>Units the children rise in one cycle; 0 keeps them where they are.</summary>
    public float drift;

    private Vector3[] _homes = [];

    protected override void Start()
    {
        var n = Transform.ChildCount;
        _homes = new Vector3[n];
        for (var i = 0; i < n; i++) _homes[i] = Transform.GetChild(i).LocalPosition;
    }

    protected override void Update()
    {
        var t = Time.FrameTime;
        var k = 1f + depth * MathF.Sin(t * rate * MathF.Tau);
        Transform.LocalScale = new Vector3(k, k, k);
        if (drift <= 0f) return;
        var n = Math.Min(_homes.Length, Transform.ChildCount);
        for (var i = 0; i < n; i++)
        {
            var phase = (t * rate + i / (float)n) % 1f;
            Transform.GetChild(i).LocalPosition = _homes[i] + new Vector3(0f, drift * phase, 0f);
        }
    }
}
