using System.Globalization;

namespace Afterwar;

/// <summary>
/// The creation screen's controller: every choice goes straight into the one hero record, the last one wins,
/// and nothing is stored until <see cref="EnterInfo"/> names the hero, adds his profession's bonuses, saves him
/// and sends him out into the playing scene.
/// </summary>
public class CreateHero : Component
{
    /// <summary>The preference key that keeps the digits of the last name made from the clock.</summary>
    public const string GeneratedNameKey = "user_";
    public const string GeneratedNamePrefix = "user_";

    /// <summary>The difficulties as the record keeps them; any negative value plays as easy.</summary>
    public const int Easy = -1, Normal = 0, Hard = 1, Online = 2;

    public InputField player_name;
    public Professions professions;

    /// <summary>Online is chosen until the player picks another, and the screen speaks the player's language.</summary>
    public override void Awake()
    {
        Hero.data.difficulty = Online;
        GameLanguage.Apply(Services.Preferences);
    }

    public void ChangeDiff(int d) => Hero.data.difficulty = d;

    public void ChangeSkin(string s) => Hero.data.player_skin = s;

    public void ChangeProff(string r) => Hero.data.player_proff = r;

    public void ChangeProffEng(string e) => Hero.data.player_proff_e = e;

    public void StatisticDiff()
    {
        int d = Hero.data.difficulty;
        Services.Analytics?.Report(d < 0 ? "diff_easy" : d == 0 ? "diff_normal" : d == 2 ? "diff_online" : "diff_hard");
    }

    public void EnterInfo()
    {
        var data = Hero.data;
        string typed = player_name ? player_name.text : "";
        if (typed.Length == 0)
        {
            var now = Services.Clock.Now;
            string digits = string.Concat(now.Day.ToString(CultureInfo.InvariantCulture), now.Hour.ToString(CultureInfo.InvariantCulture),
                now.Minute.ToString(CultureInfo.InvariantCulture));
            data.player_name = GeneratedNamePrefix + digits;
            Services.Preferences.SetString(GeneratedNameKey, digits);
        }
        else data.player_name = typed;

        professions?.Find(data.player_proff_e)?.AddBonuses(data);
        // The loot chances follow luck; the playing scene loads them from the save rather than working them out.
        data.RefreshLootChances();
        Hero.Save();
        Services.Analytics?.Report("Exit_from_Shelter");
        Engine.LoadScene(MainScene.Name);
    }
}
