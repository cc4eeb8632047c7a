namespace Afterwar;

/// <summary>
/// The picture of the place the hero is in: one of sixteen place pictures, chosen by the place's index in the
/// map's list as the screen is made; a place beyond the sixteen shows the first picture.
/// </summary>
public class LocationImage : Component
{
    /// <summary>Where the place's picture is drawn.</summary>
    public Element logoLocation;
    /// <summary>The pictures of places 0 to 15, as picture keys.</summary>
    public string[] logoIconLoc = new string[16];
    public int numLocation;

    // Read once the scene has started, when the hero's saved record has been loaded: a restart away from home
    // must not show the bunker.
    public override void Start()
    {
        numLocation = Hero.data.currentLocationNum;
        OnEnable();
    }

    public override void OnEnable() =>
        logoLocation.BackgroundPicture = numLocation >= 0 && numLocation < logoIconLoc.Length ? logoIconLoc[numLocation] : logoIconLoc[0];
}
