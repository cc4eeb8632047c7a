namespace Afterwar;

/// <summary>
/// The side panel's view of the place picked on the map: its picture, name and holder, its info control and
/// the bar that sends the hero there. Until the player picks one, and when the picked place is hidden, it
/// shows the place the hero is in.
/// </summary>
public class PlaceCard : Component
{
    public Map map;
    public Location selected;
    /// <summary>The picked place's picture, laid over the picture of where the hero is when it is somewhere else.</summary>
    public Element picture;
    public Text placeName;
    public Text holder;
    /// <summary>Shown instead of a travel bar when the picked place is where the hero already is.</summary>
    public Element hereNote;

    // What the holder's line was composed from: it is composed again only when one of these changes.
    (Location place, int faction, bool russian) holderShownFor;

    public override void Update()
    {
        var current = Hero.data.currentLocation;
        if ((!selected || !selected.gameObject.ActiveSelf) && current) Select(current);
        if (!selected) return;
        bool here = current && current.nameEng == selected.nameEng;
        picture.SetActive(!here);
        placeName.text = selected.names;
        var shownFor = (selected, selected.controlFrac, Texts.Russian);
        if (holder.text == null || shownFor != holderShownFor)
        {
            holderShownFor = shownFor;
            holder.text = Texts.Get("mapHeldBy", ("faction", HolderName(selected.controlFrac)));
        }
        hereNote.SetActive(here);
    }

    /// <summary>Picks a place: its travel bar alone shows in the panel, and its name on the map lights up.</summary>
    public void Select(Location place)
    {
        selected = place;
        picture.BackgroundPicture = Location.PictureFolder + place.look;
        foreach (var location in map.locationList)
        {
            location.moveButton.Parent.SetActive(location == place);
            location.nameText.Color = location == place ? Theme.Heading : Theme.PlaceName;
        }
    }

    public void ShowInfo()
    {
        if (selected) selected.ShowInfo();
    }

    static string HolderName(int faction) => faction switch
    {
        1 => Texts.Get("mapFactionCommune"),
        2 => Texts.Get("mapFactionUp"),
        3 => Texts.Get("mapFactionNnato"),
        4 => Texts.Get("mapFactionNcr"),
        5 => Texts.Get("mapFactionSin"),
        _ => Texts.Get("mapHolderUnknown"),
    };
}
