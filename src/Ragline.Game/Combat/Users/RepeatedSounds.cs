namespace Ragline.Game.Combat;

/// <summary>
/// Sounds repeated on real time, a run per start: plain deadlines, so a start allocates nothing once the list has
/// grown to the busiest moment. A repeat plays on the frame a routine waiting the same real seconds would resume.
/// </summary>
internal sealed class RepeatedSounds
{
    private struct Run
    {
        public int Left;
        public float Gap;
        public float NextAt;
    }

    private readonly List<Run> _runs = new(2);

    public bool Idle => _runs.Count == 0;

    /// <summary>After the first sound, played by the caller at <paramref name="now"/>: <paramref name="times"/> − 1 more.</summary>
    public void Start(int times, float gap, float now)
    {
        if (times > 1) _runs.Add(new Run { Left = times - 1, Gap = gap, NextAt = now + gap });
    }

    /// <summary>How many repeats are due at <paramref name="now"/>; with <paramref name="alive"/> false every due run ends silent.</summary>
    public int Tick(float now, bool alive)
    {
        var due = 0;
        for (var i = 0; i < _runs.Count;)
        {
            var r = _runs[i];
            if (now < r.NextAt)
            {
                i++;
                continue;
            }

            if (alive)
            {
                due++;
                r.Left--;
                r.NextAt = now + r.Gap;
            }

            if (!alive || r.Left == 0)
            {
                _runs.RemoveAt(i);
                continue;
            }

            _runs[i] = r;
            i++;
        }

        return due;
    }

    public void Clear() => _runs.Clear();
}
