namespace Afterwar;

/// <summary>Food, drink, medicine, books and skill journals.</summary>
public class Consumables : ItemMain
{
    public const string PictureFolder = "Image/Consumables/";

    /// <summary>The skill a journal trains.</summary>
    public enum typeSkillsEnum
    {
        strength = 0,
        medicine = 1,
        endurance = 2,
        carrying = 3,
        agility = 4,
        heavyWeapon = 5,
        mediumWeapon = 6,
        lightWeapon = 7,
        intelligence = 8,
        charisma = 9,
    }

    public string audioName;
    public string typeCons;
    public int health;
    public int heal;
    public int energy;
    public int hungry;
    public int thirst;
    public int radiation;
    public int experience;
    public typeSkillsEnum typeSkills;
    [SerializeField] List<EffectType> _addEffects = new();
    [SerializeField] List<EffectType> _removeEffects = new();
    public string removeEffect1;
    public string removeEffect2;
    public string addEffect;
    public Messager messagerConsumables;

    public IReadOnlyList<EffectType> AddEffects => _addEffects;
    public IReadOnlyList<EffectType> RemoveEffects => _removeEffects;

    public void SetAddEffects(EffectType effect) => _addEffects.Add(effect);
    public void SetRemoveEffects(EffectType effect) => _removeEffects.Add(effect);

    public override void Start()
    {
        base.Start();
        messagerConsumables = messager;
    }

    public override void MendLoaded(LoadCheck check)
    {
        base.MendLoaded(check);
        health = check.Range(health, -MostStat, MostStat, nameof(health));
        heal = check.Range(heal, -MostStat, MostStat, nameof(heal));
        energy = check.Range(energy, -MostStat, MostStat, nameof(energy));
        hungry = check.Range(hungry, -MostStat, MostStat, nameof(hungry));
        thirst = check.Range(thirst, -MostStat, MostStat, nameof(thirst));
        radiation = check.Range(radiation, -MostStat, MostStat, nameof(radiation));
        experience = check.Range(experience, -MostStat, MostStat, nameof(experience));
        typeSkills = check.Member(typeSkills, nameof(typeSkills));
        _addEffects = check.Effects(_addEffects, nameof(_addEffects));
        _removeEffects = check.Effects(_removeEffects, nameof(_removeEffects));
    }

    protected override string FindPicture() => PictureFolder + nameEng;

    /// <summary>Older consumables kept their effects as Russian words; they join the lists and are emptied.</summary>
    public override void ConvertLegacyFields()
    {
        base.ConvertLegacyFields();
        if (!string.IsNullOrEmpty(addEffect))
        {
            if (TryParseLegacyEffect(addEffect, out var effect)) _addEffects.Add(effect);
            addEffect = "";
        }
        if (!string.IsNullOrEmpty(removeEffect1))
        {
            if (TryParseLegacyEffect(removeEffect1, out var effect)) _removeEffects.Add(effect);
            removeEffect1 = "";
        }
        if (!string.IsNullOrEmpty(removeEffect2))
        {
            if (TryParseLegacyEffect(removeEffect2, out var effect)) _removeEffects.Add(effect);
            removeEffect2 = "";
        }
    }

    public static bool TryParseLegacyEffect(string word, out EffectType effect)
    {
        switch (word)
        {
            case "кровотечение": effect = EffectType.Bleeding; return true;
            case "болезнь": effect = EffectType.Disease; return true;
            case "бодрость": effect = EffectType.Cheerfulness; return true;
            case "сонливость": effect = EffectType.Drowsiness; return true;
            default: effect = EffectType.None; return false;
        }
    }

    public static string GetTranslateEffectType(EffectType type) => type switch
    {
        EffectType.Bleeding => Texts.Get("effectBleeding"),
        EffectType.Disease => Texts.Get("effectDisease"),
        EffectType.Cheerfulness => Texts.Get("effectCheerfulness"),
        EffectType.Drowsiness => Texts.Get("effectDrowsiness"),
        _ => Texts.Get("effectNone"),
    };

    public override void ComposeDescription()
    {
        heal = (int)(Hero.data.medicine * 0.1f * health);
        bool rus = Russian;
        names = DisplayName;
        string information = rus ? informationRus : informationEng;
        var text = "";
        if (typeCons == "book") text += Texts.Get("consumableBook", ("information", information));
        if (typeCons == "magazine") text += Texts.Get("consumableMagazine", ("skill", typeSkills), ("details", details), ("information", information));
        if (health > 0) text += Texts.Get("consumableHealth") + ": <color=lime>+" + health + "</color><color=yellow>(+" + heal + ")</color>\n";
        if (health < 0) text += Texts.Get("consumableHealth") + ": <color=red>" + health + "</color>\n";
        text += NeedLine(Texts.Get("consumableEnergy"), energy, rises: "lime", falls: "red");
        text += NeedLine(Texts.Get("consumableHunger"), hungry, rises: "lime", falls: "red");
        text += NeedLine(Texts.Get("consumableThirst"), thirst, rises: "lime", falls: "red");
        text += NeedLine(Texts.Get("consumableRadiation"), radiation, rises: "red", falls: "lime");
        if (experience > 0) text += Texts.Get("consumableExperience") + ": <color=lime>+" + experience + "</color>\n";
        text += Texts.Get("consumableWeight") + ": <color=white>" + weight + "</color>\n";
        text += Texts.Get("consumablePrice") + ": <color=white>" + price + "₽</color>";
        if (_removeEffects.Count > 0) text += Texts.Get("consumableRemovesEffects", ("effects", EffectNames(_removeEffects)));
        if (_addEffects.Count > 0) text += Texts.Get("consumableAddsEffects", ("effects", EffectNames(_addEffects)));
        description = text;
    }

    static string NeedLine(string label, int value, string rises, string falls)
    {
        if (value > 0) return label + ": <color=" + rises + ">+" + value + "</color>\n";
        if (value < 0) return label + ": <color=" + falls + ">" + value + "</color>\n";
        return "";
    }

    static string EffectNames(List<EffectType> effects) => string.Join(", ", effects.Select(GetTranslateEffectType));
}
