using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Afterwar;

/// <summary>
/// The package panel. Going out: the player lays an item of the backpack on the panel and sends it to an online
/// friend; the item stays in its backpack cell until the chat service has taken the package (its echo), so a
/// package that goes nowhere loses nothing. From the echo until the receiver's game confirms it has kept the package,
/// the item waits in transit: out of the backpack, in the store under <see cref="ChatManager.TransitKeyPrefix"/> and
/// the receiver's id, one package per receiver. Coming in: a package is read and checked before it becomes an item in
/// the panel, and the take button moves that item into the backpack.
/// </summary>
public class PackageGive
{
    public const string ErrorTitle = "Error!";
    public const string ErrorText = "Error!Error!Error!Error!Error!Error!";

    public string textNameItem = "";
    public string textDes = "";
    /// <summary>The backpack cell of the item laid on the panel to send.</summary>
    public InventorySlot itemSlot;
    public string nameSender = "";
    public string itemString = "";
    public string sender = "";
    public string packitem = "";
    /// <summary>The received item lying in the panel until it is taken.</summary>
    public ItemMain received;
    public bool shown;
    public bool sendEnabled;
    public bool takeShown;
    public readonly Parser parser = new();
    public List<string> l = new();
    public readonly Cooldown cooldown = new();
    /// <summary>The package sent and not yet taken by the service, and the item it carries.</summary>
    public string pendingText;
    ItemMain pendingItem;
    string pendingTo;
    /// <summary>Receivers whose package came back while the backpack was full: it returns once there is room.</summary>
    readonly HashSet<string> returnsDue = new();

    public bool Sending => pendingText != null;

    public void Start()
    {
        textDes = L.Localize("Communication.PackageAdvice") + ":\n -" + L.Localize("Communication.Send") + " -";
        sendEnabled = true;
        takeShown = false;
    }

    /// <summary>Lays an item of the backpack on the panel, to send; nothing while a package is on its way.</summary>
    public void Lay(InventorySlot cell)
    {
        if (Sending || received) return;
        itemSlot = cell;
        Compose();
    }

    /// <summary>Each frame: what lies on the panel decides its package text.</summary>
    public void Compose()
    {
        var item = itemSlot ? itemSlot.item : null;
        if (item && itemString.Length == 0 && packitem.Length == 0)
        {
            textNameItem = "<color=" + ItemStorage.SwitchQualityColorHex(item) + ">" + item.DisplayName + "</color>";
            itemString = ChatManager.PackageText(item);
            sendEnabled = true;
            textDes = L.Localize("Communication.ToWhom") + ": <color=lime>" + nameSender + "</color>\n";
        }
        else if (!item && itemString.Length > 0 && !Sending)
        {
            itemString = "";
            textNameItem = "";
            textDes = L.Localize("Communication.PackageInfo");
            sendEnabled = false;
        }
    }

    /// <summary>
    /// Sends the item laid on the panel to the friend it is addressed to, when that friend is online. A mythic or
    /// unique item never leaves: the error popup says so.
    /// </summary>
    public void SendItem(ChatManager chat)
    {
        var item = itemSlot ? itemSlot.item : null;
        if (!item || Sending) return;
        if (item.Quality is ItemQuality.Mythic or ItemQuality.Unique)
        {
            chat.messager?.SendStandartMessage(ErrorTitle, ErrorText);
            return;
        }
        if (!chat.friendBlocks.Any(f => f.nameFriend == nameSender && f.online) || !chat.CanChat)
        {
            textDes = Texts.Get("packageNotSent", ("name", nameSender));
            return;
        }
        if (Engine.Current.Services.Preferences.HasKey(ChatManager.TransitKeyPrefix + nameSender))
        {
            textDes = Texts.Get("packageStillInTransit", ("name", nameSender));
            return;
        }
        itemString = ChatManager.PackageText(item);
        pendingText = itemString;
        pendingItem = item;
        pendingTo = nameSender;
        sendEnabled = false;
        textDes = Texts.Get("packageOnItsWay", ("name", nameSender));
        chat.Send(nameSender, itemString);
        chat.SendStatus();
    }

    /// <summary>
    /// The service took the package: the item leaves the backpack for transit, in the same save, and the cooldown
    /// starts.
    /// </summary>
    public void Delivered()
    {
        if (!Sending) return;
        var preferences = Engine.Current.Services.Preferences;
        preferences.SetString(ChatManager.TransitKeyPrefix + pendingTo, pendingText);
        if (itemSlot && itemSlot.item == pendingItem) itemSlot.DeleteItem();
        Hero.Save();
        ResetOutgoing();
        shown = false;
        cooldown.Show();
    }

    /// <summary>The receiver's game has kept the package: its item leaves transit.</summary>
    public void Acknowledged(string receiver, string text)
    {
        var preferences = Engine.Current.Services.Preferences;
        string key = ChatManager.TransitKeyPrefix + receiver;
        if (preferences.GetString(key) != text) return;
        preferences.DeleteKey(key);
        returnsDue.Remove(receiver);
        preferences.Save();
    }

    /// <summary>
    /// The package to <paramref name="receiver"/> was not kept there (refused, or its game went away before it
    /// confirmed): the item comes back into the backpack; with no room it waits in transit until there is.
    /// A <paramref name="text"/> given must be the package in transit.
    /// </summary>
    public void ComeBack(string receiver, string text, Inventory inventory)
    {
        var services = Engine.Current.Services;
        string key = ChatManager.TransitKeyPrefix + receiver;
        if (!services.Preferences.HasKey(key)) return;
        string held = services.Preferences.GetString(key);
        if (text != null && held != text) return;
        if (!inventory || inventory.FindEmptySlot() == -1)
        {
            returnsDue.Add(receiver);
            textDes = Texts.Get("packageBackNoRoom", ("name", receiver));
            return;
        }
        var item = Open(held, services.Resources, services.Log, receiver);
        services.Preferences.DeleteKey(key);
        returnsDue.Remove(receiver);
        if (item)
        {
            inventory.AddItem(item);
            EngineObject.Destroy(item.gameObject);
        }
        Hero.Save();
        textDes = Texts.Get("packageCameBack", ("name", receiver));
    }

    /// <summary>Packages that came back to a full backpack try again.</summary>
    public void RetryReturns(Inventory inventory)
    {
        foreach (string receiver in returnsDue.ToList()) ComeBack(receiver, null, inventory);
    }

    /// <summary>The package went nowhere: the item stays where it lies and the player is told.</summary>
    public void NotDelivered()
    {
        if (!Sending) return;
        string to = nameSender;
        ResetOutgoing();
        textDes = Texts.Get("packageNotSent", ("name", to));
    }

    void ResetOutgoing()
    {
        pendingText = null;
        pendingItem = null;
        pendingTo = null;
        itemSlot = null;
        itemString = "";
        textNameItem = "";
        sendEnabled = false;
    }

    /// <summary>
    /// Opens the stored package of <paramref name="s"/> into the panel; a package whose key is gone does nothing. The
    /// key stays until the take button has put the item into the backpack.
    /// </summary>
    public void TakePackage(string s)
    {
        var services = Engine.Current.Services;
        string key = ChatManager.PackageKeyPrefix + s;
        if (!services.Preferences.HasKey(key)) return;
        packitem = services.Preferences.GetString(key);
        textDes = L.Localize("Communication.FromWhom") + ": <color=yellow>" + s + "</color>\n"
            + string.Format(CultureInfo.InvariantCulture, L.Localize("Communication.Time") + ": <color=yellow>[{0:HH:mm}]</color>", services.Clock.Now);
        sender = s;
        sendEnabled = false;
        takeShown = true;
        shown = true;
        l = parser.Parse(packitem);
        received = Open(packitem, services.Resources, services.Log, s);
        if (received)
        {
            textNameItem = "<color=" + ItemStorage.SwitchQualityColorHex(received) + ">" + received.DisplayName + "</color>";
            services.Log?.LogInformation("packitem: {Kind} {Name} {Durability}", l[1], l[2], l[3]);
            services.Analytics.Report("take_package");
        }
        else
        {
            services.Preferences.DeleteKey(key);
            Reset();
        }
    }

    /// <summary>The take button: the item in the panel goes into the backpack, unless the backpack is full.</summary>
    public void TakeItem(Inventory inventory)
    {
        if (!received) return;
        if (inventory.FindEmptySlot() == -1)
        {
            Messager.Say(MainScreen.instance ? MainScreen.instance.messager : null, "inventoryFullTitle", "inventoryFullText");
            return;
        }
        inventory.AddItem(received);
        EngineObject.Destroy(received.gameObject);
        // The package is forgotten only once its item is in the backpack, so a game closed meanwhile keeps it.
        var services = Engine.Current.Services;
        services.Preferences.DeleteKey(ChatManager.PackageKeyPrefix + sender);
        Hero.Save();
        services.Analytics.Report("take_item");
        Reset();
    }

    void Reset()
    {
        received = null;
        takeShown = false;
        itemString = "";
        packitem = "";
        textNameItem = "";
        shown = false;
        textDes = L.Localize("Communication.PackageInfo");
        sender = "";
    }

    /// <summary>
    /// The item a package text stands for, or null when it stands for none: four pieces, a kind of the game, an
    /// English name of an existing template, a whole number for the durability, and never a mythic or unique item.
    /// A weapon's or body armour's durability is the sent one, brought into 0 … that item's maximum.
    /// </summary>
    public static ItemMain Open(string text, IResources resources, ILogger log, string from)
    {
        var template = Check(text, resources, out int durability);
        if (!template)
        {
            log?.LogWarning("A package from {Sender} holds no item that can be given and was thrown away: {Text}", from, text);
            return null;
        }
        var item = EngineObject.Instantiate(template);
        if (item is Weapon weapon)
        {
            weapon.Durability = durability;
            weapon.durabilityReal = weapon.durability;
        }
        else if (item is Body body)
        {
            body.Durability = durability;
            body.durabilityReal = body.durability;
        }
        return item;
    }

    /// <summary>The template a package text names, when it is one that may travel; null otherwise.</summary>
    public static ItemMain Check(string text, IResources resources, out int durability)
    {
        durability = 0;
        if (text == null || !text.StartsWith(ChatManager.PackagePrefix + "%", StringComparison.Ordinal)) return null;
        var pieces = text.Split('%');
        if (pieces.Length != 5 || pieces[1] != "pack#$") return null;
        if (!Enum.GetNames<ItemType>().Contains(pieces[2]) || pieces[3].Length == 0) return null;
        if (!int.TryParse(pieces[4], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out durability)) return null;
        var template = resources?.Load<ItemMain>(ItemCatalogueLoader.PathOf(Enum.Parse<ItemType>(pieces[2]), pieces[3]));
        if (!template || template.Quality is ItemQuality.Mythic or ItemQuality.Unique) return null;
        return template;
    }
}
