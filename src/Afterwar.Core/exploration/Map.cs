namespace Afterwar;

/// <summary>
/// The map and its list of locations: shows the places the hero has discovered with their sectors, zooms and
/// turns the map picture, and sets how strongly the sectors are tinted.
/// </summary>
public class Map : Component
{
    /// <summary>The strongest tint the sector overlays take; the player sees it as 100 %.</summary>
    public const float MaxIntensity = 0.5f;

    /// <summary>The places in map order; index i matches the hero's locationList[i] and currentLocationNum.</summary>
    public List<Location> locationList = new();
    /// <summary>The places' sector overlays, in the same order.</summary>
    public List<Element> sectorList = new();
    public Text currentLocationText;
    /// <summary>The sectors' opacity in percent.</summary>
    public Text intensSectors;
    /// <summary>The map board: its picture with the sectors and places on it, zoomed and turned as one.</summary>
    public Element map;
    public Slider scaleMapSlider;
    public float a;
    /// <summary>The opacity as the player reads it: intensSect × 200.</summary>
    public float at;
    /// <summary>One mark per place, in map order, standing at its spot while it is not found yet.</summary>
    public List<Element> unknownMarks = new();
    /// <summary>The line over the map that tells a new player how places are found, shown while only the home is known.</summary>
    public Element newcomerHint;
    public Text newcomerHintText;

    public void GiveName()
    {
        foreach (var location in locationList) location.GiveName();
    }

    public override void OnEnable()
    {
        LocationUp();
        a = Hero.data.intensSect;
        ShowIntensity();
    }

    public override void Update()
    {
        var current = Hero.data.currentLocation;
        currentLocationText.text = current ? current.names : "";
    }

    /// <summary>Shows exactly the places, and their sectors, that the hero has discovered.</summary>
    public void LocationUp()
    {
        int known = 0;
        for (int i = 0; i < locationList.Count; i++)
        {
            bool discovered = Hero.data.locationList[i];
            if (discovered) known++;
            locationList[i].gameObject.SetActive(discovered);
            sectorList[i].SetActive(discovered);
            if (i < unknownMarks.Count) unknownMarks[i].SetActive(!discovered);
        }
        if (!newcomerHint) return;
        newcomerHint.SetActive(known <= 1);
        if (newcomerHintText) newcomerHintText.text = Texts.Get("mapNewcomerHint");
    }

    public void ChangeScale()
    {
        map.ScaleX = scaleMapSlider.value;
        map.ScaleY = scaleMapSlider.value;
    }

    public void ChangeRotate(float z) => map.Rotation += z;

    /// <summary>Makes the sectors stronger or fainter by <paramref name="i"/>, between none and <see cref="MaxIntensity"/>.</summary>
    public void IntensitySector(float i)
    {
        Hero.data.intensSect = Math.Clamp(Hero.data.intensSect + i, 0f, MaxIntensity);
        ShowIntensity();
    }

    // Rounded, not cut: steps of 0.05 taken down from 0.5 land a hair below 0.4 in floating point, and the
    // player would read 79 % after 90 %.
    void ShowIntensity()
    {
        at = Hero.data.intensSect * 200;
        intensSectors.text = (int)MathF.Round(at) + "%";
    }
}
