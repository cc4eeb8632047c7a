namespace Afterwar.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record HostOptions
{
    /// <summary>The game's content/ folder, copied beside the program by the build.</summary>
    public static string BuiltContent => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Folder of the preference store and logs; null for the player's data folder.</summary>
    public string DataDir { get; init; }
    /// <summary>"RUS" or "ENG", stored as the player's language; null keeps the stored one.</summary>
    public string Language { get; init; }
    /// <summary>Render offscreen, write this PNG and quit; null for a normal run.</summary>
    public string Screenshot { get; init; }
    /// <summary>The seed of the run's rolls; null picks one and logs it.</summary>
    public int? Seed { get; init; }
    /// <summary>The scene to open; null for the start screen.</summary>
    public string Scene { get; init; }
    /// <summary>The content folder to read; null for the one built beside the program.</summary>
    public string ContentDir { get; init; }
    /// <summary>
    /// Another copy of the game holds the data folder: this run reads what it can, writes nothing there and
    /// opens on the start screen, which says so.
    /// </summary>
    public bool OtherCopyRuns { get; init; }
    /// <summary>The shared chat server to connect to; null for the one chosen in Settings, else the game's own.</summary>
    public Uri ChatUrl { get; init; }
    /// <summary>Frames to run before quitting (or before the screenshot); null runs until the window closes.</summary>
    public int? Frames { get; init; }
}
