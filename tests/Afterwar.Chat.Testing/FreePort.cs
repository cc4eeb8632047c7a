using System.Net;
using System.Net.Sockets;

namespace Afterwar.Chat.Testing;

public static class FreePort
{
    /// <summary>A port of 127.0.0.1 that nothing listens on just now.</summary>
    public static int Next()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
