using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Tools.Bench;

/// <summary>The local server beside a peer that floods it, and beside many connections that say nothing.</summary>
static class ServerFloodBench
{
    /// <summary>Friend searches of about ten bytes each, in one write: a megabyte of requests.</summary>
    const int FLOOD = 100_000;

    const int IDLE = 3000;
    const int REQUESTS = 100;
    const double MB = 1 << 20;

    /// <summary>
    /// The others' 99th percentile round trip in milliseconds while one player floods, and how many megabytes the
    /// process grew by meanwhile, at most, beyond what it held once all had logged in.
    /// </summary>
    public static double[] flood()
    {
        long baseline = 0, peak = 0;
        return ServerLoadBench.underLoad(async (server, _) =>
        {
            using var flooder = new RawFlooder(server.port);
            baseline = peak = residentBytes();
            using var sampling = new CancellationTokenSource();
            var sampler = Task.Run(async () =>
            {
                while (!sampling.IsCancellationRequested)
                {
                    peak = Math.Max(peak, residentBytes());
                    await Task.Delay(20);
                }
            });
            await Task.Run(() => flooder.flood(FLOOD));
            await sampling.CancelAsync();
            await sampler;
        }, players => new[] { ServerLoadBench.percentile(ServerLoadBench.roundTrips(players), 0.99), (peak - baseline) / MB });
    }

    /// <summary>A player's median round trip in milliseconds, with that many connections open that never log in.</summary>
    public static double withIdleConnections()
    {
        var folder = Directory.CreateTempSubdirectory("tarnvale-idle-");
        var idle = new List<TcpClient>();
        try
        {
            using var server = Tarnvale.LocalServer.LocalGameServer.start(new(folder.FullName) { seed = 1 });
            long[] mapIds = [.. server.maps.all.Select(map => map.id)];
            for (var i = 0; i < IDLE; i++)
            {
                var socket = new TcpClient(AddressFamily.InterNetwork);
                socket.Connect(IPAddress.Loopback, server.port);
                idle.Add(socket);
            }
            // They are closed 10 s after they came, unless they log in: the player has to be done by then.
            while (server.connections.Count() < IDLE)
                Thread.Sleep(10);
            using var player = new LoadPlayer(server.port, 0);
            player.logIn().Wait();
            player.play(REQUESTS, isInBattle: false, mapIds).Wait();
            if (server.connections.Count() < IDLE + 1)
                throw new InvalidOperationException("The idle connections were let go before the player was done");
            return Timing.median(player.roundTrips);
        }
        finally
        {
            idle.ForEach(socket => socket.Dispose());
            folder.Delete(recursive: true);
        }
    }

    static long residentBytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}
