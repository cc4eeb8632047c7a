using System.Diagnostics;
using Afterwar.Platform;
using Microsoft.Extensions.Logging;

namespace Afterwar.Desktop;

/// <summary>
/// The program around the game: quitting closes the window, and web addresses go to the system's
/// browser opener as one argument, never through a shell.
/// </summary>
public sealed class DesktopApplication : IApplication
{
    readonly Action quit;
    readonly ILogger log;

    public DesktopApplication(Action quit, ILogger log)
    {
        this.quit = quit;
        this.log = log;
    }

    public void Quit() => quit();

    public void OpenBrowser(Uri address)
    {
        var start = OpenerFor(address);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.LogWarning("Could not open {Address} in the browser: {Reason}", address, e.Message);
        }
    }

    public static ProcessStartInfo OpenerFor(Uri address)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }
}
