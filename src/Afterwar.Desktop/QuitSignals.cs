using System.Runtime.InteropServices;

namespace Afterwar.Desktop;

/// <summary>
/// Ctrl+C, Ctrl+\, a stop signal and a closed terminal close the running game's window as its close button does,
/// so the game is saved. The handlers stay until the program ends: a second signal while the game quits is one
/// more ask to quit, never the end of the process in the middle of the save.
/// </summary>
public static class QuitSignals
{
    static readonly List<PosixSignalRegistration> registrations = new();
    static volatile AfterwarGame game;

    public static void Follow(AfterwarGame running)
    {
        game = running;
        lock (registrations)
        {
            if (registrations.Count > 0) return;
            foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGQUIT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    game?.AskToQuit();
                }));
        }
    }

    /// <summary>The game is over and the program is closing: a signal from now on is let go by.</summary>
    public static void Release() => game = null;
}
