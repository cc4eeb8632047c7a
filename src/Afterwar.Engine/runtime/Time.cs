/*
 * Forwards to Engine.Current at the moment of access and holds no state itself; setting timeScale
 * writes through to that engine.
 */
namespace Afterwar.Platform;

/// <summary>The running engine's clock, read the way components expect it.</summary>
public static class Time
{
    /// <summary>
    /// Inside a fixed step this equals fixedDeltaTime, so the same component code advances
    /// correctly from either kind of update.
    /// </summary>
    public static float deltaTime => Engine.Current.InFixedStep ? Engine.FixedStep : Engine.Current.DeltaTime;
    public static float unscaledDeltaTime => Engine.Current.UnscaledDeltaTime;
    public static float fixedDeltaTime => Engine.FixedStep;
    public static float time => (float)Engine.Current.Time;
    public static float realtimeSinceStartup => (float)Engine.Current.UnscaledTime;
    public static long frameCount => Engine.Current.FrameCount;

    public static float timeScale
    {
        get => Engine.Current.TimeScale;
        set => Engine.Current.TimeScale = value;
    }
}
