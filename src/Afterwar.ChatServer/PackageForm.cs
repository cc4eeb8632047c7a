namespace Afterwar.ChatServer;

/// <summary>
/// Item packages travel as private messages "%pack#$%" + kind + "%" + English name + "%" + durability. The server
/// passes on a message that starts as a package only when it has that whole form, so a receiving game never meets a
/// half package.
/// </summary>
public static class PackageForm
{
    public const string Prefix = "%pack#$";

    static readonly string[] Kinds = ["Bag", "Body", "Consumable", "Head", "Stuff", "Weapon"];

    public static bool IsPackage(string message) => message.StartsWith(Prefix, StringComparison.Ordinal);

    public static bool IsWellFormed(string message)
    {
        var pieces = message.Split('%', StringSplitOptions.RemoveEmptyEntries);
        return pieces.Length == 4 && pieces[0] == Prefix.TrimStart('%') && Kinds.Contains(pieces[1])
            && int.TryParse(pieces[3], System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out _);
    }
}
