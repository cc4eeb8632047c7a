namespace Afterwar;

/// <summary>
/// The game's own web pages, which the start screen's link buttons open: read from content/links.json, an object
/// of link name -> {"address": "https://..."}. Only a whole http or https address is taken, so what a link opens is
/// always a page of ours in the browser, never a program or a file; a link the code names must be there.
/// </summary>
public class GameLinks : Component
{
    public const string ResourcePath = "Links";
    public const string FileName = "links.json";

    /// <summary>The game's page: news, updates, the other players.</summary>
    public const string Site = "site";
    /// <summary>Where a player tells us what went wrong.</summary>
    public const string Feedback = "feedback";

    static readonly string[] Named = { Site, Feedback };

    public Dictionary<string, Uri> addresses = new();

    /// <summary>The address of a link by name, or null when there is no such link.</summary>
    public Uri Address(string name) => addresses.GetValueOrDefault(name);

    /// <summary>True when the address is one of the game's own links.</summary>
    public bool IsOwn(Uri address) => address != null && addresses.ContainsValue(address);

    public static GameLinks Read(ContentReader reader, ResourceRegistry resources)
    {
        var links = GameObject.NewTemplate(ResourcePath).AddComponent<GameLinks>();
        reader.ReadEntries(FileName, entry =>
        {
            entry.AllowOnly(new[] { "address" }, "member");
            var text = entry.Required<string>("address");
            if (text == null) return;
            if (InfoDirect.TryWebAddress(text, out var address)) links.addresses[entry.Key] = address;
            else entry.Error("address", $"\"{text}\" is no whole http or https address");
        });
        foreach (var name in Named.Where(name => !links.addresses.ContainsKey(name)))
            reader.Error(FileName, $"\"{name}\"", null, "there is no such link, and the start screen opens it");
        resources.AddTemplate(ResourcePath, links.gameObject);
        return links;
    }
}
