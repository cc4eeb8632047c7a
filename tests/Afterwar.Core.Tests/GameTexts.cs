using System.Runtime.CompilerServices;
using Afterwar.Platform;

namespace Afterwar.Tests;

/// <summary>Every test reads the game's own text table, loaded once as a run loads it at start-up.</summary>
static class GameTexts
{
    public static string Folder => Path.Combine(RepositoryFolder.Content, Texts.Folder);

    [ModuleInitializer]
    internal static void Load() => Texts.Load(Folder);
}
