namespace Afterwar;

/// <summary>
/// One recipe of the workbench: two items of the backpack, found by English name, and some spare parts make a
/// copy of <see cref="craftItem"/>. Its card shows what the hero has of each need in green and what he lacks in red.
/// </summary>
public class Craft : Component
{
    const string Have = "lime";
    const string Lack = "red";

    public ItemMain craftItem;
    public string FirstCraftItemName, SecondCraftItemName;
    public int commonDetailsCraft, rareDetailsCraft, legendDetailsCraft;
    /// <summary>Kept with the recipe; crafting neither asks for nor takes mythic parts, so content leaves it at 0.</summary>
    public int mythDetailsCraft;
    /// <summary>The workbench level that uncovers the recipe, 1 to <see cref="Hero.Data.MostCraftLevel"/>.</summary>
    public int group;

    /// <summary>The two ingredients' templates, for the names the card shows; the rule itself goes by the English names.</summary>
    [NonSerialized] public ItemMain first, second;
    [NonSerialized] public Text nameText, needsText, partsText;
    [NonSerialized] public Button holdButton;
    /// <summary>What the card last showed: the language, each ingredient carried, each grade of parts enough, the parts asked.</summary>
    (bool russian, bool first, bool second, bool common, bool rare, bool legend, int asked)? shownState;

    public void CopyRecipe(Craft recipe)
    {
        (craftItem, FirstCraftItemName, SecondCraftItemName) = (recipe.craftItem, recipe.FirstCraftItemName, recipe.SecondCraftItemName);
        (commonDetailsCraft, rareDetailsCraft, legendDetailsCraft, mythDetailsCraft) =
            (recipe.commonDetailsCraft, recipe.rareDetailsCraft, recipe.legendDetailsCraft, recipe.mythDetailsCraft);
        (group, first, second) = (recipe.group, recipe.first, recipe.second);
    }

    /// <summary>The parts of each grade the recipe takes of this hero: the tinkerer needs fewer.</summary>
    public int CommonParts => PerkRules.CraftParts(Hero.data, commonDetailsCraft);
    public int RareParts => PerkRules.CraftParts(Hero.data, rareDetailsCraft);
    public int LegendParts => PerkRules.CraftParts(Hero.data, legendDetailsCraft);

    public void CraftItemStart(Slider slider)
    {
        if (slider.value > 99) CraftItem();
    }

    public void CraftItem()
    {
        var hero = Hero.data;
        var inventory = hero.inventory;
        if (!inventory) return;
        foreach (var (name, template) in new[] { (FirstCraftItemName, first), (SecondCraftItemName, second) })
        {
            if (inventory.FindItem(name)) continue;
            // The Russian text names the missing ingredient, the English one does not.
            if (Texts.Russian) Messager.Say(hero.messager, "craftErrorTitle", "craftMissingNamed", ("item", template ? template.nameRus : name));
            else Messager.Say(hero.messager, "craftErrorTitle", "craftMissing");
            return;
        }
        if (hero.commonDetails < CommonParts)
        {
            Messager.Say(hero.messager, "craftErrorTitle", "craftNoCommon");
            return;
        }
        if (hero.rareDetails < RareParts)
        {
            Messager.Say(hero.messager, "craftErrorTitle", "craftNoRare");
            return;
        }
        if (hero.legendDetails < LegendParts)
        {
            Messager.Say(hero.messager, "craftErrorTitle", "craftNoLegend");
            return;
        }
        inventory.DeleteItem(FirstCraftItemName);
        inventory.DeleteItem(SecondCraftItemName);
        hero.commonDetails -= CommonParts;
        hero.rareDetails -= RareParts;
        hero.legendDetails -= LegendParts;
        // The pause lets the two freed cells count, so a full backpack still takes the result.
        inventory.AddItemAfterUpdate(craftItem);
        craftItem.ComposeDescription();
        SoundManager.PlaySound(SoundNames.Craft);
        hero.GetExperience(Matan.Rnd(5, 20));
        Messager.Say(hero.messager, "craftDoneTitle", "craftDone",
            ("color", ItemStorage.SwitchQualityColorHex(craftItem)), ("item", Texts.Russian ? craftItem.nameRus : craftItem.EnglishName));
    }

    /// <summary>The card is rewritten only when what the hero has of the needs, or the language, changed.</summary>
    public override void Update()
    {
        var hero = Hero.data;
        var inventory = hero.inventory;
        bool hasFirst = Carries(inventory, FirstCraftItemName);
        bool hasSecond = Carries(inventory, SecondCraftItemName);
        int commonParts = CommonParts, rareParts = RareParts, legendParts = LegendParts;
        bool common = hero.commonDetails >= commonParts, rare = hero.rareDetails >= rareParts, legend = hero.legendDetails >= legendParts;
        var state = (Texts.Russian, hasFirst, hasSecond, common, rare, legend, commonParts + rareParts + legendParts);
        if (state == shownState) return;
        shownState = state;
        if (nameText) nameText.text = "<color=" + ItemStorage.SwitchQualityColorHex(craftItem) + ">" + craftItem.DisplayName + "</color>";
        if (needsText)
            needsText.text = Texts.Get("craftNeeds", ("first", Colored(NameOf(first, FirstCraftItemName), hasFirst)), ("second", Colored(NameOf(second, SecondCraftItemName), hasSecond)));
        if (partsText) partsText.text = Texts.Get("craftParts", ("parts", Parts(common, rare, legend)));
        if (holdButton) holdButton.Label.text = Texts.Get("craftHold");
    }

    string Parts(bool common, bool rare, bool legend)
    {
        var parts = new List<string>();
        if (commonDetailsCraft > 0) parts.Add(Colored(Texts.Get("craftCommonCost", ("count", CommonParts)), common));
        if (rareDetailsCraft > 0) parts.Add(Colored(Texts.Get("craftRareCost", ("count", RareParts)), rare));
        if (legendDetailsCraft > 0) parts.Add(Colored(Texts.Get("craftLegendCost", ("count", LegendParts)), legend));
        return parts.Count == 0 ? Texts.Get("craftNoParts") : string.Join(", ", parts);
    }

    /// <summary>What <see cref="Inventory.FindItem"/> answers, without the weight it works out anew on every call: this runs every frame.</summary>
    static bool Carries(Inventory inventory, string nameEng) => inventory && inventory.inventory.Any(cell => cell.item && cell.item.nameEng == nameEng);

    static string NameOf(ItemMain template, string nameEng) => template ? template.DisplayName : nameEng;

    static string Colored(string text, bool enough) => "<color=" + (enough ? Have : Lack) + ">" + text + "</color>";
}
