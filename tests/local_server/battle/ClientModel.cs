/*
 * Keeps the state a player's client would have after the battle messages received so far.
 * DrivenBattle passes server messages to handle, which logs them and updates the views, and calls
 * walk before a server tick, so that positions advance between path messages as on a real client.
 * Assertions and dictionary lookups in handle make a test fail as soon as the server mentions an
 * object this client was not told about. Recordings can be run through the same checks with watch.
 */
using Tarnvale.LocalServer.Battle;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.LocalServer.Battle;

/// <summary>What a client makes of battle messages: a registry that fails on an unknown or repeated id, and walking.</summary>
sealed class ClientModel
{
    static readonly GameConfig CONFIG = new();

    public readonly Dictionary<int, View> views = [];
    /// <summary>
    /// In order of arrival. Tests may clear it to look only at later messages; views and resources
    /// are not affected.
    /// </summary>
    public readonly List<ServerDTO> received = [];

    public ServerChangeResourcesDTO resources = new();

    public IEnumerable<T> all<T>() => received.OfType<T>();

    public List<BFAlertType> alerts => [.. all<ServerBFAlertDTO>().Select(message => message.alertType)];

    /// <summary>
    /// Zips and unzips the recording first, so the stored form is tested along with its messages.
    /// Nothing walks here, so views stay where messages put them.
    /// </summary>
    public static ClientModel watch(ServerTVReplay recording)
    {
        var model = new ClientModel();
        for (var replay = ServerTVReplay.unzip(recording.zip()); replay.getNextCommand() is { } command;)
            model.handle(command.dto);
        return model;
    }

    public void walk()
    {
        foreach (var view in views.Values)
        {
            // A type without a configured speed gets 0, so the loop is skipped and a building
            // keeps its path as a rally point.
            var speed = CONFIG.speed.GetValueOrDefault(view.upgrades.Contains(MARINE_SPEEDUP) ? MARINE_SPEEDUP : view.type);
            for (var stride = speed * (float)ServerBattle.TICK.TotalSeconds; stride > 0 && view.path.TryPeek(out var next);)
            {
                var length = Vector2.Distance(view.position, next);
                // A stride can pass several points. With 0.5 to go and points 0.2 and then 0.6
                // further on, the view reaches the first and uses the remaining 0.3 to get halfway
                // to the second. A point at zero distance is simply taken off, so nothing is
                // divided by zero.
                view.position = length <= stride ? view.path.Dequeue() : Vector2.Lerp(view.position, next, stride / length);
                stride -= length;
            }
        }
    }

    public void handle(ServerDTO message)
    {
        // Logged before it is applied, so message types without a case below can still be found by
        // tests.
        received.Add(message);
        switch (message)
        {
            case ServerCreateBFDTO:
                views.Clear();
                break;
            case ServerBFObjectCreateDTO m:
                // Add throws if the id is already known, which catches an object announced twice.
                views.Add(m.id, new View(m.bfObjectType) { position = new(m.pos.x, m.pos.y), health = m.healthPercent });
                break;
            case ServerHideDTO m:
                Assert.True(views.Remove(m.unitId));
                break;
            case ServerDeathDTO m:
                Assert.True(views.Remove(m.unitId));
                break;
            case ServerUnitPositionDTO m:
                // Replaces the old path; an empty list stops the unit.
                views[m.unitId].path = new(m.pos.Select(point => new Vector2(point.x, point.y)));
                break;
            case ServerAttackStateDTO m:
                aim(m.unitId, m.targetId);
                break;
            case ServerRocketDTO m:
                Assert.Contains(m.targetId, views.Keys);
                // Unit id 0 means that no attacker is named, so there is nobody to stop.
                if (m.unitId != 0)
                    aim(m.unitId, m.targetId);
                break;
            case ServerAttackDTO m:
                // The message carries the health left as a fraction, not the damage.
                views[m.targetId].health = m.targetHelath;
                // These three types keep their path when they hit, while other attackers stop.
                if (m.unitId != 0 && views[m.unitId].type is not (HELICOPTER or TITAN or HAWK))
                    aim(m.unitId, m.targetId);
                break;
            // A unit inside a carrier has no view, so its health message must be passed over here,
            // or the lookup would throw.
            case ServerChangeHealthDTO m when !views.Values.Any(view => view.passengers.Contains(m.unitId)):
                views[m.unitId].health = m.value;
                break;
            case ServerToggleDTO m:
                views[m.unitId].isToggled = m.value;
                break;
            case ServerFreezeDTO m:
                views[m.unitId].isFrozen = m.value;
                break;
            case ServerChangeUnitLevelDTO m:
                views[m.unitId].level = m.level;
                break;
            // Id 0 addresses the player himself and is only logged.
            case ServerAddUnitUpgradeDTO { unitId: not 0 } m:
                views[m.unitId].upgrades.AddRange(m.upgrades);
                break;
            case ServerCastDTO m:
                Assert.Contains(m.unitId, views.Keys);
                break;
            case ServerCancelCastAbilityDTO m:
                Assert.Contains(m.unitId, views.Keys);
                break;
            case ServerEnterUnitDTO m:
                views[m.unitContainerId].passengers.Add(m.unitEnterId);
                break;
            case ServerDropUnitDTO m:
                Assert.True(views[m.unitContainerId].passengers.Remove(m.unitDropId));
                break;
            case ServerChangeResourcesDTO m:
                resources = m;
                break;
        }
    }

    /// <summary>
    /// A shooter stops where it stands. Target 0 means none; another target must be known to this
    /// client.
    /// </summary>
    void aim(int id, int targetId)
    {
        Assert.True(targetId == 0 || views.ContainsKey(targetId));
        views[id].path.Clear();
    }

    public sealed class View(BFObjectType type)
    {
        public readonly BFObjectType type = type;
        public readonly List<BFObjectType> upgrades = [];
        public readonly List<int> passengers = [];

        public Vector2 position;
        public Queue<Vector2> path = [];
        public float health;
        public int level;
        public bool isToggled, isFrozen;
    }
}
