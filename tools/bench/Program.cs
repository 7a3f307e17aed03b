using Tarnvale.Shared.Foundation;
using Tarnvale.Tools.Bench;

// Prints one figure a line. With an argument, only the benches with a figure whose name contains it run.
Measurement[] benches =
[
    new(["replay_read_vs_plain"], () => [ReplayReadBench.measure()]),
    new(["health_bars_ms"], () => [HealthBarsBench.measure()]),
    new(["server_tick_ms"], () => [ServerBattleBench.tickWith800Fighting()]),
    new(["server_bot_battle_ms"], () => [ServerBattleBench.wholeBotBattle()]),
    new(["server_change_ms", "server_change_20000_ms", "server_change_growth"], ServerStorageBench.changeWithFewAndMany),
    new(["server_create_ms", "server_create_20000_ms", "server_create_growth"], ServerStorageBench.createWithFewAndMany),
    new(["server_load_p95_ms"], () => [ServerLoadBench.requestP95()], runs: 3),
    new(["server_flood_p99_ms", "server_flood_memory_mb"], ServerFloodBench.flood, runs: 3),
    new(["server_idle_3000_ms"], () => [ServerFloodBench.withIdleConnections()], runs: 3),
    new(["frame_step_ms", "frame_step_growth"], FrameBench.stepAndGrowth),
    new(["frame_alloc_kb", "draw_calls", "frame_ms", "memory_mb"], FrameBench.inWindow),
    new(["frame_vs_bare"], () => [FrameBench.overBareLoop()]),
    new(["battle_load_s"], () => [StartBench.battleLoad()], runs: 3),
    new(["first_frame_s"], () => [StartBench.firstFrame()], runs: 5),
    new(["memory_growth"], () => [MemoryBench.growth()]),
];

if (args is [Measurement.IN_THIS_PROCESS, var figure])
{
    Log.instance = new Log("Main", writeInfo: _ => { });
    benches.Single(bench => bench.figures.Contains(figure)).runHere();
    return 0;
}

var chosen = benches.where(bench => args.Length == 0 || bench.figures.Any(name => name.Contains(args[0])));
foreach (var (name, value) in chosen.SelectMany(bench => bench.figures.Zip(bench.run())))
    Console.WriteLine($"{name}: {value:0.###}");
if (chosen.Count > 0)
    return 0;
Console.Error.WriteLine($"No such bench. There are: {string.Join(", ", benches.SelectMany(bench => bench.figures))}");
return 1;
