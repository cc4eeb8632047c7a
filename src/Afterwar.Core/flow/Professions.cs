namespace Afterwar;

/// <summary>
/// The professions the creation screen offers, in the order it shows them, read from content/hero/professions.json
/// and registered at <see cref="ResourcePath"/>. Every entry names the profession in both languages and lists the
/// attributes it raises.
/// </summary>
public class Professions : Component
{
    public const string ResourcePath = "Professions";
    public const string File = "hero/professions.json";

    public List<Profession> list = new();

    /// <summary>The profession of this English name, exactly as written; null for a name no profession has.</summary>
    public Profession Find(string nameEng) => list.Find(p => p.nameEng == nameEng);

    public static Professions Read(ContentReader reader, ResourceRegistry resources)
    {
        var professions = GameObject.NewTemplate("Professions").AddComponent<Professions>();
        reader.ReadList(File, "nameEng", json =>
        {
            json.AllowOnly(new[] { "nameEng", "nameRus", "bonuses" }, "member of a profession");
            var profession = new Profession { nameEng = json.Required<string>("nameEng"), nameRus = json.Required<string>("nameRus") };
            if (json.Json["bonuses"] is not Newtonsoft.Json.Linq.JObject bonuses)
            {
                json.Error("bonuses", "must be an object of attributes and amounts");
                return;
            }
            foreach (var bonus in bonuses.Properties())
            {
                if (!Profession.Attributes.Contains(bonus.Name)) json.Error("bonuses." + bonus.Name, "is no attribute a profession raises (expected one of " + string.Join(", ", Profession.Attributes) + ")");
                else if (json.TryRead(bonus, typeof(int), out var amount)) profession.bonuses.Add((bonus.Name, (int)amount));
            }
            if (professions.Find(profession.nameEng) != null) json.Error("nameEng", "is given to another profession already");
            professions.list.Add(profession);
        });
        reader.AddCheck("the new hero's profession is offered", () =>
        {
            string unchosen = new Hero.Data().player_proff_e;
            if (professions.Find(unchosen) == null) reader.Error(File, null, null, $"no profession is named \"{unchosen}\", the one a hero who chooses none has");
        });
        resources.AddTemplate(ResourcePath, professions.gameObject);
        return professions;
    }
}
