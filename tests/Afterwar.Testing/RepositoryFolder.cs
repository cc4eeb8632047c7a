namespace Afterwar.Tests;

/// <summary>The repository's root, found by walking up from the test's base folder: the folder that holds content/.</summary>
public static class RepositoryFolder
{
    public static string Root { get; } = Find();

    /// <summary>The game's content/ folder.</summary>
    public static string Content => Path.Combine(Root, "content");

    static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Afterwar.slnx")) && Directory.Exists(Path.Combine(dir.FullName, "content")))
                return dir.FullName;
        throw new DirectoryNotFoundException("No folder above " + AppContext.BaseDirectory + " holds the game's content.");
    }
}
