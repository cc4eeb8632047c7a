/*
 * Supplies what a helmet overrides in Armour: its popup service, messages, wearing sound, picture
 * and card. FillMainMessage renews messagerHead, the same field that Popups exposes and the
 * worn-out warning speaks through.
 */
namespace Afterwar;

/// <summary>A helmet.</summary>
public class Head : Armour
{
    public const string PictureFolder = "Image/Helmet/";

    public Messager messagerHead;

    protected override Messager Popups { get => messagerHead; set => messagerHead = value; }
    protected override void WarnWornOut() => Messager.Say(messagerHead, "repairRequiredTitle", "helmetWornOut", ("item", ColoredName));

    protected override void RefuseForSkill(bool heavy)
    {
        if (heavy) Messager.Say(Hero.data.messager, "lowSkillTitle", "helmetHeavySkillText");
        else Messager.Say(Hero.data.messager, "lowSkillTitle", "helmetLightSkillText");
    }

    protected override string WearSound => SoundNames.Breath;
    protected override void PutOn(Hero.Data hero) => hero.ChangeEquipment(this);

    /// <summary>
    /// Unique helmets are found in the shared atlas by number, so their English name plays no part
    /// in the picture.
    /// </summary>
    protected override string FindPicture() =>
        Quality == ItemQuality.Unique ? AtlasEntry(Weapon.UniqueAtlas, number) : PictureFolder + nameEng;

    public override void FillMainMessage()
    {
        messagerHead = ReadyForPopup();
        if (messagerHead) messagerHead.SendHeadMessage(this);
    }
}
