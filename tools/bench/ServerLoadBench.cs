using Tarnvale.LocalServer;

namespace Tarnvale.Tools.Bench;

/// <summary>The local server on its own thread, with many players on loopback at once.</summary>
static class ServerLoadBench
{
    public const int PLAYERS = 200;
    const int REQUESTS_EACH = 100;

    /// <summary>One in this many plays a bot battle while asking.</summary>
    const int BATTLE_EVERY = 20;

    /// <summary>The showcase's whole programme, recorded before the players come, so that it doesn't play beside them.</summary>
    const int RECORDINGS = 12;

    /// <summary>
    /// The 95th percentile of the round trips of all requests, in milliseconds. Any refusal, error reply, lost reply,
    /// closed connection or failure that the server logs fails the bench.
    /// </summary>
    public static double requestP95() => underLoad((_, _) => Task.CompletedTask, players => percentile(roundTrips(players), 0.95));

    /// <summary>
    /// Runs the players' load, and beside it what is given once they have logged in; then measures. The players fail the
    /// bench as <see cref="requestP95"/> says.
    /// </summary>
    public static T underLoad<T>(Func<LocalGameServer, LoadPlayer[], Task> beside, Func<LoadPlayer[], T> measure)
    {
        var folder = Directory.CreateTempSubdirectory("tarnvale-load-");
        try
        {
            var options = new LocalServerOptions(folder.FullName) { seed = 1 };
            using (var preparing = new LocalGameServer(options))
                for (var i = 0; i < RECORDINGS; i++)
                    preparing.showcase.recordNext();
            using var server = LocalGameServer.start(options);
            var failures = new List<Exception>();
            server.world.failed += failure =>
            {
                lock (failures)
                    failures.Add(failure);
            };
            long[] mapIds = [.. server.maps.all.Select(map => map.id)];

            var players = Enumerable.Range(0, PLAYERS).Select(index => new LoadPlayer(server.port, index)).ToArray();
            Task.WaitAll([.. players.Select(player => player.logIn())]);
            Task.WaitAll([
                beside(server, players),
                .. players.Select(player => player.play(REQUESTS_EACH, player.index % BATTLE_EVERY == 0, mapIds)),
            ]);

            if (failures.Count > 0)
                throw new AggregateException("The server logged failures", failures);
            if (players.FirstOrDefault(player => !player.isOpen) is { } dropped)
                throw new InvalidOperationException($"Player {dropped.index} was disconnected");
            foreach (var player in players)
                player.Dispose();
            return measure(players);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public static IEnumerable<double> roundTrips(IEnumerable<LoadPlayer> players) => players.SelectMany(player => player.roundTrips);

    public static double percentile(IEnumerable<double> samples, double share)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[(int)Math.Ceiling(share * sorted.Length) - 1];
    }
}
