/*
 * Turns the label's text into the lines and widths that OnDraw reads. Measure splits the text at
 * newlines, BreakParagraph wraps each piece, and AddLine appends to both lists together so their
 * indexes match. OnLayout calls Measure only when the text, a setting or the measurer has changed.
 */
using System.Numerics;
using Ragline.Engine.Rendering;

namespace Ragline.Engine.UI;

public partial class Label
{
    private readonly List<string> _lines = new();
    private readonly List<float> _lineWidths = new();
    private float _lineHeight;

    private void Measure(ITextMeasurer measurer)
    {
        _textDirty = false;
        _measuredWith = measurer;
        _lines.Clear();
        _lineWidths.Clear();
        _lineHeight = measurer.Measure("A", _fontSize).Y;

        var text = _text;
        var start = 0;
        // Reaching text.Length is allowed so that a trailing newline yields a last empty line:
        // "a\n" gives "a" and "".
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            BreakParagraph(measurer, start, end);
            start = end + 1;
        }

        var widest = 0f;
        foreach (var w in _lineWidths) widest = MathF.Max(widest, w);
        // Spacing applies only between line tops: three lines of height 20 at spacing 1.5 measure
        // 20 + 2 * 30 = 80.
        var height = _lines.Count == 0 ? 0f : _lineHeight + (_lines.Count - 1) * _lineHeight * _lineSpacing;
        // The loop adds one empty line even for empty text; dropping it gives zero height and lets
        // OnDraw return early.
        if (_text.Length == 0)
        {
            _lines.Clear();
            _lineWidths.Clear();
            height = 0f;
        }

        TextSize = new Vector2(widest, height);
        if (_autoSize) Size = TextSize;
    }

    /// <summary>Greedy breaking at spaces; a word longer than the wrap width gets a line of its own.</summary>
    private void BreakParagraph(ITextMeasurer measurer, int start, int end)
    {
        if (_wrapWidth <= 0f || Fits(measurer, start, end))
        {
            AddLine(measurer, start, end);
            return;
        }

        var lineStart = start;
        var lastFit = -1;
        var pos = start;
        while (true)
        {
            var space = _text.IndexOf(' ', pos, end - pos);
            var wordEnd = space < 0 ? end : space;
            // A negative lastFit means the line has no word yet, so its first word is taken
            // unmeasured, which guarantees progress when it is too wide.
            if (lastFit < 0 || Fits(measurer, lineStart, wordEnd))
            {
                lastFit = wordEnd;
                if (wordEnd >= end)
                {
                    AddLine(measurer, lineStart, end);
                    return;
                }

                pos = wordEnd + 1;
                continue;
            }

            AddLine(measurer, lineStart, lastFit);
            lineStart = lastFit + 1;
            while (lineStart < end && _text[lineStart] == ' ') lineStart++;
            if (lineStart >= end) return;
            lastFit = -1;
            pos = lineStart;
        }
    }

    private bool Fits(ITextMeasurer measurer, int start, int end) =>
        measurer.Measure(_text.AsSpan(start, end - start), _fontSize).X <= _wrapWidth;

    private void AddLine(ITextMeasurer measurer, int start, int end)
    {
        var line = start == 0 && end == _text.Length ? _text : _text.Substring(start, end - start);
        _lines.Add(line);
        _lineWidths.Add(measurer.Measure(line, _fontSize).X);
    }
}
