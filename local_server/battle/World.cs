/*
 * Sets up a battle and moves it on one tick at a time. The constructor unpacks the map, seats the
 * players after a neutral one, builds the rule objects around this world as their shared state,
 * and founds the bases. From then on, step runs a fixed sequence: movement, sight, rockets, unit
 * duties, buildings, removal of the dead, and the report of resources. Later phases work on what
 * earlier ones left, so changing their order changes the outcome of a tick.
 */
using Tarnvale.LocalServer.Battle.Navigation;
using Tarnvale.LocalServer.Battle.Reporting;
using Tarnvale.LocalServer.Battle.Rules;

namespace Tarnvale.LocalServer.Battle;

/// <summary>Everything on the map, and the rules that move it on tick by tick.</summary>
sealed partial class World
{
    const int STARTING_WORKERS = 4;
    const int STARTING_CRYSTALS = 25;

    public readonly GameConfig config;
    public readonly BFMapInfo map;
    public readonly WalkableGround ground;

    /// <summary>By player index, so the neutral player comes first.</summary>
    public readonly List<Player> players;

    public readonly Audience audience;
    public readonly Sight sight;
    public readonly Movement movement;
    public readonly Combat combat;
    public readonly Weapons weapons;
    public readonly Labor labor;
    public readonly Transport transport;
    public readonly Production production;
    public readonly Construction construction;
    public readonly Orders orders;

    readonly Duties duties;

    public World(BattleSetup setup, Action<int, ServerDTO> send)
    {
        (config, map) = (setup.config, setup.map.unzip());
        // Has to exist before Movement, whose field initializers read world.ground and fill the
        // router from its open cells.
        ground = new WalkableGround(map);
        var seated = setup.seats.Select((seat, i) => new Player(i + 1, teamOf(setup.size, i + 1), seat.account.id));
        players = [new(0, 0, 0), .. seated];
        audience = new Audience(this, send);
        sight = new Sight(this);
        movement = new Movement(this);
        combat = new Combat(this);
        weapons = new Weapons(this);
        labor = new Labor(this);
        transport = new Transport(this);
        production = new Production(this);
        construction = new Construction(this);
        orders = new Orders(this);
        duties = new Duties(this);

        foreach (var crystal in map.crystals)
            addFinished(BFObjectType.CRYSTAL, neutral, crystal.x, crystal.y);
        // Zip stops at the shorter side, so places beyond the number of seats stay empty.
        foreach (var (player, start) in players.Skip(1).Zip(startingPlaces()))
            foundBase(player, start);
        audience.tellResources();
    }

    /// <summary>Ticks since the start.</summary>
    public int now { get; private set; }

    public Player neutral => players[0];

    public void step()
    {
        // Counted first, so that whatever this tick schedules or compares with now uses the new
        // number.
        now++;
        units.ForEach(Movement.advance);
        sight.update();
        weapons.landRockets();
        foreach (var unit in units)
        {
            // Tested at each unit's turn, so one that left the map earlier in this loop is passed
            // over.
            if (unit.isOnMap)
                duties.carryOut(unit);
        }
        foreach (var building in buildings)
        {
            if (building is { isOnMap: true, type: BFObjectType.TURRET, isFinished: true })
                combat.guard(building);
            if (building is { isOnMap: true, queue.Count: > 0 })
                production.advance(building);
        }
        // Waits until both loops are done, because a list that changes while foreach walks it
        // throws.
        sweepAwayTheDead();
        audience.tellResources();
    }

    /// <summary>
    /// In VS2_2, players 1 and 2 give (1 + 1) / 2 = 1 and (2 + 1) / 2 = 1, while 3 and 4 give 2. In
    /// VS1_2 and VS1_3, player 1 stands alone against team 2. Otherwise each player is a team.
    /// </summary>
    static int teamOf(BattleSizeMode size, int playerIndex) => size switch
    {
        BattleSizeMode.VS2_2 => (playerIndex + 1) / 2,
        BattleSizeMode.VS1_2 or BattleSizeMode.VS1_3 => Math.Min(playerIndex, 2),
        _ => playerIndex,
    };

    /// <summary>In slot order, which puts allies side by side; two players on a larger map start furthest apart.</summary>
    IEnumerable<ByteVector2> startingPlaces()
    {
        var first = map.centers[0];
        // The list includes the neutral player, hence the subtraction.
        return players.Count - 1 == 2
            ? [first, map.centers.MaxBy(other => MathUtil.distance(first.x, first.y, other.x, other.y))!]
            : map.centers;
    }

    void foundBase(Player player, ByteVector2 start)
    {
        var center = addFinished(BFObjectType.CENTER, player, start.x, start.y);
        (player.home, player.crystals) = (center.position, STARTING_CRYSTALS);
        player.powerUse = STARTING_WORKERS * config.castPricePower[BFObjectType.WORKER];
        for (var i = 0; i < STARTING_WORKERS; i++)
            production.rollOut(center, BFObjectType.WORKER);
    }
}
