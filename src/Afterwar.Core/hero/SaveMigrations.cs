namespace Afterwar;

/// <summary>
/// The shape of a save, by version, and the steps that bring an older save to the shape this game writes. A save
/// without the version key is of version 0, the shape of the game's first versions; every save this game writes
/// carries <see cref="Current"/>. Loading runs the steps from the save's version up, once each.
/// </summary>
public static class SaveMigrations
{
    public const string VersionKey = "saveVersion";

    /// <summary>One step a version: step i turns a save of version i into one of version i + 1.</summary>
    static readonly Action<Hero>[] Steps =
    {
        // 0 → 1: the portraits' Russian keys, the effects' words and the cells' old keys.
        hero => hero.FixLoad(),
    };

    /// <summary>The version this game writes.</summary>
    public static int Current => Steps.Length;

    /// <summary>The version of the save in the store: 0 without the key.</summary>
    public static int VersionOf(IPreferences preferences) => preferences.GetInt(VersionKey);

    /// <summary>Brings the loaded save up to the current shape; a save of a later version is left as it is.</summary>
    public static void Run(Hero hero, IPreferences preferences)
    {
        for (int version = VersionOf(preferences); version < Current; version++) Steps[version](hero);
    }

    /// <summary>Marks the store as holding a save of the current shape; written with the save that gives it that shape.</summary>
    public static void Stamp(IPreferences preferences)
    {
        if (VersionOf(preferences) != Current) preferences.SetInt(VersionKey, Current);
    }
}
