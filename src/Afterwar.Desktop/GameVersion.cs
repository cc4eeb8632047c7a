using System.Reflection;

namespace Afterwar.Desktop;

/// <summary>The game's version, as the project file gives it: on the window's title and for <c>--version</c>.</summary>
public static class GameVersion
{
    public static string Number { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The window's title: the game's name and version.</summary>
    public static string Title => "Afterwar " + Number;
}
