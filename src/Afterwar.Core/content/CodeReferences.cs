namespace Afterwar;

/// <summary>
/// The resources the code itself names: the start equipment, the throwables of a battle, the pictures of the
/// screens, the sounds and the music it plays. Each must exist once the content is registered, or play would meet
/// a silent null (a hero without a weapon, a blank panel, a sound that never comes). A new name the code uses goes
/// into one of these lists.
/// </summary>
public static class CodeReferences
{
    static readonly (ItemType type, string nameEng, string use)[] Templates =
    {
        (ItemType.Weapon, MainScene.StartWeapon, "a new hero's weapon"),
        (ItemType.Head, MainScene.StartHead, "a new hero's helmet"),
        (ItemType.Body, MainScene.StartBody, "a new hero's body armour"),
        (ItemType.Bag, MainScene.StartBackpack, "a new hero's backpack"),
        (ItemType.Stuff, EventJournal.GrenadeName, "the grenade thrown in battle"),
        (ItemType.Stuff, EventJournal.MolotovName, "the molotov thrown in battle"),
        (ItemType.Stuff, MainScene.TutorialGift, "the tutorial's gift after a night at home"),
        (ItemType.Consumable, MainScene.TutorialAidkit, "the tutorial's first gift at its end"),
        (ItemType.Bag, MainScene.TutorialBackpack, "the tutorial's second gift at its end"),
        (ItemType.Consumable, Present.Gift, "the New Year parcel's gift"),
    };

    static readonly string[] Pictures =
    {
        ScreenPictures.Concrete, ScreenPictures.RustedMetal, StartBackdrop.Path,
        InventoryScreen.EmptyCellPicture, InventoryScreen.LockPicture, ParcelPicture.Path, GravePicture.Path,
    };

    public static void Check(ContentReader reader, ResourceRegistry resources)
    {
        foreach (var (type, nameEng, use) in Templates)
            if (resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(type, nameEng)) == null)
                reader.Error(ItemCatalogueLoader.FileOf(type), $"\"{nameEng}\"", null, $"there is no such template, and the code gives it to {use}");

        var pictures = resources.PicturePaths.ToHashSet();
        foreach (var path in Pictures)
            if (!pictures.Contains(path))
                reader.Error("pictures", $"\"{path}\"", null, "no picture is drawn under this name, and the code shows it");

        var clips = resources.ClipPaths.ToHashSet();
        foreach (var name in SoundNames.All)
            if (!clips.Contains(SoundLibrary.SoundFolder + name))
                reader.Error(SoundLibrary.SoundFolder.TrimEnd('/'), $"\"{name}\"", null, "no sound is made under this name, and the code plays it");
        foreach (var name in MusicNames.All)
            if (!clips.Contains(SoundLibrary.MusicFolder + name))
                reader.Error(SoundLibrary.MusicFolder.TrimEnd('/'), $"\"{name}\"", null, "no track is made under this name, and the code plays it");
    }
}
