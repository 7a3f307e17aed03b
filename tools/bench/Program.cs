using Tarnvale.Bench;
using Tarnvale.Shared.Foundation;

// Prints one figure a line. With an argument, only the benches whose names contain it run.
(string name, Func<double> measure)[] benches =
[
    ("replay_read_vs_plain", ReplayReadBench.measure),
    ("health_bars_ms", HealthBarsBench.measure),
    ("server_tick_ms", ServerBattleBench.tickWith800Fighting),
    ("server_bot_battle_ms", ServerBattleBench.wholeBotBattle),
];

Log.instance = new Log("Main", writeInfo: _ => { });

var chosen = benches.where(bench => args.Length == 0 || bench.name.Contains(args[0]));
foreach (var (name, measure) in chosen)
    Console.WriteLine($"{name}: {measure():0.###}");
if (chosen.Count > 0)
    return 0;
Console.Error.WriteLine($"No such bench. There are: {benches.select(bench => bench.name).join(", ")}");
return 1;
