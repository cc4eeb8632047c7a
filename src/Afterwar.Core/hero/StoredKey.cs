namespace Afterwar;

/// <summary>
/// One key of the store, or one family of keys (a name followed by a cell's index or a sender, or an item's name
/// followed by a mark): who writes it, who reads it, and whether it is a setting or part of the game. A setting
/// carries the type it is stored as, so a new game can keep it.
/// </summary>
public sealed record StoredKey(string Name, StoredKeyKind Kind, string WrittenBy, string ReadBy, StoredKeyMatch Match = StoredKeyMatch.Exact,
    Type SettingType = null)
{
    public bool Covers(string key) => Match switch
    {
        StoredKeyMatch.Prefix => key.StartsWith(Name, StringComparison.Ordinal),
        StoredKeyMatch.Suffix => key.EndsWith(Name, StringComparison.Ordinal),
        _ => key == Name,
    };
}
