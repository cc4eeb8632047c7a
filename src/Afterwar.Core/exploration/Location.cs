namespace Afterwar;

/// <summary>A place on the map.</summary>
public class Location : Component
{
    public Map map;
    /// <summary>The place's name in the current language.</summary>
    public string names;
    /// <summary>The place's faction number, 1..16: which of the hero's holder fields tells who holds it.</summary>
    public int locNum;
    public string nameRus;
    public string nameEng;

    /// <summary>What the place adds to the hero's quality chances for the loot categories that heed the place.</summary>
    public int chanceCommon;
    public int chanceRare;
    public int chanceLegend;
    public int chanceMyth;

    public override void Start() => GiveName();

    public void GiveName() => names = Texts.Russian ? nameRus : nameEng;
}
