namespace Afterwar;

/// <summary>
/// The pictures of the world, drawn on first use: an enemy per kind and quality, a landscape per place, the
/// map of the town, the traders' faces and the hero's eleven portraits. The content names them by its own words (an enemy's `kind` and
/// `quality`, a place's `look` and `tradAva`); the keys below turn those words into picture paths.
/// </summary>
public static class WorldPictures
{
    public const string MapPath = "Map/World";
    public const string TutorialRatPath = "Enemies/tutorialRat";

    /// <summary>The enemy qualities as the content spells them, weakest first.</summary>
    public static readonly IReadOnlyList<string> EnemyQualities = new[] { "common", "rare", "legend", "myth" };

    public static string EnemyPath(string kind, string quality) => "Enemies/" + kind + "/" + quality;

    public static string PlacePath(string look) => "Places/" + look;

    public static string TraderPath(string tradAva) => "Traders/" + tradAva;

    public static void Register(ResourceRegistry resources)
    {
        foreach (string kind in EnemyPainter.Kinds)
            foreach (string quality in EnemyQualities)
                resources.AddPicture(EnemyPath(kind, quality), () => EnemyPainter.Paint(kind, quality));
        resources.AddPicture(TutorialRatPath, EnemyPainter.PaintTutorialRat);
        foreach (string look in PlacePainter.Looks)
            resources.AddPicture(PlacePath(look), () => PlacePainter.Paint(look));
        foreach (string face in PortraitPainter.Faces)
            resources.AddPicture(TraderPath(face), () => PortraitPainter.Paint(face));
        resources.AddPicture(MapPath, MapPainter.Paint);
        AvatarPainter.Register(resources);
    }
}
