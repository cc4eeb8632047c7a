namespace Afterwar.Platform;

/// <summary>
/// Every text the player reads, by key, in the player's language: Russian when <see cref="GameLanguage.Current"/>
/// is "RUS" at the moment of the call, English for any other value. The table is loaded once at start-up.
/// </summary>
public static class Texts
{
    /// <summary>The table's folder under content/.</summary>
    public const string Folder = "texts";

    static TextTable table;

    public static TextTable Table => table ?? throw new InvalidOperationException("No text table is loaded: GameBoot.RegisterContent loads it.");

    public static void Load(string textsFolder) => table = TextTable.Load(textsFolder);

    /// <summary>Makes a table read with the rest of the content the one the game reads.</summary>
    public static void Use(TextTable loaded) => table = loaded;

    /// <summary>Forgets the loaded table.</summary>
    public static void Reset() => table = null;

    public static bool Russian => GameLanguage.Current == GameLanguage.Russian;

    /// <summary>The text of the key with its placeholders filled, for example <c>Get("deathTitle", ("name", name))</c>.</summary>
    public static string Get(string key, params (string name, object value)[] values) =>
        TextTable.Fill(key, Table.Text(key, Russian), values);

    /// <summary>The text of a key in one language as written, for texts kept in both languages at once.</summary>
    public static string In(string key, bool russian) => Table.Text(key, russian);

    /// <summary>The variants of a list key in one language as written, for lists kept in both languages at once.</summary>
    public static IReadOnlyList<string> Variants(string key, bool russian) => Table.Variants(key, russian);

    /// <summary>The variants of a list key in the player's language, each with its placeholders filled.</summary>
    public static IReadOnlyList<string> List(string key, params (string name, object value)[] values) =>
        Table.Variants(key, Russian).Select(variant => TextTable.Fill(key, variant, values)).ToList();
}
