/*
 * Runs the bot's army, which is split into guards at home and raiders on the attack. Every few
 * seconds commandArmy updates what is known of the enemy, then either repels an intruder or
 * launches a wave when one is ready, and last sends idle raiders to a new goal. Guards become
 * raiders at launch and stay so until they leave the map. The economy side reads wantsRecruits and
 * isBesieged to decide what to buy.
 */
using System.Numerics;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.LocalServer.Battle.Bots;

sealed partial class Bot
{
    const float FIRST_WAVE_MINUTE = 5.5f;
    const float MINUTES_BETWEEN_WAVES = 2;
    const int FIRST_WAVE_SIZE = 3;
    const int WAVE_GROWTH = 3;
    const int COMMAND_TICKS = 3 * Ticks.PER_SECOND;

    // Cells from one of its buildings within which an enemy brings out the guard.
    const float ALARM_DISTANCE = 18;

    readonly List<Unit> raiders = [];
    readonly List<Building> knownEnemyBuildings = [];
    /// <summary>
    /// FindAll makes a new list, so striking enemies off here leaves world.players alone.
    /// </summary>
    readonly List<Player> unvisitedEnemies = world.players.FindAll(player.isEnemyOf);
    int waveSize = FIRST_WAVE_SIZE;
    /// <summary>
    /// Falls between minute 5.5 and 6, so that bots don't all set out together.
    /// </summary>
    float nextWaveMinute = FIRST_WAVE_MINUTE + random.NextSingle() / 2;
    int commandsAt;
    bool isBesieged;

    List<Unit> guards => player.units.FindAll(unit => unit.isArmed && !raiders.Contains(unit));

    /// <summary>
    /// Raiders don't count, so recruiting resumes after a launch. Queued fighters do, or the bot
    /// would order more than the wave needs.
    /// </summary>
    bool wantsRecruits =>
        guards.Count + player.buildings.Sum(building => building.queue.Count(entry => entry.type.hasDamage())) < waveSize;

    void commandArmy()
    {
        if (world.now < commandsAt)
            return;
        commandsAt = world.now + COMMAND_TICKS;
        var enemies = world.objectsOnMap.Where(subject => player.isEnemyOf(subject.owner) && subject.isSeenBy(player)).ToList();
        takeStock(enemies);
        // Needs an armed enemy, whereas the guard below turns out for unarmed ones too.
        isBesieged = enemies.Exists(enemy => enemy.type.hasDamage() && isNearBase(enemy));
        if (enemies.Find(isNearBase) is { } intruder)
            repel(intruder);
        else if (isWaveReady())
            launchWave();
        if (raiders.FindAll(raider => raider.duty == Duty.IDLE) is [var first, ..] idle)
            order(MOVE_AGGRESSIVE, idle, nextGoal(first.position));
    }

    bool isNearBase(BattleObject enemy) => player.buildings.Exists(own => own.distanceTo(enemy.position) < ALARM_DISTANCE);

    void repel(BattleObject intruder) => order(
        MOVE_AGGRESSIVE, guards.Where(guard => guard.target == null && guard.type.canAttack(intruder.type)), intruder.position);

    void takeStock(List<BattleObject> enemies)
    {
        // A building once seen stays known out of sight, until it leaves the map.
        raiders.RemoveAll(raider => !raider.isOnMap);
        knownEnemyBuildings.RemoveAll(building => !building.isOnMap);
        knownEnemyBuildings.AddRange([.. enemies.OfType<Building>().Except(knownEnemyBuildings)]);
        unvisitedEnemies.RemoveAll(enemy =>
            enemy.isOut || raiders.Exists(raider => raider.distanceTo(enemy.home) < raider.stats.sight));
    }

    // Short of power or crystals, it sets out late with what it has.
    bool isWaveReady() => minutes >= nextWaveMinute + (guards.Count >= waveSize ? 0 : 1) && guards.Count > 0;

    void launchWave()
    {
        // Kept in a variable because guards is worked out anew at each reading, and would leave
        // these units out once they are raiders.
        var wave = guards;
        // The next wave is timed from the actual launch: one that leaves at minute 6.7 puts the
        // next at 8.7, and the size goes from 3 to 6.
        raiders.AddRange(wave);
        (waveSize, nextWaveMinute) = (waveSize + WAVE_GROWTH, minutes + MINUTES_BETWEEN_WAVES);
        order(MOVE_AGGRESSIVE, wave, nextGoal(player.home));
    }

    /// <summary>A building that it has seen, else a start that it hasn't been to, else anywhere, in search of the rest.</summary>
    Vector2 nextGoal(Vector2 from) =>
        knownEnemyBuildings.MinBy(building => building.distanceTo(from))?.position ??
        (unvisitedEnemies.Count > 0 ? pick(unvisitedEnemies).home : anywhere());

    Vector2 anywhere() => new(random.Next(world.ground.width), random.Next(world.ground.height));
}
