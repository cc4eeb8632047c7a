using System.Collections;
using Microsoft.Extensions.Logging;

namespace Afterwar;

/// <summary>
/// The chat's side of item packages from other players: a package waits under "packitem:" + sender until the
/// player takes it into the backpack, sends it back or throws it away from its card. What goes out to other
/// players waits in <see cref="Outbox"/> for the chat connection to send.
/// </summary>
public class ChatManager : Component
{
    public const string PackagePrefix = "%pack#$";
    public const string PackageKeyPrefix = "packitem:";
    /// <summary>The status sent after a package has left this game.</summary>
    public const int PackageSentStatus = 5;

    public static ChatManager instance;

    public Inventory inventory;
    public Messager messager;

    /// <summary>Private messages to other players, oldest first: recipient and text.</summary>
    public readonly List<(string to, string text)> Outbox = new();
    /// <summary>Own statuses to announce, oldest first.</summary>
    public readonly List<int> StatusOutbox = new();

    readonly Parser parser = new();

    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The package text of an item: kind, English name and durability between "%" signs.</summary>
    public static string PackageText(ItemMain item) => PackagePrefix + "%" + item.Type + "%" + item.nameEng + "%" + item.durabilityReal;

    /// <summary>
    /// Opens the stored package into the backpack: a package whose key is gone does nothing, a full backpack keeps
    /// it waiting, and a mythic or unique item does not survive the journey.
    /// </summary>
    public void TakePackageFromFriend(string sender)
    {
        string key = PackageKeyPrefix + sender;
        var preferences = Services.Preferences;
        if (!preferences.HasKey(key)) return;
        if (inventory.FindEmptySlot() == -1)
        {
            Messager.Say(messager, "inventoryFullTitle", "inventoryFullText");
            return;
        }
        var pieces = parser.Parse(preferences.GetString(key));
        preferences.DeleteKey(key);
        var template = pieces.Count == 4 && pieces[0] == PackagePrefix.TrimStart('%') && Enum.TryParse<ItemType>(pieces[1], out var kind)
            && int.TryParse(pieces[3], out _)
            ? Services.Resources.Load<ItemMain>(ItemCatalogueLoader.PathOf(kind, pieces[2]))
            : null;
        if (!template)
        {
            Services.Log?.LogWarning("A package from {Sender} could not be opened and was thrown away: {Pieces}", sender, string.Join(" | ", pieces));
            return;
        }
        int durability = int.Parse(pieces[3]);
        Services.Log?.LogInformation("packitem: {Kind} {Name} {Durability}", pieces[1], pieces[2], durability);
        Services.Analytics.Report("take_package");
        if (template.Quality is ItemQuality.Mythic or ItemQuality.Unique) return;
        var item = Instantiate(template);
        if (item is Weapon weapon) weapon.Durability = durability;
        else if (item is Body body) body.Durability = durability * body.maxDurability / 100;
        inventory.AddItem(item);
        Destroy(item.gameObject);
        Services.Analytics.Report("take_item");
    }

    /// <summary>Sends the package back to whoever sent it, a second later.</summary>
    public void RemovePackage(string sender, string itemString) => StartCoroutine(SendBack(sender, itemString));

    IEnumerator SendBack(string sender, string itemString)
    {
        yield return new WaitForSeconds(1f);
        Services.Preferences.DeleteKey(PackageKeyPrefix + sender);
        Outbox.Add((sender, itemString));
        StatusOutbox.Add(PackageSentStatus);
    }

    /// <summary>Throws the package away and tells the sender so, two seconds later.</summary>
    public void DeletePackageFromFriend(string sender)
    {
        Services.Analytics.Report("delete_package");
        StartCoroutine(Refuse(sender));
    }

    IEnumerator Refuse(string sender)
    {
        yield return new WaitForSeconds(2f);
        Services.Preferences.DeleteKey(PackageKeyPrefix + sender);
        Outbox.Add((sender, L.Localize("Communication.DeleteYouPackage")));
    }
}
