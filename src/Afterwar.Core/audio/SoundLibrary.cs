/*
 * Three tables pair a short name with the method that makes the clip, and Register walks them,
 * handing each pair to the resource registry under a folder prefix plus the name. Building the
 * tables stores only delegates, so no clip is made by that or by Register itself. SoundManager
 * loads by the same paths, which it joins from its own fields, so a name or folder changed here
 * must be changed for its callers too.
 */
namespace Afterwar;

/// <summary>
/// Every sound and track the game plays, registered by resource path. A clip is synthesised the first time it
/// is loaded and kept by the resources, so start-up pays nothing for it.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// The folders end in a slash because Register appends the name directly. SoundManager adds its
    /// own slashes between "GameSounds", "Sounds" and the name, and both ways must give the same
    /// string, such as "GameSounds/Sounds/Door".
    /// </summary>
    public const string SoundFolder = "GameSounds/Sounds/";
    public const string MusicFolder = "GameSounds/Music/";
    /// <summary>
    /// SoundManager's default folders cover sounds and music but not this one:
    /// PlaySound("RadioUnion") would ask for "GameSounds/Sounds/RadioUnion", which is not the path
    /// registered here.
    /// </summary>
    public const string RadioFolder = "GameSounds/Radio/";

    /// <summary>
    /// Lookup goes by key, not by method name, and is case-sensitive. A key written twice would not
    /// throw: the later entry would silently replace the earlier one.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<AudioClip>> Sounds = new Dictionary<string, Func<AudioClip>>
    {
        ["Bandage"] = SoundEffects.Bandage,
        ["Breath"] = SoundEffects.Breath,
        ["Button0"] = SoundEffects.Button0,
        ["Button1"] = SoundEffects.Button1,
        ["Cardiograph0"] = SoundEffects.Cardiograph0,
        ["Coins"] = SoundEffects.Coins,
        ["Craft"] = SoundEffects.Craft,
        ["Cuckoo"] = SoundEffects.Cuckoo,
        ["Dice"] = SoundEffects.Dice,
        ["Dismantle"] = SoundEffects.Dismantle,
        ["Door"] = SoundEffects.Door,
        ["Drinking"] = SoundEffects.Drinking,
        ["Eating"] = SoundEffects.Eating,
        ["Escape"] = SoundEffects.Escape,
        ["ForceOpen"] = SoundEffects.ForceOpen,
        ["FoundAConsumable"] = SoundEffects.FoundAConsumable,
        ["FoundAWeapon"] = SoundEffects.FoundAWeapon,
        ["GlassBroken"] = SoundEffects.GlassBroken,
        ["Glasses"] = SoundEffects.Glasses,
        ["Grenade"] = SoundEffects.Grenade,
        ["Groan"] = SoundEffects.Groan,
        ["Gunshots"] = SoundEffects.Gunshots,
        ["Guitar"] = SoundEffects.Guitar,
        ["Hacked"] = SoundEffects.Hacked,
        ["Injection"] = SoundEffects.Injection,
        ["Launcher1"] = SoundEffects.Launcher1,
        ["Loading"] = SoundEffects.Loading,
        ["LongZipper"] = SoundEffects.LongZipper,
        ["MachineGun1"] = SoundEffects.MachineGun1,
        ["Melee1"] = SoundEffects.Melee1,
        ["Message"] = SoundEffects.Message,
        ["Misfire"] = SoundEffects.Misfire,
        ["PickSnap"] = SoundEffects.PickSnap,
        ["Pills"] = SoundEffects.Pills,
        ["PinSet"] = SoundEffects.PinSet,
        ["Pistol1"] = SoundEffects.Pistol1,
        ["Print"] = SoundEffects.Print,
        ["Purchase"] = SoundEffects.Purchase,
        ["Radiation"] = SoundEffects.Radiation,
        ["RadioactiveDanger"] = SoundEffects.RadioactiveDanger,
        ["Reload"] = SoundEffects.Reload,
        ["Rifle1"] = SoundEffects.Rifle1,
        ["Rumbling"] = SoundEffects.Rumbling,
        ["Shortness"] = SoundEffects.Shortness,
        ["Shotgun1"] = SoundEffects.Shotgun1,
        ["Silenced1"] = SoundEffects.Silenced1,
        ["Sniper1"] = SoundEffects.Sniper1,
        ["Snoring"] = SoundEffects.Snoring,
        ["Swallowing"] = SoundEffects.Swallowing,
        ["Win"] = SoundEffects.Win,
        ["Yawn"] = SoundEffects.Yawn,
        ["Сообщение"] = SoundEffects.LanguageButton,
    };

    public static readonly IReadOnlyDictionary<string, Func<AudioClip>> Music = new Dictionary<string, Func<AudioClip>>
    {
        ["Background"] = MusicTracks.Background,
        ["ForBattle"] = MusicTracks.ForBattle,
    };

    /// <summary>The radio's four stations, in the order of its sources, and the noise between them.</summary>
    public static readonly IReadOnlyDictionary<string, Func<AudioClip>> Radio = new Dictionary<string, Func<AudioClip>>
    {
        ["RadioVyatskoe"] = RadioStations.Vyatskoe,
        ["RadioUnion"] = RadioStations.Union,
        ["RadioNNATO"] = RadioStations.Nnato,
        ["RadioUSSR"] = RadioStations.Ussr,
        ["RadioStray"] = RadioStations.Stray,
    };

    public static void Register(ResourceRegistry resources)
    {
        // The maker is passed on uncalled. "Door", for example, becomes "GameSounds/Sounds/Door"
        // paired with SoundEffects.Door.
        foreach (var (name, make) in Sounds) resources.AddClip(SoundFolder + name, make);
        foreach (var (name, make) in Music) resources.AddClip(MusicFolder + name, make);
        foreach (var (name, make) in Radio) resources.AddClip(RadioFolder + name, make);
    }
}
