/*
 * Holds a weapon's stats and the rules for equipping, wearing out, repairing and dismantling it.
 * The popup opened by FillMainMessage runs Use, Repair or Demount, and ComposeDescription then
 * rebuilds the text from the changed fields. Wear goes through DurabilityControl, which also
 * copies the result to durabilityReal. The English class name in categoryEng decides which hero
 * skill counts, both in Use and in the description.
 */
namespace Afterwar;

/// <summary>A weapon in hand or in a bag.</summary>
public class Weapon : ItemMain
{
    public const string Atlas = "Image/Weapons/AtlWpn";
    public const string UniqueAtlas = "Image/Weapons/AtlUniq";

    public int minDamage;
    public int maxDamage;
    public string category = "Легкое";
    public string categoryEng = "Light";
    public string shootMode = "Pistol1";
    public string dualMode = "no";
    public string sniperMode = "no";
    public string silentMode = "no";
    public int requiredSkill = 1;
    public int requiredLvl = 1;
    public int durability = 100;
    public int numberWpn;
    public int maxDurability = 100;
    /// <summary>
    /// Remembers that the worn-out warning was given, so repeated calls at zero stay quiet. It is
    /// not stored, so a reloaded broken weapon can warn again.
    /// </summary>
    [NonSerialized] public bool messageBool;

    /// <summary>The durability, kept within 0 … <see cref="maxDurability"/> when set.</summary>
    public int Durability
    {
        get => durability;
        set => durability = Math.Clamp(value, 0, maxDurability);
    }

    /// <summary>A copy checks its wear as it starts: a broken weapon warns again.</summary>
    public override void Start()
    {
        base.Start();
        // A change of zero leaves the wear as it is but still copies it to durabilityReal, or
        // warns when the weapon is broken.
        DurabilityControl(0);
    }

    /// <summary>Takes the weapon in hand when level, skill of its class and, for a light pair, the Cowboy perk allow.</summary>
    public override void Use()
    {
        var hero = Hero.data;
        // Each check that fails shows its own message and returns, so the hero's equipment changes
        // only after all of them pass.
        if (hero.level < requiredLvl)
        {
            Messager.Say(hero.messager, "weaponErrorTitle", "levelBelowRequiredText");
            return;
        }
        switch (categoryEng)
        {
            case "Light":
                if (hero.lightWeapon < requiredSkill)
                {
                    Messager.Say(hero.messager, "weaponErrorTitle", "lightWeaponSkillLowText");
                    return;
                }
                // Only light weapons ask for the perk; a dual weapon of another class needs just
                // level and skill.
                if (dualMode == "yes" && !hero.cowboy)
                {
                    Messager.Say(hero.messager, "weaponErrorTitle", "cowboyRequiredText");
                    return;
                }
                break;
            case "Medium":
                if (hero.mediumWeapon < requiredSkill)
                {
                    Messager.Say(hero.messager, "weaponErrorTitle", "mediumWeaponSkillLowText");
                    return;
                }
                break;
            case "Heavy":
                if (hero.heavyWeapon < requiredSkill)
                {
                    Messager.Say(hero.messager, "weaponErrorTitle", "heavyWeaponSkillLowText");
                    return;
                }
                break;
            // A class name outside these three is refused without a message.
            default:
                return;
        }
        SoundManager.PlaySound(SoundNames.Reload);
        hero.ChangeEquipment(this);
    }

    /// <summary>
    /// The field is passed by reference, so the repair can write it directly, past the clamping
    /// setter.
    /// </summary>
    public void Repair() => ItemParts.Repair(this, ref durability, weapon: true);

    public void Demount()
    {
        // A third of the remaining durability counts towards the yield, rounded down: details 20,
        // weight 7 and durability 100 give (20 + 7 + 33) / 2 = 30.
        if (!ItemParts.RefuseWorn(this)) ItemParts.Demount(this, (details + weight + durability / 3) / 2);
    }

    /// <summary>Wear (a negative change) or a check (0); a worn-out weapon takes no change and warns once.</summary>
    public void DurabilityControl(int d)
    {
        // At zero even a positive change is ignored, so this method cannot revive a broken weapon.
        if (durability <= 0)
        {
            if (!messageBool) Messager.Say(messager, "repairRequiredTitle", "weaponWornOut", ("item", ColoredName));
            messageBool = true;
            return;
        }
        // Wear stops at zero: 5 with a change of -8 becomes 0. That call gives no warning; the
        // next one does.
        durability = Math.Max(durability + d, 0);
        messageBool = false;
        durabilityReal = durability;
    }

    public override void MendLoaded(LoadCheck check)
    {
        base.MendLoaded(check);
        minDamage = check.Range(minDamage, 0, MostStat, nameof(minDamage));
        // Comes after minDamage because its mended value is the lower bound here.
        maxDamage = check.Range(maxDamage, minDamage, MostStat, nameof(maxDamage));
        requiredSkill = check.Range(requiredSkill, 0, MostStat, nameof(requiredSkill));
        requiredLvl = check.Range(requiredLvl, 0, MostStat, nameof(requiredLvl));
        // The maximum must be at least 1, while the durability itself may be 0, the worn-out
        // state.
        maxDurability = check.Range(maxDurability, 1, MostDurability, nameof(maxDurability));
        durability = check.Range(durability, 0, MostDurability, nameof(durability));
        numberWpn = check.Range(numberWpn, 0, MostStat, nameof(numberWpn));
    }

    /// <summary>
    /// The same picture number points into a different atlas when the quality is Unique.
    /// </summary>
    protected override string FindPicture() => AtlasEntry(Quality == ItemQuality.Unique ? UniqueAtlas : Atlas, numberWpn);

    public override void FillMainMessage()
    {
        if (ReadyForPopup()) messager.SendWeaponMessage(this);
    }

    public override void ComposeDescription()
    {
        names = DisplayName;
        var hero = Hero.data;
        // An unknown class gets the largest number, which never counts as too low; its skill line
        // stays empty below.
        int skill = categoryEng switch
        {
            "Light" => hero.lightWeapon,
            "Medium" => hero.mediumWeapon,
            "Heavy" => hero.heavyWeapon,
            _ => int.MaxValue,
        };
        string skillColor = skill < requiredSkill ? "red" : "lime";
        string levelColor = hero.level < requiredLvl ? "red" : "lime";
        // Judged by the plain value, not by its share of the maximum: 40 is lime, 39 is red.
        string durabilityColor = durability >= 40 ? "lime" : "red";
        // Assigned afresh before the appends, so composing again after each popup action does not
        // pile up text.
        description = Texts.Get("weaponDamage", ("minDamage", minDamage), ("maxDamage", maxDamage))
            + Texts.Get("weaponType", ("category", Russian ? category : categoryEng));
        if (sniperMode == "yes") description += Texts.Get("weaponSniper");
        if (silentMode == "yes") description += Texts.Get("weaponSilent");
        if (dualMode == "yes") description += Texts.Get("weaponDual");
        description += Texts.Get("weaponPrice", ("price", price))
            + Texts.Get("itemDurability", ("color", durabilityColor), ("durability", durability))
            + Texts.Get("itemWeight", ("weight", weight));
        description += categoryEng switch
        {
            "Light" => Texts.Get("weaponLightSkill", ("color", skillColor), ("skill", requiredSkill)),
            "Medium" => Texts.Get("weaponMediumSkill", ("color", skillColor), ("skill", requiredSkill)),
            "Heavy" => Texts.Get("weaponHeavySkill", ("color", skillColor), ("skill", requiredSkill)),
            _ => "",
        };
        // Level 1, the default requirement, prints no line.
        if (requiredLvl >= 2) description += Texts.Get("itemRequiredLevel", ("color", levelColor), ("level", requiredLvl));
    }
}
