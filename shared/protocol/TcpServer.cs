using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;

// The tests make accepting fail as a lack of descriptors would, which they can't bring about safely in their own process.
[assembly: InternalsVisibleTo("Tarnvale.Tests")]

namespace Tarnvale.Shared.Protocol;

/// <summary>A listening socket that hands each accepted connection to its owner. With no address it listens on all.</summary>
public sealed class TcpServer(string? ip, int port) : IDisposable
{
    const int FIRST_RETRY_MS = 10;
    const int LAST_RETRY_MS = 1000;

    readonly Log log = Log.instance.createLog(nameof(TcpServer));
    volatile TcpListener? listener;
    volatile bool isAccepting;
    volatile bool isDisposed;

    public TcpServer(int port) : this(null, port) { }

    /// <summary>Port 0 asks for any free one; after <see cref="listenLoopAsync"/> is called, this is the one taken.</summary>
    public int port { get; private set; } = port;

    public bool isListen => isAccepting;

    /// <summary>Takes the next connection from the listener.</summary>
    internal Func<TcpListener, Task<TcpClient>> acceptNext { get; init; } = listener => listener.AcceptTcpClientAsync();

    /// <summary>
    /// Accepts on pool threads until closed. A failure to listen is logged and ends the loop; a failure to accept (such
    /// as too many open files) is logged once for each run of them, and the loop goes on after a pause that grows while
    /// accepting keeps failing; a failure of the callback is logged and the loop goes on.
    /// </summary>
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
            await acceptUntilClosed(listener, onConnect).ConfigureAwait(false);
        }
        catch (Exception) when (isDisposed)
        {
            // Disposing has interrupted the accept.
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

    async Task acceptUntilClosed(TcpListener listener, Action<TcpClient> onConnect)
    {
        var retryMs = FIRST_RETRY_MS;
        // A run of failures is told in one line as it begins and one as it ends, not once a retry.
        var failures = 0;
        while (isAccepting)
        {
            TcpClient accepted;
            try
            {
                accepted = await acceptNext(listener).ConfigureAwait(false);
                retryMs = FIRST_RETRY_MS;
                if (failures > 0)
                    log.info($"Accepting works again, after {failures} failures");
                failures = 0;
            }
            catch (Exception failure) when (!isDisposed)
            {
                if (failures++ == 0)
                    log.error($"Can't accept a connection, and tries again: {failure.GetType().Name}: {failure.Message}");
                await TimeUtil.delay(retryMs).ConfigureAwait(false);
                retryMs = Math.Min(retryMs * 2, LAST_RETRY_MS);
                continue;
            }
            try
            {
                onConnect(accepted);
            }
            catch (Exception failure)
            {
                // A callback's failure is logged even after a close.
                log.error(failure);
            }
        }
    }
}
