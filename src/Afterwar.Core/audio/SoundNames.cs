using System.Reflection;

namespace Afterwar;

/// <summary>
/// Every sound the code plays by a name of its own (items and buttons name theirs in their fields). Calls name
/// a sound through these constants, so the content check finds each of them in the sound library at start-up.
/// </summary>
public static class SoundNames
{
    public const string Breath = "Breath";
    public const string Button0 = "Button0";
    public const string Button1 = "Button1";
    public const string Cardiograph0 = "Cardiograph0";
    public const string Coins = "Coins";
    public const string Craft = "Craft";
    public const string Dice = "Dice";
    public const string Cuckoo = "Cuckoo";
    public const string Dismantle = "Dismantle";
    public const string Door = "Door";
    public const string Escape = "Escape";
    public const string ForceOpen = "ForceOpen";
    public const string FoundAConsumable = "FoundAConsumable";
    public const string FoundAWeapon = "FoundAWeapon";
    public const string Grenade = "Grenade";
    public const string Hacked = "Hacked";
    public const string Groan = "Groan";
    public const string Guitar = "Guitar";
    public const string Gunshots = "Gunshots";
    public const string Glasses = "Glasses";
    public const string GlassBroken = "GlassBroken";
    public const string Loading = "Loading";
    public const string LongZipper = "LongZipper";
    public const string Message = "Message";
    public const string Print = "Print";
    public const string Misfire = "Misfire";
    public const string PickSnap = "PickSnap";
    public const string PinSet = "PinSet";
    public const string Pills = "Pills";
    public const string Purchase = "Purchase";
    public const string Radiation = "Radiation";
    public const string RadioactiveDanger = "RadioactiveDanger";
    public const string Reload = "Reload";
    public const string Rumbling = "Rumbling";
    public const string Shortness = "Shortness";
    public const string Snoring = "Snoring";
    public const string Swallowing = "Swallowing";
    public const string Win = "Win";
    public const string Yawn = "Yawn";

    /// <summary>The names above.</summary>
    public static IEnumerable<string> All => typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral)
        .Select(f => (string)f.GetRawConstantValue());
}
