namespace Afterwar.Platform;

/// <summary>What the game asks of the program around it.</summary>
public interface IApplication
{
    void Quit();
    /// <summary>Hands a checked web address to the system browser.</summary>
    void OpenBrowser(Uri address);
}
