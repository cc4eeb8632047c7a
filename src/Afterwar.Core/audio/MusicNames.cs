using System.Reflection;

namespace Afterwar;

/// <summary>
/// Every music track the code plays by name. Calls name a track through these constants, so the content check
/// finds each of them in the sound library at start-up.
/// </summary>
public static class MusicNames
{
    /// <summary>The calm of the wasteland: searching, and after every battle.</summary>
    public const string Background = "Background";
    /// <summary>While an enemy attacks.</summary>
    public const string ForBattle = "ForBattle";

    /// <summary>The names above.</summary>
    public static IEnumerable<string> All => typeof(MusicNames).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral)
        .Select(f => (string)f.GetRawConstantValue());
}
