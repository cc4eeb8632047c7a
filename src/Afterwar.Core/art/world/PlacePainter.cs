namespace Afterwar;

/// <summary>
/// Draws a place's small landscape from its look: a sky of its own weather, the far ruins of the town on the
/// horizon, bare ground, and in front the shape that makes the place (a bunker door in a mound, rows of
/// garages, a dam across the river, cooling towers). Unknown looks get the bunker.
/// </summary>
public static class PlacePainter
{
    public const int Width = Scene.Width, Height = Scene.Height;

    static readonly IReadOnlyDictionary<string, (PlaceSky sky, Action<Scene> paint)> Scenes = new[]
    {
        OutskirtScenes.Looks, TownScenes.Looks, IndustryScenes.Looks, TransportScenes.Looks, MilitaryScenes.Looks,
    }.SelectMany(looks => looks).ToDictionary(look => look.Key, look => look.Value);

    public static IEnumerable<string> Looks => Scenes.Keys;

    public static Picture Paint(string look)
    {
        if (!Scenes.TryGetValue(look ?? "", out var scene)) look = "bunker";
        scene = Scenes[look];
        var s = new Scene(scene.sky, PaintKit.NameSeed(look));
        s.Sky();
        s.Clouds(scene.sky == PlaceSky.Overcast || scene.sky == PlaceSky.Ash ? 0.9f : 0.5f);
        scene.paint(s);
        return s.Finish(WorldPictures.PlacePath(look));
    }
}
