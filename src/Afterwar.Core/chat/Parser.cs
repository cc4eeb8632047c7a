namespace Afterwar;

/// <summary>Reads a package text: the pieces between its "%" signs, empty pieces left out.</summary>
public class Parser
{
    public List<string> Parse(string s) =>
        s == null ? new List<string>() : s.Split('%', StringSplitOptions.RemoveEmptyEntries).ToList();
}
