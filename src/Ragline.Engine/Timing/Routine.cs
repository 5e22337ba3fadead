using System.Collections;
using Ragline.Engine.Core;

namespace Ragline.Engine.Timing;

/// <summary>
/// A running routine: a C# iterator that yields waits. Yield null for the next frame, a
/// <see cref="YieldInstruction"/>, another iterator (runs nested to its end) or another routine's handle.
/// </summary>
public sealed class Routine
{
    internal enum WaitKind { NextFrame, ScaledTime, RealTime, FixedStep, EndOfFrame, Until, While, Other }

    // The running iterator; those it waits on nested are below it, kept only when a routine nests.
    private IEnumerator? _top;
    private Stack<IEnumerator>? _below;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        _top = body;
    }

    public Component? Owner { get; }

    public bool IsDone { get; private set; }

    internal WaitKind Kind;
    internal float ResumeAt;
    internal int ReadyFrame;
    internal Func<bool>? Condition;
    internal Routine? Awaited;

    /// <summary>Stops the routine; it will not resume again.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        ClearStack();
        Condition = null;
        Awaited = null;
        Owner?.ForgetRoutine(this);
    }

    /// <summary>Runs the routine until its next wait, recording the wait.</summary>
    internal void Advance(Time time)
    {
        while (!IsDone)
        {
            if (_top == null)
            {
                Finish();
                return;
            }

            var top = _top;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch
            {
                Finish();
                throw;
            }

            if (IsDone) return;
            if (!moved)
            {
                _top = _below is { Count: > 0 } ? _below.Pop() : null;
                continue;
            }

            switch (top.Current)
            {
                case null:
                    Kind = WaitKind.NextFrame;
                    ReadyFrame = time.FrameCount + 1;
                    return;
                case WaitForSeconds w:
                    Kind = WaitKind.ScaledTime;
                    ResumeAt = time.FrameTime + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    Kind = WaitKind.RealTime;
                    ResumeAt = time.UnscaledTime + w.Seconds;
                    return;
                case WaitForFixedUpdate:
                    Kind = WaitKind.FixedStep;
                    return;
                case WaitForEndOfFrame:
                    Kind = WaitKind.EndOfFrame;
                    return;
                case WaitUntil w:
                    if (w.Condition()) continue;
                    Kind = WaitKind.Until;
                    Condition = w.Condition;
                    return;
                case WaitWhile w:
                    if (!w.Condition()) continue;
                    Kind = WaitKind.While;
                    Condition = w.Condition;
                    return;
                case Routine other:
                    if (other.IsDone) continue;
                    Kind = WaitKind.Other;
                    Awaited = other;
                    return;
                case IEnumerator nested:
                    (_below ??= new Stack<IEnumerator>(2)).Push(_top!);
                    _top = nested;
                    continue;
                default:
                    // Any other value waits one frame, as a null would.
                    Kind = WaitKind.NextFrame;
                    ReadyFrame = time.FrameCount + 1;
                    return;
            }
        }
    }

    /// <summary>Whether a frame-phase wait (not fixed step, not end of frame) is over.</summary>
    internal bool IsReadyInFrame(Time time) => Kind switch
    {
        WaitKind.NextFrame => time.FrameCount >= ReadyFrame,
        WaitKind.ScaledTime => time.FrameTime >= ResumeAt,
        WaitKind.RealTime => time.UnscaledTime >= ResumeAt,
        WaitKind.Until => Condition!(),
        WaitKind.While => !Condition!(),
        WaitKind.Other => Awaited!.IsDone,
        _ => false,
    };

    private void ClearStack()
    {
        _top = null;
        _below?.Clear();
    }

    private void Finish()
    {
        IsDone = true;
        ClearStack();
        Owner?.ForgetRoutine(this);
    }
}
