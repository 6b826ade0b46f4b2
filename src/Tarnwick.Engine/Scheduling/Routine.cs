/*
 * Advances an iterator from one wait to the next and remembers when it may go on. Step runs the
 * innermost iterator on the stack until it yields something other than an iterator, which Wait
 * turns into a resume condition. Step does not test that condition itself, so callers ask IsDue
 * first.
 */
using System.Collections;

namespace Tarnwick.Engine;

/// <summary>A running step routine: a C# iterator advanced by the world, with nested iterators run in place.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    internal object? Waiting;
    internal double WaitUntil;
    internal long ResumeFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsFinished { get; internal set; }

    /// <summary>Advances until the routine yields a wait or ends.</summary>
    internal void Step(Clock clock)
    {
        while (stack.Count > 0 && !IsFinished)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                // The parent iterator goes on within this same call, so finishing a nested one
                // costs no frame.
                stack.Pop();
                continue;
            }
            if (IsFinished) return; // stopped from inside its own step
            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            Wait(top.Current, clock);
            return;
        }
        IsFinished = true;
    }

    private void Wait(object? instruction, Clock clock)
    {
        Waiting = instruction;
        // Even a wait of zero seconds lasts until the next frame.
        ResumeFrame = clock.FrameCount + 1;
        WaitUntil = instruction switch
        {
            WaitSeconds w => clock.TimeAsDouble + w.Seconds,
            WaitRealSeconds w => clock.RealTimeAsDouble + w.Seconds,
            _ => 0,
        };
    }

    /// <summary>
    /// A scene load ignores ResumeFrame and is due once done; null or an unrecognised object waits
    /// one frame.
    /// </summary>
    internal bool IsDue(Clock clock) => Waiting switch
    {
        WaitSeconds => clock.TimeAsDouble >= WaitUntil && clock.FrameCount >= ResumeFrame,
        WaitRealSeconds => clock.RealTimeAsDouble >= WaitUntil && clock.FrameCount >= ResumeFrame,
        SceneLoadOperation op => op.IsDone,
        _ => clock.FrameCount >= ResumeFrame,
    };
}
