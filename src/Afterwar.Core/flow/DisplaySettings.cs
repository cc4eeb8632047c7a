/*
 * Builds the display rows of the settings screen and keeps them in step with the state they show.
 * Build creates the rows without wording and wires the buttons; LateUpdate then polls the
 * language, the window mode and the palette, and rewrites only what differs from the values it
 * last showed. The toggles change just the underlying setting, so a click and a change made
 * elsewhere reach the labels by the same path.
 */
namespace Afterwar;

/// <summary>
/// The rows of Settings about how the game shows: full screen (as F11 does; only where the host has a window), the
/// palette of the quality colours (as described, or for colour-blind eyes), and the game to a file and back.
/// </summary>
public class DisplaySettings : Component
{
    public Text fullScreenLabel, paletteLabel, paletteNote, saveFileLabel;
    public Button fullScreenButton, paletteButton, exportButton, importButton;
    public Element fullScreenRow;

    /// <summary>
    /// What the labels last showed. All three start as null, which equals no real value, so the
    /// first LateUpdate fills in every text; a plain bool starting at false would pass for a state
    /// already shown.
    /// </summary>
    string shownLanguage;
    bool? shownFullScreen;
    bool? shownPalette;

    public override void LateUpdate()
    {
        // Null where the host has no window; the row is then hidden, and full screen counts as off
        // below.
        var mode = Services.WindowMode;
        if (fullScreenRow.ActiveSelf != (mode != null)) fullScreenRow.SetActive(mode != null);
        bool languageChanged = Hero.data.language != shownLanguage;
        if (languageChanged)
        {
            shownLanguage = Hero.data.language;
            fullScreenLabel.text = Texts.Get("settingsFullScreen");
            paletteLabel.text = Texts.Get("settingsPalette");
            paletteNote.text = Texts.Get("settingsPaletteNote");
            saveFileLabel.text = Texts.Get("settingsSaveFile");
            exportButton.Label.text = Texts.Get("settingsExport");
            importButton.Label.text = Texts.Get("settingsImport");
        }
        bool full = mode?.FullScreen ?? false;
        // The language is tested here too because the On/Off wording is translated: after a switch
        // of language the label is stale even though the mode is the same.
        if (languageChanged || shownFullScreen != full)
        {
            shownFullScreen = full;
            fullScreenButton.Label.text = full ? Texts.Get("settingsOn") : Texts.Get("settingsOff");
            fullScreenButton.NormalColor = full ? Theme.ChosenLanguage : Theme.OtherLanguage;
        }
        if (languageChanged || shownPalette != Theme.ColourBlind)
        {
            shownPalette = Theme.ColourBlind;
            paletteButton.Label.text = Theme.ColourBlind ? Texts.Get("settingsPaletteColourBlind") : Texts.Get("settingsPaletteDescribed");
        }
    }

    public void ToggleFullScreen()
    {
        // Leaves the label alone; LateUpdate sees the new mode and rewrites it.
        if (Services.WindowMode is { } mode) mode.FullScreen = !mode.FullScreen;
    }

    /// <summary>The other palette; the backpack's cells take it at once, as the other screens do when they next show.</summary>
    public void TogglePalette()
    {
        QualityMarks.Choose(Services.Preferences, !Theme.ColourBlind);
        // The cells are refreshed after the choice is made, so that they are drawn in the new
        // palette; with no inventory present there is nothing to refresh.
        if (Hero.data.inventory) Hero.data.inventory.SlotsUpload();
    }

    /// <summary>The rows, built into <paramref name="column"/> with the label width of the others.</summary>
    public static DisplaySettings Build(Stack column, int labelWidth)
    {
        var settings = column.AddComponent<DisplaySettings>();

        var full = Row(column, "Full screen", labelWidth);
        settings.fullScreenRow = full.row;
        settings.fullScreenLabel = full.label;
        settings.fullScreenButton = full.row.Add(Small("Full screen switch", 120));
        settings.fullScreenButton.onClick += settings.ToggleFullScreen;

        var palette = Row(column, "Palette", labelWidth);
        settings.paletteLabel = palette.label;
        settings.paletteButton = palette.row.Add(Small("Palette switch", 300));
        settings.paletteButton.onClick += settings.TogglePalette;
        // The left margin is the label width plus the row's spacing of 10, which lines the note up
        // with the button: a label width of 200 gives 210. Change it together with the spacing in
        // Row.
        settings.paletteNote = column.Add(new Text("Palette note") { FontSize = 14, Color = Theme.Hint, Margin = new Thickness(labelWidth + 10, -6, 0, 0) });

        var file = Row(column, "Save file", labelWidth);
        settings.saveFileLabel = file.label;
        settings.exportButton = file.row.Add(Small("Export", 150));
        settings.importButton = file.row.Add(Small("Import", 150));
        // MainScreen.instance is looked up at the click, not while the rows are being built, so it
        // need not be set yet when Build runs.
        settings.exportButton.onClick += () => MainScreen.instance.saveTransfer.AskExport();
        settings.importButton.onClick += () => MainScreen.instance.saveTransfer.AskImport();
        return settings;
    }

    static (Stack row, Text label) Row(Stack parent, string name, int labelWidth)
    {
        var row = parent.Add(new Stack(name + " row", Orientation.Horizontal, 10));
        var label = row.Add(new Text(name + " label") { FontSize = 17, Color = Theme.Label, Width = labelWidth, VerticalAlignment = Align.Center });
        return (row, label);
    }

    /// <summary>
    /// The label starts empty; LateUpdate gives it its text in the current language.
    /// </summary>
    static Button Small(string name, int width)
    {
        var button = new Button(name, "") { Width = width, Height = 36 };
        button.Label.FontSize = 16;
        button.Label.Bold = true;
        button.Label.Wrap = false;
        return button;
    }
}
