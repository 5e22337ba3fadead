using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Engine.Audio;

/// <summary>
/// Where its world is heard from, usually on the main camera: sources with a spatial blend pan towards
/// the side of the listener's right axis they are on. The latest listener to wake is the world's.
/// </summary>
public sealed class AudioListener : Component
{
    private float _panDistance = 12f;

    /// <summary>Units to the side at which a spatial source sounds fully from that side. Default 12, greater than 0.</summary>
    public float PanDistance
    {
        get => _panDistance;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _panDistance = value;
        }
    }

    /// <summary>Pan of a sound at <paramref name="position"/> (world): −1 fully left to 1 fully right.</summary>
    public float PanOf(Vector3 position)
    {
        var side = Vector3.Dot(position - Transform.Position, Transform.Right);
        return Math.Clamp(side / _panDistance, -1f, 1f);
    }

    protected override void OnEnable() => AudioSystem.For(World).Listener = this;

    protected override void OnDisable()
    {
        var audio = AudioSystem.For(World);
        if (audio.Listener == this) audio.Listener = null;
    }
}
