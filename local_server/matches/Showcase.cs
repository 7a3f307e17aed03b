/*
 * Plays bot-only battles as fast as the processor allows and files their recordings. Both entry
 * points cast a battle from the world's state, play it in a Performance and then file it;
 * recordNext does so on the calling thread. In the background only the playing happens on a
 * separate thread, and filing goes back through the world's schedule, which then starts the next
 * one. The ledger's showcase count picks the next entry and rises only when a battle is filed.
 */
using Tarnvale.LocalServer.Battle;
using Tarnvale.LocalServer.Services;

namespace Tarnvale.LocalServer.Matches;

/// <summary>Battles among generated players, so that a new server has recordings to watch.</summary>
public sealed class Showcase(ServerWorld world, MapService maps, Recordings recordings)
{
    static readonly BattleSizeMode[] PROGRAMME =
    [
        BattleSizeMode.VS2, BattleSizeMode.VS2, BattleSizeMode.VS2, BattleSizeMode.VS2_2, BattleSizeMode.VS2, BattleSizeMode.VS3,
        BattleSizeMode.VS2, BattleSizeMode.VS1_2, BattleSizeMode.VS2, BattleSizeMode.VS4, BattleSizeMode.VS2, BattleSizeMode.VS2,
    ];

    /// <summary>Plays the next battle of the programme to its end on the calling thread and files it.</summary>
    public void recordNext()
    {
        var performance = cast(world.ledger.showcaseCount);
        performance.play(CancellationToken.None);
        file(performance);
    }

    /// <summary>Plays what is left of the programme, one battle after another, on a thread that yields to the game.</summary>
    internal void recordInBackground(CancellationToken stopping)
    {
        if (world.ledger.showcaseCount >= PROGRAMME.Length)
            return;
        // Cast before the thread starts, because this reads accounts and draws on the world's
        // random numbers and battle ids.
        var performance = cast(world.ledger.showcaseCount);
        var thread = new Thread(() => world.guard(() =>
        {
            performance.play(stopping);
            // Stopping can end the play early and leave no result. Nothing is filed then, so the
            // same entry of the programme is still next.
            if (performance.result == null)
                return;
            world.schedule.post(() =>
            {
                file(performance);
                recordInBackground(stopping);
            });
        }));
        (thread.Name, thread.IsBackground, thread.Priority) = ("showcase", true, ThreadPriority.Lowest);
        thread.Start();
    }

    Performance cast(int number)
    {
        // The programme starts over when recordNext goes past its end: with 12 entries, number 15
        // gives entry 3, the VS2_2.
        var size = PROGRAMME[number % PROGRAMME.Length];
        var ladder = world.accounts.generated.OrderBy(account => account.state.rating).ToArray();
        // Takes neighbours on the rating ladder, so the seats are of similar strength. With 10
        // accounts and 4 seats the start is 0 to 6, and 6 + 4 just reaches the end. The ladder
        // must hold at least as many accounts as there are seats.
        var equals = ladder.Skip(world.random.Next(ladder.Length - size.playerCount() + 1)).Take(size.playerCount());
        Seat[] seats = [.. equals.Select(account => new Seat(account.state.toPublicInfo(), isBot: true))];
        var mode = size == BattleSizeMode.VS2 ? BattleMode.RATING : BattleMode.FRIEND;
        var id = ++world.ledger.lastBattleId;
        return new Performance(new BattleSetup(id, mode, size, maps.pick(size), seats, world.config, world.random.Next()));
    }

    void file(Performance performance)
    {
        var result = performance.result!;
        // The battle was played faster than real time, so its start is set back by its duration,
        // as if it had just ended.
        recordings.add(performance.setup, world.now.AddSeconds(-result.duration), result, performance.replay);
        world.ledger.showcaseCount++;
    }

    /// <summary>A battle without spectators, which touches nothing of the server while it is played.</summary>
    sealed class Performance(BattleSetup setup) : IBattleHost
    {
        public BattleSetup setup { get; } = setup;
        public BattleResult? result { get; private set; }
        public byte[] replay { get; private set; } = [];

        public void play(CancellationToken stopping)
        {
            var battle = new ServerBattle(setup, this);
            while (!battle.isFinished && !stopping.IsCancellationRequested)
                battle.tick();
        }

        /// <summary>
        /// The replay is packed here, on the thread that plays, which keeps that work out of file.
        /// </summary>
        public void onBattleFinished(BattleResult result) => (this.result, replay) = (result, result.recording.zip());

        public void send(int playerIndex, ServerDTO message) { }

        /// <summary>
        /// Players get no rewards from a showcase battle.
        /// </summary>
        public void onPlayerFinished(int playerIndex, GameOverData data) { }
    }
}
