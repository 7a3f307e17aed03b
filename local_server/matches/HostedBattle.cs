/*
 * Runs a ServerBattle in step with the world's clock and passes on what it reports. BattleHall
 * calls advance, which plays the ticks that are due; the battle answers through the IBattleHost
 * methods with messages, each player's result and the final recording. The set of people still
 * playing links these paths: it decides who gets messages and whom BattleHall finds in this
 * battle, and it shrinks as results come in.
 */
using Tarnvale.LocalServer.Battle;
using Tarnvale.LocalServer.Services;

namespace Tarnvale.LocalServer.Matches;

/// <summary>Ties one battle to the clock, to its players' connections and to their accounts.</summary>
public sealed class HostedBattle : IBattleHost
{
    readonly ServerWorld world;
    readonly Recordings recordings;
    readonly HashSet<long> peoplePlaying;
    readonly DateTime timeStart;
    readonly long createdAt;
    TimeSpan nextTick = ServerBattle.TICK;

    internal HostedBattle(ServerWorld world, Recordings recordings, BattleSetup setup)
    {
        (this.world, this.recordings, this.setup) = (world, recordings, setup);
        // Bots are left out, so isPlaying is false for them and send drops their messages.
        peoplePlaying = [.. setup.seats.Where(seat => !seat.isBot).Select(seat => seat.account.id)];
        timeStart = world.now;
        createdAt = world.clock.GetTimestamp();
        battle = new ServerBattle(setup, this);
    }

    public BattleSetup setup { get; }
    public ServerBattle battle { get; }

    /// <summary>
    /// A tick that is overdue gives zero, not a negative wait.
    /// </summary>
    internal TimeSpan timeToNextTick => TimeSpan.FromTicks(Math.Max(0, (nextTick - age).Ticks));

    TimeSpan age => world.clock.GetElapsedTime(createdAt);

    public bool isPlaying(long accountId) => peoplePlaying.Contains(accountId);

    /// <summary>
    /// Player indices start at 1: the third seat is player 3, and accountAt(3) reads seats[2].
    /// Throws if the account has no seat.
    /// </summary>
    public int playerIndexOf(long accountId) => setup.seats.Index().First(seat => seat.Item.account.id == accountId).Index + 1;

    internal void advance()
    {
        // The age is read once, so a late call catches up on the ticks due by then and no more.
        // With ticks due at 1, 2 and 3 units and an age of 2.5, it plays two.
        for (var until = age; nextTick <= until && !battle.isFinished; nextTick += ServerBattle.TICK)
            battle.tick();
    }

    /// <summary>For a battle that broke: its people reconnect, find no battle and lose nothing.</summary>
    internal void abandon()
    {
        foreach (var accountId in peoplePlaying)
            world.peerOf(accountId)?.close();
    }

    void IBattleHost.send(int playerIndex, ServerDTO message)
    {
        var accountId = accountAt(playerIndex).id;
        if (isPlaying(accountId))
            world.send(accountId, message);
    }

    // A full disk costs the recording, not the players' results.
    void IBattleHost.onBattleFinished(BattleResult result) =>
        world.guard(() => recordings.add(setup, timeStart, result, result.recording.zip()));

    void IBattleHost.onPlayerFinished(int playerIndex, GameOverData data)
    {
        var accountId = accountAt(playerIndex).id;
        if (world.accounts.find(accountId) is not { } account)
            return;
        var opponentRating = setup.seats.Where(seat => seat.account.id != accountId).Average(seat => seat.account.rating);
        Rewards.grant(world, account, data, opponentRating);
        // From here on the person is free to order a new battle, even if this one goes on for
        // others.
        peoplePlaying.Remove(accountId);
        if (world.peerOf(accountId) is { } peer)
            peer.send(new ServerGameOverDTO { data = data, accountState = peer.ownState });
    }

    AccountPublicInfo accountAt(int playerIndex) => setup.seats[playerIndex - 1].account;
}
