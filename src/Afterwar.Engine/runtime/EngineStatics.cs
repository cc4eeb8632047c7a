namespace Afterwar.Platform;

/// <summary>The runtime's own process-wide state, put back to a fresh program start in one call.</summary>
public static class EngineStatics
{
    public static void Reset()
    {
        Engine.ForgetCurrent();
        Window.ResetOpenings();
    }
}
