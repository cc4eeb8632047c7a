using Microsoft.Extensions.Logging;

namespace Afterwar.Platform;

/// <summary>The services the game reaches the outside world through, handed to the engine once at start-up.</summary>
public sealed class GameServices
{
    public IPreferences Preferences { get; init; }
    public IJsonSerializer Json { get; init; }
    public IResources Resources { get; init; }
    public IAudioOutput Audio { get; init; }
    public IAnalytics Analytics { get; init; }
    public ILocalizationTable Localization { get; init; }
    public IDeviceClock Clock { get; init; }
    public IDeviceLanguage DeviceLanguage { get; init; }
    public IApplication Application { get; init; }
    public IPointer Pointer { get; set; }
    /// <summary>Set by the host that draws the interface; null where nothing is drawn.</summary>
    public IInterfaceScale InterfaceScale { get; set; }
    /// <summary>The key table (the game's keys and the player's own); null where nothing is played by keys.</summary>
    public UI.KeyBindings Keys { get; set; }
    /// <summary>Set by the host that has a window to make full screen; null where there is none.</summary>
    public IWindowMode WindowMode { get; set; }
    /// <summary>Where every roll of the game comes from; tests hand in a seeded or scripted source.</summary>
    public IRandomSource Random { get; set; }
    /// <summary>
    /// Makes a new connection to the chat service that calls back the given listener; null where the game has no
    /// chat (a chat corner then says the channel cannot be reached).
    /// </summary>
    public Func<IChatListener, IChatClient> ChatClients { get; set; }
    public ILogger Log { get; init; }
    /// <summary>The folder of the player's store and logs, where backups of replaced games go; null in tests that keep no files.</summary>
    public string DataFolder { get; init; }
}
