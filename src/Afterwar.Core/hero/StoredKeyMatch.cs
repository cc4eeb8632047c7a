namespace Afterwar;

/// <summary>How a catalogued name stands for keys: the key itself, or the start or the end of a family of keys.</summary>
public enum StoredKeyMatch
{
    Exact,
    Prefix,
    Suffix,
}
