namespace Afterwar.Platform;

/// <summary>Records quit requests and opened addresses, for tests.</summary>
public sealed class RecordingApplication : IApplication
{
    public bool QuitRequested { get; private set; }
    public List<Uri> Opened { get; } = new();
    public void Quit() => QuitRequested = true;
    public void OpenBrowser(Uri address) => Opened.Add(address);
}
