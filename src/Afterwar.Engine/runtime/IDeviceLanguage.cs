namespace Afterwar.Platform;

/// <summary>The language the player's system speaks.</summary>
public interface IDeviceLanguage
{
    /// <summary>The language's English name ("Russian", "English", "Spanish", ...), or empty when the system does not say.</summary>
    string Name { get; }
}
