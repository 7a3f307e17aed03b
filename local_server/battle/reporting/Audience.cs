namespace Tarnvale.LocalServer.Battle.Reporting;

/// <summary>
/// Tells the players' clients and the recording what happens. A message about an object that a client doesn't hold is fatal to
/// it, so every such message goes through here, where it is known who holds what. Viewers are numbered by player index, with 0
/// for the recording.
/// </summary>
sealed partial class Audience(World world, Action<int, ServerDTO> send)
{
    const int RECORDING = 0;

    public readonly ServerTVReplay recording = new();

    readonly (int, int, int, int)?[] toldResources = new (int, int, int, int)?[world.players.Count];

    // A bit for each viewer that has the battlefield built.
    int attending = 1 << RECORDING;

    public bool isAttending(Player player) => has(attending, player.index);

    /// <summary>Brings a client with an empty battlefield up to date and keeps it so.</summary>
    public void admit(Player player)
    {
        attending |= 1 << player.index;
        tellPlayer(player, new ServerAddUnitUpgradeDTO { upgrades = [.. player.researches] });
        showAndHide([.. world.objectsOnMap]);
        tellPlayer(player, resourcesOf(player));
        if (player.groups.Count == 0)
            return;
        bool isHeld(int id) => world.find(id) is { isOnMap: true } subject && subject.owner == player;
        tellPlayer(player, new ServerUnitGroupsDTO { unitGroups = [.. player.groups.Select(ids => ids.Where(isHeld).ToList())] });
    }

    public void dismiss(Player player)
    {
        attending &= ~(1 << player.index);
        foreach (var subject in world.objectsOnMap)
            subject.heldBy &= attending;
    }

    /// <summary>To everyone who holds the object.</summary>
    public void tell(BattleObject subject, ServerDTO message) => deliver(subject.heldBy, subject.owner, message);

    /// <summary>To the owner and the recording: what the other players have no business knowing.</summary>
    public void confide(BattleObject subject, ServerDTO message) =>
        deliver(subject.heldBy & confidants(subject.owner), subject.owner, message);

    public void tellPlayer(Player player, ServerDTO message) => deliver(attending & 1 << player.index, player, message);

    public void record(Player player, ServerDTO message) => deliver(1 << RECORDING, player, message);

    public void alert(Player player, BFAlertType alert) => tellPlayer(player, new ServerBFAlertDTO { alertType = alert });

    public void tellState(Player player, BFPlayerState state) => deliver(
        attending & ~(1 << player.index), player,
        new ServerBFPlayerStateDTO { accountId = player.statistics.playerId, state = state });

    public void tellPath(Unit unit) => tell(unit, pathOf(unit));

    public void tellHealth(BattleObject subject)
    {
        var message = new ServerChangeHealthDTO { unitId = subject.id, value = subject.health };
        if (subject.isOnMap)
            tell(subject, message);
        else
            tellPlayer(subject.owner, message);
    }

    public void tellAim(BattleObject subject) =>
        tellOfBoth(subject, subject.aim, aimId => new ServerAttackStateDTO { unitId = subject.id, targetId = aimId });

    /// <summary>To everyone who holds the subject, with the other's id for those who hold that too and 0 for the rest.</summary>
    public void tellOfBoth(BattleObject subject, BattleObject? other, Func<int, ServerDTO> message)
    {
        var holdingBoth = subject.heldBy & (other?.heldBy ?? 0);
        if (holdingBoth != 0)
            deliver(holdingBoth, subject.owner, message(other!.id));
        if (holdingBoth != subject.heldBy)
            deliver(subject.heldBy & ~holdingBoth, subject.owner, message(0));
    }

    /// <summary>Tells each player whose resources have changed.</summary>
    public void tellResources()
    {
        for (var index = 1; index < world.players.Count; index++)
        {
            var player = world.players[index];
            var resources = (player.crystals, player.powerUse, player.powerMax, player.statistics.exp);
            if (toldResources[index] != resources)
                deliver(attending & confidants(player), player, resourcesOf(player));
            toldResources[index] = resources;
        }
    }

    /// <summary>A replay ends with its last record, so there has to be one at the battle's end.</summary>
    public void closeRecording()
    {
        foreach (var player in world.players.Skip(1))
            record(player, resourcesOf(player));
    }

    static bool has(int viewers, int viewer) => (viewers & 1 << viewer) != 0;

    static int confidants(Player player) => 1 << RECORDING | 1 << player.index;

    static ServerChangeResourcesDTO resourcesOf(Player player) =>
        new() { crystal = player.crystals, powerUse = player.powerUse, powerMax = player.powerMax, exp = player.statistics.exp };

    void deliver(int viewers, Player concerned, ServerDTO message)
    {
        if (has(viewers, RECORDING))
            recording.addCommand(world.now * Ticks.MILLISECONDS, (byte)concerned.index, message);
        for (var viewer = 1; viewers >> viewer != 0; viewer++)
        {
            if (has(viewers, viewer))
                send(viewer, message);
        }
    }
}
