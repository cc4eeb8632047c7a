namespace Afterwar;

/// <summary>
/// Quality told without colour: each quality has a shape of its own, drawn in the corner of every item picture
/// (so it shows on the backpack's and the boxes' cells, the cards, the guide and the trader alike): a dot for common,
/// a diamond for rare, a triangle for legendary, a star for mythic and a crown for unique. And the palette choice:
/// the described colours, or colours that colour-blind players tell apart, kept under <see cref="PaletteKey"/>.
/// </summary>
public static class QualityMarks
{
    public const string PaletteKey = "qualityPalette";
    public const string ColourBlindPalette = "colourBlind";

    /// <summary>The palette the player chose, in use from now on.</summary>
    public static void Apply(Platform.IPreferences preferences) =>
        UI.Theme.UseColourBlindPalette(preferences?.GetString(PaletteKey) == ColourBlindPalette);

    /// <summary>Chooses and keeps the palette.</summary>
    public static void Choose(Platform.IPreferences preferences, bool colourBlind)
    {
        if (colourBlind) preferences.SetString(PaletteKey, ColourBlindPalette);
        else preferences.DeleteKey(PaletteKey);
        preferences.Save();
        UI.Theme.UseColourBlindPalette(colourBlind);
    }

    /// <summary>The quality's shape centred on (<paramref name="cx"/>, <paramref name="cy"/>), <paramref name="r"/> units from its centre to its tips.</summary>
    public static void Draw(PictureCanvas c, ItemQuality quality, float cx, float cy, float r, Color color)
    {
        bool flat = c.flat;
        c.flat = true;
        switch (quality)
        {
            case ItemQuality.Rare:
                c.Polygon(color, 0.3f, cx, cy - r, cx + r, cy, cx, cy + r, cx - r, cy);
                break;
            case ItemQuality.Legendary:
                c.Polygon(color, 0.3f, cx, cy - r, cx + r * 0.95f, cy + r * 0.75f, cx - r * 0.95f, cy + r * 0.75f);
                break;
            case ItemQuality.Mythic:
                c.Star(cx, cy, r * 1.1f, color);
                break;
            case ItemQuality.Unique:
                c.Polygon(color, 0.3f, cx - r, cy + r * 0.7f, cx - r, cy - r * 0.6f, cx - r * 0.45f, cy - r * 0.05f, cx, cy - r * 0.8f,
                    cx + r * 0.45f, cy - r * 0.05f, cx + r, cy - r * 0.6f, cx + r, cy + r * 0.7f);
                break;
            default:
                c.Circle(cx, cy, r * 0.55f, color);
                break;
        }
        c.flat = flat;
    }
}
