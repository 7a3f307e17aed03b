using Tarnvale.LocalServer.Battle.Bots;

namespace Tarnvale.LocalServer.Battle;

/// <summary>
/// One battle from the lobby to the result. It has no socket, clock or thread of its own: the host feeds it messages and ticks,
/// one at a time, and the same setup and input always give the same battle.
/// </summary>
public sealed partial class ServerBattle
{
    public static readonly TimeSpan TICK = TimeSpan.FromMilliseconds(Ticks.MILLISECONDS);

    // The lobby screen counts down to zero in five seconds.
    const int COUNTDOWN_TICKS = 6 * Ticks.PER_SECOND;
    const int LONGEST_WAIT_TICKS = 30 * Ticks.PER_SECOND;

    readonly BattleSetup setup;
    readonly IBattleHost host;
    readonly World world;
    readonly List<Player> people;
    readonly List<Bot> bots;

    // Those who were sent the battle and have yet to say that they have built it.
    readonly HashSet<Player> loading = [];

    int ticksToStart = LONGEST_WAIT_TICKS;

    public ServerBattle(BattleSetup setup, IBattleHost host)
    {
        if (setup.seats.Count != setup.size.playerCount() || setup.seats.Count > setup.map.playerCount)
            throw new ArgumentException($"{setup.seats.Count} seats don't fit {setup.size} on {setup.map.name}", nameof(setup));
        (this.setup, this.host) = (setup, host);
        world = new World(setup, host.send);
        people = [.. players.Where(player => !setup.seats[player.index - 1].isBot)];
        bots = [.. players.Except(people).Select(player => new Bot(world, player, new Random(setup.seed ^ player.index * 7919)))];
        stage = new Stage(world, stopBots: bots.Clear, skipCountdown: start);
    }

    public Stage stage { get; }

    public bool isStarted { get; private set; }

    public bool isFinished { get; private set; }

    /// <summary>Seconds since the start.</summary>
    public float time => (float)world.now / Ticks.PER_SECOND;

    IEnumerable<Player> players => world.players.Skip(1);

    /// <summary>Has the player's client build the battlefield: at first, and again after every reconnection.</summary>
    public void join(int playerIndex)
    {
        var player = world.players[playerIndex];
        if (player.isOut)
            return;
        world.audience.dismiss(player);
        loading.Add(player);
        host.send(playerIndex, new ServerCreateBFDTO
        {
            bfId = setup.id,
            playerIndex = playerIndex,
            mode = setup.mode,
            size = setup.size,
            mapInfo = setup.map,
            accountStates = [.. setup.seats.Select(seat => seat.account)],
            bfTime = time,
        });
    }

    /// <summary>The player's connection is gone. Their objects carry on with the orders they have.</summary>
    public void leave(int playerIndex)
    {
        var player = world.players[playerIndex];
        loading.Remove(player);
        if (!world.audience.isAttending(player))
            return;
        world.audience.dismiss(player);
        world.audience.tellState(player, BFPlayerState.OFFLINE);
    }

    public void receive(int playerIndex, ClientDTO message)
    {
        var player = world.players[playerIndex];
        if (player.isOut)
            return;
        if (message is ClientBFReadyDTO)
            onReady(player);
        else if (message is ClientSurrenderDTO)
            surrender(player);
        else if (isStarted)
            world.orders.execute(player, message);
    }

    public void tick()
    {
        if (isFinished)
            return;
        if (isStarted)
        {
            world.step();
            bots.ForEach(bot => bot.play());
            judge();
        }
        else if (--ticksToStart <= 0 || people.Count == 0)
        {
            start();
        }
    }

    void onReady(Player player)
    {
        if (!loading.Remove(player))
            return;
        world.audience.admit(player);
        if (isStarted)
        {
            world.audience.tellPlayer(player, new ServerBFStartDTO());
            world.audience.tellState(player, BFPlayerState.ONLINE);
        }
        else if (people.TrueForAll(person => person.isOut || world.audience.isAttending(person)))
        {
            ticksToStart = Math.Min(ticksToStart, COUNTDOWN_TICKS);
        }
    }

    void start()
    {
        if (isStarted)
            return;
        isStarted = true;
        people.ForEach(person => world.audience.tellPlayer(person, new ServerBFStartDTO()));
    }
}
