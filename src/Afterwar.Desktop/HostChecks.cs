using Afterwar.Platform;

namespace Afterwar.Desktop;

/// <summary>
/// What the command line asked for, checked before the game starts: each path it names must be usable as it is
/// meant, and a window needs a display. A refusal is one line that names the option; the program then ends with 2.
/// </summary>
public static class HostChecks
{
    public const string NeedsDisplay =
        "Afterwar needs a display: neither DISPLAY nor WAYLAND_DISPLAY is set (--screenshot FILE or --frames N run it without a window)";

    /// <summary>The first thing wrong with the options, or null when the game may start.</summary>
    public static string Refusal(HostOptions options, Func<string, string> environment)
    {
        // First, as it needs nothing made: the folder checks below make the folders they check.
        if (options.Scene != null && !GameBoot.SceneNames.Contains(options.Scene))
            return $"--scene: there is no scene \"{options.Scene}\" (expected one of {string.Join(", ", GameBoot.SceneNames)})";
        if (options.DataDir != null && DataDirRefusal(options.DataDir) is { } dataDir) return "--data-dir: " + dataDir;
        if (options.Screenshot != null && ScreenshotRefusal(options.Screenshot) is { } screenshot) return "--screenshot: " + screenshot;
        if (ContentRefusal(options.ContentDir) is { } content) return content;
        bool windowless = options.Screenshot != null || options.Frames != null;
        if (!windowless && OperatingSystem.IsLinux() && string.IsNullOrEmpty(environment("DISPLAY"))
            && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            return NeedsDisplay;
        return null;
    }

    /// <summary>Null when the content folder asked for exists (or none is asked for).</summary>
    public static string ContentRefusal(string contentDir) =>
        contentDir != null && !Directory.Exists(contentDir) ? $"--content: there is no folder {Path.GetFullPath(contentDir)}" : null;

    static string DataDirRefusal(string dataDir)
    {
        if (string.IsNullOrWhiteSpace(dataDir)) return "the folder name is empty";
        string folder = Path.GetFullPath(dataDir);
        if (File.Exists(folder)) return $"{folder} is a file, not a folder";
        try
        {
            DataFolder.Create(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the folder {folder} cannot be made: {e.Message}";
        }
        return WriteRefusal(folder);
    }

    static string ScreenshotRefusal(string screenshot)
    {
        if (string.IsNullOrWhiteSpace(screenshot)) return "the file name is empty";
        string file = Path.GetFullPath(screenshot);
        if (Directory.Exists(file)) return $"{file} is a folder, not a file";
        string folder = Path.GetDirectoryName(file);
        if (File.Exists(folder)) return $"{folder} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
            // An existing picture is opened for writing but not cut short: it is replaced only when the new one is drawn.
            if (File.Exists(file)) File.Open(file, FileMode.Open, FileAccess.Write).Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{file} cannot be written: {e.Message}";
        }
        return WriteRefusal(folder);
    }

    /// <summary>Null when a file can be made in the folder; it is made and at once deleted.</summary>
    static string WriteRefusal(string folder)
    {
        try
        {
            new FileStream(Path.Combine(folder, $".write-test-{Environment.ProcessId}"), FileMode.CreateNew, FileAccess.Write,
                FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"nothing can be written in {folder}: {e.Message}";
        }
    }
}
