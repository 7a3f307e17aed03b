using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Shared.Protocol;

/// <summary>A listening socket that hands each accepted connection to its owner. With no address it listens on all.</summary>
public sealed class TcpServer(string? ip, int port) : IDisposable
{
    readonly Log log = Log.instance.createLog(nameof(TcpServer));
    volatile TcpListener? listener;
    volatile bool isAccepting;
    volatile bool isDisposed;

    public TcpServer(int port) : this(null, port) { }

    /// <summary>Port 0 asks for any free one; after <see cref="listenLoopAsync"/> is called, this is the one taken.</summary>
    public int port { get; private set; } = port;

    public bool isListen => isAccepting;

    /// <summary>Accepts on pool threads until closed. A failure, also the callback's, is logged and ends the loop.</summary>
    public async Task listenLoopAsync(Action<TcpClient> onConnect)
    {
        log.info($"listen {ip} {port}");
        isAccepting = true;
        try
        {
            listener = ip == null ? TcpListener.Create(port) : new TcpListener(IPAddress.Parse(ip), port);
            listener.Server.NoDelay = true;
            listener.Start();
            port = ((IPEndPoint)listener.LocalEndpoint).Port;
            while (isAccepting)
                onConnect(await listener.AcceptTcpClientAsync().ConfigureAwait(false));
        }
        catch (Exception) when (isDisposed)
        {
            // Disposing has interrupted the accept. A callback's failure is logged even after a close.
        }
        catch (Exception failure)
        {
            log.error(failure);
        }
        Dispose();
        log.info("closed");
    }

    /// <summary>Ends the loop after the accept in progress.</summary>
    public void close() => isAccepting = false;

    /// <summary>Ends the loop and frees the port at once.</summary>
    public void Dispose()
    {
        close();
        isDisposed = true;
        listener?.Server.Dispose();
    }
}
