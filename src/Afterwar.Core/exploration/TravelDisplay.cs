namespace Afterwar;

/// <summary>
/// The loading display of a trip, over the whole playing screen: the name of the place the hero is heading
/// for and a bar that fills while the road lasts. The trip's own routine runs here, so it goes on whichever
/// tab is open.
/// </summary>
public class TravelDisplay : Component
{
    public Text placeName;
    public Image bar;

    double shownAt;

    public override void OnEnable()
    {
        shownAt = Engine.Time;
        var destination = Hero.data.currentLocation;
        placeName.text = destination ? destination.names : "";
        bar.fillAmount = 0;
    }

    public override void Update() => bar.fillAmount = (float)((Engine.Time - shownAt) / Location.TravelSeconds);
}
