using System.Text;
using Tarnvale.LocalServer;
using Tarnvale.Tests.Support;

namespace Tarnvale.Tools.Bench;

/// <summary>What one account's change costs a step of the local server, with few accounts and with many.</summary>
static class ServerStorageBench
{
    const int FEW = 100;
    const int MANY = 20_000;
    const int SAMPLES = 61;

    /// <summary>The milliseconds with few accounts and with many, and the second over the first.</summary>
    public static double[] changeWithFewAndMany() => withFewAndMany(changeMilliseconds);

    /// <summary>The same for a new account, made and stored.</summary>
    public static double[] createWithFewAndMany() => withFewAndMany(createMilliseconds);

    static double[] withFewAndMany(Func<LocalGameServer, double> measure)
    {
        using var fewFolder = new TempFolder();
        using var manyFolder = new TempFolder();
        using var few = serverWith(FEW, fewFolder);
        using var many = serverWith(MANY, manyFolder);
        // Taken in turns, so that the load of the machine weighs on both alike.
        List<double> fewTimes = [], manyTimes = [];
        for (var sample = -3; sample < SAMPLES; sample++)
        {
            var other = measure(many);
            var one = measure(few);
            if (sample < 0)
                continue;
            fewTimes.Add(one);
            manyTimes.Add(other);
        }
        var (fewMedian, manyMedian) = (Timing.median(fewTimes), Timing.median(manyTimes));
        return [fewMedian, manyMedian, manyMedian / fewMedian];
    }

    /// <summary>The server takes over a ledger of an earlier version, which gives it exactly that many accounts.</summary>
    static LocalGameServer serverWith(int accountCount, TempFolder folder)
    {
        var ledger = new StringBuilder("""{"accounts": [""");
        for (var id = 1; id <= accountCount; id++)
            ledger.Append(id == 1 ? "" : ",").Append($$$"""{"state": {"id": {{{id}}}, "name": "Player{{{id}}}", "balanceCoins": 1000}}""");
        File.WriteAllText(folder.file("accounts.json"), ledger.Append("]}").ToString());
        return new LocalGameServer(new LocalServerOptions(folder.path) { seed = 1 });
    }

    static double createMilliseconds(LocalGameServer server)
    {
        var key = $"newcomer-{server.world.accounts.all.Count}";
        return Timing.milliseconds(() =>
        {
            server.world.accounts.findOrCreate(key);
            server.step();
        });
    }

    static double changeMilliseconds(LocalGameServer server)
    {
        var account = server.world.accounts.all[server.world.accounts.all.Count / 2];
        return Timing.milliseconds(() =>
        {
            account.state.balanceCoins++;
            server.world.markChanged(account);
            server.step();
        });
    }
}
