using System.Collections;
using Ragline.Engine.Core;

namespace Ragline.Game.Screens;

/// <summary>
/// The level banner with three wave progress bars. Stand-in: keeps the level, the wave markers lit and
/// the fraction each bar was last driven to, without drawing or animating.
/// </summary>
public class SliderLevel : Component
{
    private readonly float[] _bars = new float[3];

    public int Level { get; private set; }

    /// <summary>Markers lit: 1 after a reset, up to 3.</summary>
    public int RedSkulls { get; private set; }

    /// <summary>Fraction (0 to 1) bar <paramref name="wave"/> (1 to 3) was last driven to.</summary>
    public float Bar(int wave) => _bars[wave - 1];

    public void ResetSlider(int level)
    {
        Level = level;
        RedSkulls = 1;
        Array.Clear(_bars);
    }

    public void SetRedSkull(int currentWave) => RedSkulls = Math.Clamp(currentWave, 1, 3);

    /// <summary>Drives bar <paramref name="wave"/> (1 to 3) to <paramref name="value"/>; other waves do nothing.</summary>
    public IEnumerator IeOnSliderChange(int wave, float value)
    {
        if (wave is >= 1 and <= 3) _bars[wave - 1] = value;
        yield break;
    }
}
