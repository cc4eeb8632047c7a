/*
 * Supplies what body armour overrides in Armour: its popup service, messages, wearing sound,
 * picture and card. It also adds a maximum durability of its own, which bounds the Durability
 * property.
 */
namespace Afterwar;

/// <summary>Body armour.</summary>
public class Body : Armour
{
    public const string PictureFolder = "Image/Armor/";

    public int maxDurability = 100;
    public Messager messagerBody;

    public Body() => requiredSkill = 1;

    /// <summary>The durability, kept within 0 … <see cref="maxDurability"/> when set.</summary>
    public int Durability
    {
        get => durability;
        // With a maximum of 100, setting 120 stores 100 and setting -5 stores 0.
        set => durability = Math.Clamp(value, 0, maxDurability);
    }

    protected override Messager Popups { get => messagerBody; set => messagerBody = value; }
    protected override void WarnWornOut() => Messager.Say(messagerBody, "repairRequiredTitle", "armourWornOut", ("item", ColoredName));

    protected override void RefuseForSkill(bool heavy)
    {
        if (heavy) Messager.Say(Hero.data.messager, "lowSkillTitle", "armourHeavySkillText");
        else Messager.Say(Hero.data.messager, "lowSkillTitle", "armourLightSkillText");
    }

    protected override string WearSound => SoundNames.LongZipper;
    protected override void PutOn(Hero.Data hero) => hero.ChangeEquipment(this);

    public override void MendLoaded(LoadCheck check)
    {
        base.MendLoaded(check);
        // The lower bound of 1 also protects the Durability setter, since Math.Clamp throws when
        // the maximum is below the minimum.
        maxDurability = check.Range(maxDurability, 1, MostDurability, nameof(maxDurability));
    }

    /// <summary>
    /// Unique pieces are looked up in the shared atlas by number, others by English name.
    /// </summary>
    protected override string FindPicture() =>
        Quality == ItemQuality.Unique ? AtlasEntry(Weapon.UniqueAtlas, number) : PictureFolder + nameEng;

    public override void FillMainMessage()
    {
        messagerBody = ReadyForPopup();
        if (messagerBody) messagerBody.SendBodyMessage(this);
    }
}
