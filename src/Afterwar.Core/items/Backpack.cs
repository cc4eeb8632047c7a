namespace Afterwar;

/// <summary>A backpack: the number of inventory cells the hero can use.</summary>
public class Backpack : ItemMain
{
    public const string PictureFolder = "Image/Backpacks/";

    public Messager messagerBackpack;
    public int slotsCount;
    public int durability = 100;
    public int requiredLvl = 1;
    [NonSerialized] public bool messageBool;

    public override void Start()
    {
        base.Start();
        messagerBackpack = messager;
    }

    /// <summary>Wear (a negative change) or a check (0); a worn-out backpack takes no change and warns once.</summary>
    public void DurabilityControl(int d)
    {
        if (durability <= 0)
        {
            if (!messageBool) Messager.Say(Popups, "repairRequiredTitle", "backpackWornOut", ("item", ColoredName));
            messageBool = true;
            return;
        }
        durability = Math.Max(durability + d, 0);
        messageBool = false;
    }

    public override void MendLoaded(LoadCheck check)
    {
        base.MendLoaded(check);
        slotsCount = check.Range(slotsCount, 0, InventoryScreen.CellCount, nameof(slotsCount));
        durability = check.Range(durability, 0, MostDurability, nameof(durability));
        requiredLvl = check.Range(requiredLvl, 0, MostStat, nameof(requiredLvl));
    }

    /// <summary>Its own popup service once it has started; the hero's before.</summary>
    Messager Popups => messagerBackpack ? messagerBackpack : Hero.data.messager;

    /// <summary>Puts it on when the level allows and it has at least as many cells as the one worn.</summary>
    public override void Use()
    {
        var hero = Hero.data;
        if (hero.level < requiredLvl)
        {
            Messager.Say(Popups, "wearErrorTitle", "backpackLevelBelowRequiredText", ("level", requiredLvl));
            return;
        }
        if (hero.backpack && slotsCount < hero.backpack.slotsCount)
        {
            ComposeDescription();
            Messager.Say(Popups, "wearErrorTitle", "backpackBetterText", ("item", ColoredName));
            return;
        }
        SoundManager.PlaySound(SoundNames.LongZipper);
        hero.ChangeEquipment(this);
    }

    public void Repair() => ItemParts.Repair(this, ref durability, weapon: false);

    public void Demount()
    {
        if (!ItemParts.RefuseWorn(this)) ItemParts.Demount(this, (details + weight / 2 + durability) / 5);
    }

    protected override string FindPicture() => PictureFolder + nameEng;

    public override void FillMainMessage()
    {
        messagerBackpack = ReadyForPopup();
        if (messagerBackpack) messagerBackpack.SendBackpackMessage(this);
    }

    public override void ComposeDescription()
    {
        names = DisplayName;
        string durabilityColor = durability >= 40 ? "lime" : "red";
        string levelColor = Hero.data.level < requiredLvl ? "red" : "lime";
        description = Texts.Get("backpackDescription", ("slots", slotsCount), ("price", price), ("weight", weight),
            ("durabilityColor", durabilityColor), ("durability", durability), ("levelColor", levelColor), ("level", requiredLvl));
    }
}
