namespace Afterwar;

/// <summary>
/// The hero's biography beside the radio: portrait, name, profession and where he stands; level, days, karma and
/// deaths; the experience bar and the standing with each of the five factions. Written again whenever it is shown.
/// </summary>
public class AboutMe : Component
{
    public Image heroIcon;
    public Text player_name, profession, location, level, days, karma, died;
    public Text communeText, upText, nnatoText, ncrText, sinText;
    public Slider expSlider, communeSlider, upSlider, nnatoSlider, ncrSlider, sinSlider;
    /// <summary>The difficulty the hero plays at, under the standings.</summary>
    public Text diff;

    public override void OnEnable() => Refresh();

    public void Refresh()
    {
        var hero = Hero.data;
        hero.KarmaControl(0);
        heroIcon.sprite = AvatarPainter.PathOf(AvatarPainter.Names.Contains(hero.player_skin) ? hero.player_skin : AvatarPainter.Names[0]);
        player_name.text = hero.player_name;
        profession.text = Texts.Russian ? hero.player_proff : hero.player_proff_e;
        var place = hero.currentLocation;
        location.text = place ? Texts.Get("aboutLocation", ("place", Texts.Russian ? place.nameRus : place.nameEng)) : "";
        level.text = Texts.Get("aboutLevel", ("level", hero.level));
        days.text = Texts.Get("aboutDays", ("days", (int)hero.time.x));
        karma.text = Texts.Get("aboutKarma", ("karma", hero.player_karma));
        died.text = Texts.Get("aboutDeaths", ("deaths", hero.deaths));
        expSlider.maxValue = Math.Max(1, hero.level * 300);
        expSlider.value = hero.exp;
        Standing(communeText, communeSlider, hero.COMMUNE);
        Standing(upText, upSlider, hero.UP);
        Standing(nnatoText, nnatoSlider, hero.NNATO);
        Standing(ncrText, ncrSlider, hero.NCR);
        Standing(sinText, sinSlider, hero.SIN);
        diff.text = Texts.Get("aboutDifficulty", ("difficulty", Periphery.DifficultyLabel(hero.difficulty) switch
        {
            "Pioneer.easy" => Texts.Get("difficultyEasy"),
            "Pioneer.hard" => Texts.Get("difficultyHard"),
            "Pioneer.Online" => Texts.Get("difficultyOnline"),
            _ => Texts.Get("difficultyNormal"),
        }));
    }

    static void Standing(Text text, Slider bar, int reputation)
    {
        text.text = reputation.ToString();
        bar.value = reputation;
    }
}
