using System.Collections;

namespace Afterwar.Platform;

/// <summary>A running routine: a C# iterator that yields null (next frame), WaitForSeconds or WaitForSecondsRealtime.</summary>
public sealed class Routine
{
    internal readonly Component owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal double resumeGameTime;
    internal double resumeRealTime;
    internal Routine waitingFor;
    long steppedFrame = -1;

    // Frame times are sums of float steps; a wait of 1 s over 60 frames of 1/60 s must end on frame 60.
    const double Epsilon = 1e-6;

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Advances the routine if its wait is over. Returns false once finished.</summary>
    internal bool Step(long frame, double gameTime, double realTime)
    {
        if (IsDone) return false;
        // A routine started during a frame has had its first step; whatever it yielded waits for the next frame.
        if (frame == steppedFrame) return true;
        steppedFrame = frame;
        if (gameTime + Epsilon < resumeGameTime || realTime + Epsilon < resumeRealTime) return true;
        if (waitingFor != null && !waitingFor.IsDone) return true;
        waitingFor = null;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case WaitForSeconds w:
                    resumeGameTime = gameTime + w.seconds;
                    return true;
                case WaitForSecondsRealtime r:
                    resumeRealTime = realTime + r.seconds;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Routine other:
                    waitingFor = other;
                    return true;
                default:
                    return true;
            }
        }
        IsDone = true;
        return false;
    }
}
