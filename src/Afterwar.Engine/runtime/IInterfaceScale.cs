namespace Afterwar.Platform;

/// <summary>
/// The size of the interface on the screen, owned by the host that draws it: the player's choice, and
/// the scale drawn, which is the choice capped at the largest that fits the window.
/// </summary>
public interface IInterfaceScale
{
    /// <summary>The player's choice (1 is 100 %); setting it keeps it for the next runs.</summary>
    float Chosen { get; set; }

    /// <summary>The scale drawn now: the choice, or less when the window is too small for it.</summary>
    float Applied { get; }

    /// <summary>The largest scale at which the whole layout fits the window now.</summary>
    float Largest { get; }

    /// <summary>The preference key the choice is kept under.</summary>
    string PreferenceKey { get; }
}
