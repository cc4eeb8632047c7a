using Microsoft.Extensions.Logging;

namespace Afterwar.UI;

/// <summary>
/// A link button's action: opens a web page in the player's browser. Only a whole http or https address
/// goes out; anything else (a script, a file, a relative or broken address) is refused and logged, so a
/// link can never start a program or read the disk.
/// </summary>
public class InfoDirect : Component
{
    public void OpenUrl(string s)
    {
        if (TryWebAddress(s, out var address)) Services.Application.OpenBrowser(address);
        else Services.Log?.LogWarning("Refused to open the address \"{Address}\": only http and https pages open", s);
    }

    public static bool TryWebAddress(string s, out Uri address)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(s) || !Uri.TryCreate(s.Trim(), UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host)) return false;
        address = uri;
        return true;
    }
}
