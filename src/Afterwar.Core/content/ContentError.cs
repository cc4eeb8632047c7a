using System.Text;

namespace Afterwar;

/// <summary>
/// One fault in the game's content: the file (relative to the content folder, or the resource folder of
/// something the code makes itself), the entry in it, the member of the entry, and what is wrong.
/// Entry and member are null when the fault is the whole file's or the whole entry's.
/// </summary>
public sealed record ContentError(string File, string Entry, string Member, string Problem)
{
    public override string ToString()
    {
        var line = new StringBuilder(File);
        if (Entry != null) line.Append(", ").Append(Entry);
        if (Member != null) line.Append(", \"").Append(Member).Append('"');
        return line.Append(": ").Append(Problem).ToString();
    }
}
