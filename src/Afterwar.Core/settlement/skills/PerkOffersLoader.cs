using Newtonsoft.Json.Linq;

namespace Afterwar;

/// <summary>
/// Reads the perks on offer from content/perks: each a <see cref="PerksSlots"/> template on a button of its own,
/// registered together as one <see cref="PerkOffers"/> at <see cref="PerkOffers.ResourcePath"/>. Every perk the game
/// knows must be offered exactly once, for no more than the panel can ever give, with a picture the game draws.
/// </summary>
public static class PerkOffersLoader
{
    public const string OffersFile = "perks/perks.json";

    static readonly string[] Members =
    {
        "perk_nameRus", "perk_nameEng", "perk_categoryRus", "perk_categoryEng", "perk_points", "perk_level", "perk_skills",
        "perk_skill", "informationRus", "informationEng", "sprite",
    };

    static readonly string[] KnownPerks = PerksSlots.Known;

    /// <summary>The skill each of the first two perks asks for by its own rule (a perk's content may name it, and then the same); none for the others.</summary>
    static string RuledSkill(string perk) => perk switch
    {
        PerksSlots.Cowboy => nameof(Hero.Data.lightWeapon),
        PerksSlots.Economical => nameof(Hero.Data.charisma),
        _ => null,
    };

    public static PerkOffers Read(ContentReader reader, ResourceRegistry resources)
    {
        var offers = GameObject.NewTemplate("PerkOffers").AddComponent<PerkOffers>();
        var sources = new List<(PerksSlots offer, ContentEntry source)>();
        reader.ReadList(OffersFile, "perk_nameEng", json =>
        {
            var offer = ReadOffer(json);
            sources.Add((offer, json));
            offers.offers.Add(offer);
        });
        resources.AddTemplate(PerkOffers.ResourcePath, offers.gameObject);
        reader.AddCheck("every perk offered once, with its picture", () => Check(reader, resources, sources));
        return offers;
    }

    static PerksSlots ReadOffer(ContentEntry json)
    {
        json.AllowOnly(Members, "member of a perk");
        var offer = GameObject.NewTemplate<Button>("Perk").AddComponent<PerksSlots>();
        offer.perk_nameRus = json.Required<string>("perk_nameRus");
        offer.perk_nameEng = json.Required<string>("perk_nameEng");
        offer.gameObject.name = "Perk " + offer.perk_nameEng;
        offer.names = offer.perk_nameEng;
        offer.perk_categoryRus = json.Optional<string>("perk_categoryRus");
        offer.perk_categoryEng = json.Optional<string>("perk_categoryEng");
        offer.informationRus = json.Required<string>("informationRus");
        offer.informationEng = json.Required<string>("informationEng");
        offer.sprite = json.Required<string>("sprite");
        offer.perk_points = Within(json, "perk_points", 0, int.MaxValue, "a cost in skill points cannot be below 0");
        offer.perk_level = Within(json, "perk_level", 1, int.MaxValue, "the hero's level starts at 1");
        offer.perk_skills = Within(json, "perk_skills", 0, Skills.Cap, $"the skills panel raises a skill from 0 to {Skills.Cap}");
        if (offer.perk_nameEng != null && !KnownPerks.Contains(offer.perk_nameEng))
            json.Error("perk_nameEng", $"\"{offer.perk_nameEng}\" is no perk the game knows (expected one of {string.Join(", ", KnownPerks)}), and it could never be learned");
        offer.perk_skill = json.Optional<string>("perk_skill");
        CheckSkill(json, offer);
        return offer;
    }

    /// <summary>The skill a perk asks for is one of the panel's; a later perk must name it, the first two may only name their own.</summary>
    static void CheckSkill(ContentEntry json, PerksSlots offer)
    {
        if (offer.perk_nameEng == null) return;
        if (RuledSkill(offer.perk_nameEng) is { } ruled)
        {
            if (offer.perk_skill != null && offer.perk_skill != ruled)
                json.Error("perk_skill", $"the {offer.perk_nameEng} asks for {ruled} by its rule, not {offer.perk_skill}");
        }
        else if (offer.perk_skill == null) json.Error("perk_skill", "is missing: the perk must name the skill it asks for");
        else if (!Skills.Names.Contains(offer.perk_skill))
            json.Error("perk_skill", $"\"{offer.perk_skill}\" is no skill (expected one of {string.Join(", ", Skills.Names)})");
    }

    static int Within(ContentEntry json, string member, int lowest, int highest, string why)
    {
        int value = json.Required<int>(member);
        if (json.Json.Property(member)?.Value.Type == JTokenType.Integer && (value < lowest || value > highest))
            json.Error(member, $"{why}, not {value}");
        return value;
    }

    static void Check(ContentReader reader, ResourceRegistry resources, List<(PerksSlots offer, ContentEntry source)> sources)
    {
        var drawn = resources.PicturePaths.ToHashSet();
        foreach (var (offer, source) in sources.Where(s => s.offer.sprite != null && !drawn.Contains(s.offer.sprite)))
            source.Error("sprite", $"no picture is drawn under \"{offer.sprite}\"");
        foreach (var perk in KnownPerks)
        {
            var offered = sources.Where(s => s.offer.perk_nameEng == perk).ToList();
            if (offered.Count == 0) reader.Error(OffersFile, $"\"{perk}\"", null, "the perk is not offered, and the game gives it");
            foreach (var extra in offered.Skip(1)) extra.source.Error("perk_nameEng", $"\"{perk}\" is offered already by {offered[0].source.Name}");
        }
    }
}
