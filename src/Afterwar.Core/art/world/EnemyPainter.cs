using static Afterwar.ArtPalette;

namespace Afterwar;

/// <summary>
/// Draws an enemy from its kind and quality: one silhouette per kind (a rat, a crow, a dog, a boar, a mutant,
/// a raider, a soldier) on a clear background, in a dark outline like the items. A tougher quality is the same
/// creature grown bigger and worse (scars, spikes, armour, more of the mutation) with its eyes and marks in
/// the quality's colour and a glow of it around; a common enemy has no glow. The pictures have no randomness:
/// the same kind and quality always give the same pixels.
/// </summary>
public static class EnemyPainter
{
    public const int Size = 160;

    /// <summary>Units across an enemy picture; the creatures stand on the line <see cref="Ground"/>.</summary>
    public const float Units = 100f;
    public const float Ground = 90f;

    /// <summary>The painter of each kind: the canvas, the rank (0 common to 3 myth) and the quality's colour.</summary>
    static readonly IReadOnlyDictionary<string, Action<PictureCanvas, int, Color>> Painters = new[]
    {
        BeastPainter.Kinds, HumanPainter.Kinds, MutantPainter.Kinds,
    }.SelectMany(kinds => kinds).ToDictionary(kind => kind.Key, kind => kind.Value);

    public static IEnumerable<string> Kinds => Painters.Keys;

    /// <summary>An unknown kind draws a mutant, an unknown quality a common one.</summary>
    public static Picture Paint(string kind, string quality)
    {
        int rank = Math.Max(0, WorldPictures.EnemyQualities.ToList().IndexOf(quality));
        var accent = Theme.Quality((ItemQuality)rank).color;
        var body = new PictureCanvas(Size, Size, Units);
        if (!Painters.TryGetValue(kind ?? "", out var paint)) paint = Painters["mutant"];
        paint(body, rank, accent);
        return Finish(WorldPictures.EnemyPath(kind, quality), body, Glows[rank], accent);
    }

    /// <summary>The tutorial's rat: a young, thin one, smaller than any rat met later.</summary>
    public static Picture PaintTutorialRat()
    {
        var body = new PictureCanvas(Size, Size, Units);
        BeastPainter.Rat(body, 0, Theme.Quality(ItemQuality.Common).color, young: true);
        return Finish(WorldPictures.TutorialRatPath, body, 0f, Color.clear);
    }

    static readonly float[] Glows = { 0f, 0.4f, 0.55f, 0.7f };

    /// <summary>The creature over its shadow on the ground, its glow and its outline.</summary>
    static Picture Finish(string name, PictureCanvas body, float glow, Color accent)
    {
        var plate = new PictureCanvas(Size, Size, Units) { flat = true };
        plate.Ellipse(Units / 2, Ground - 0.5f, 38, 4.5f, Ink.WithAlpha(0.28f));
        plate.Ellipse(Units / 2, Ground - 0.5f, 26, 3, Ink.WithAlpha(0.3f));
        return PictureCanvas.Compose(name, plate, body, accent, glow, Outline);
    }
}
