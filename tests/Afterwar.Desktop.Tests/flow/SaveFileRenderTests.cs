/*
 * Exports the game through its popup to a temporary folder, alters the version in the written file
 * and tries to import it again. The import depends on the file the export left, so the order of
 * the steps matters.
 */
namespace Afterwar.Desktop.Tests.Flow;

/// <summary>The game to a file and back as the player sees it: the export's popup with its path, and a refused import saying why.</summary>
[Collection(GraphicsCollection.Name)]
public sealed class SaveFileRenderTests(GraphicsFixture graphics) : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so each language writes into its own folder,
    /// which Dispose removes with its contents.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("afterwar-savefile-render-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("ENG", 1280, 800)]
    [InlineData("RUS", 960, 600)]
    public void TheExportWritesWhereThePathSaysAndARefusedImportSaysWhyInItsPopup(string language, int width, int height)
    {
        using var screen = TestScreen.Scene(graphics, MainScene.Name, width, height, language);
        screen.SkipLoading();
        string lang = language.ToLowerInvariant();
        var transfer = MainScreen.instance.saveTransfer;

        var export = transfer.AskExport();
        screen.Frames(2);
        Assert.EndsWith(SaveFile.Extension, export.path.text);
        string file = Path.Combine(folder, "game" + SaveFile.Extension);
        // Replaces the suggested path, once its extension is checked, so the export lands in the
        // temporary folder.
        export.path.text = file;
        screen.Frames(2);
        screen.Save("export-popup-" + lang);
        screen.Click(export.buttons[0]);
        screen.Frames(2);
        Assert.True(File.Exists(file));
        Assert.False(export.gameObject);
        screen.Save("export-done-" + lang);
        foreach (var popup in MainScreen.instance.messager.gameObject.GetComponentsInChildren<Message>()) popup.CloseMessage();

        // The search text must match the exported JSON exactly, space included; otherwise Replace
        // changes nothing and the import sees no foreign version.
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"saveVersion\": 1", "\"saveVersion\": 7"));
        var import = transfer.AskImport();
        import.path.text = file;
        screen.Frames(2);
        screen.Click(import.buttons[0]);
        screen.Frames(2);
        Assert.Equal(Texts.Get("importOtherVersion", ("version", 7), ("ours", SaveFile.Version)), import.problem.text);
        // A refused import keeps its popup open with the reason, whereas the finished export's
        // popup is gone.
        Assert.True(import.gameObject.ActiveSelf);
        screen.Save("import-refused-" + lang);
        Assert.Empty(LayoutCheck.Faults(screen.Desktop));
    }
}
