using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Client.BattleViews.Objects.Units;

namespace Tarnvale.Client.Battle;

// The registry of object views, and the questions that are asked of it.
public sealed partial class ClientBattlefield
{
    /// <summary>By object id. Views enter and leave by themselves.</summary>
    public readonly Dictionary<int, BFObjectView> bfObjectViews = [];

    /// <summary>The view is not registered yet, and a placement ghost never is.</summary>
    public BFObjectView createBFObject(BFObjectType type, int id, BFPlayerModel playerModel, bool isBuildInProgress)
    {
        if (bfObjectViews.ContainsKey(id))
            throw newException($"{type} (id={id}) exist");
        var view = resources.getTemplateByType(type).instantiate(objectContainer);
        view.init(id, type, playerModel, gui);
        if (isBuildInProgress && view is BuildingView building)
            building.buildStart();
        return view;
    }

    public BFObjectView getView(int id) => bfObjectViews.GetValueOrDefault(id) ?? throw newException($"view not found {id}");

    public BFLiveObjectView getLiveView(int id) => (BFLiveObjectView)getView(id);

    /// <summary>An object that comes back, out of a balloon or the fog, has its old id but a new view.</summary>
    public bool isBFObjectViewExist(BFObjectView? view) =>
        view is { isDestroyed: false } && bfObjectViews.GetValueOrDefault(view.id) == view;

    /// <summary>Ids that are not on the map are skipped.</summary>
    public List<BFLiveObjectView> getUnitsById(IEnumerable<int> ids) => [.. ids.Select(findLiveView).OfType<BFLiveObjectView>()];

    public List<BFLiveObjectView> getFriendsByType(BFObjectType type) =>
        mine<BFLiveObjectView>(view => view.bfObjectType == type);

    public List<UnitView> getMyUnits(IEnumerable<BFObjectView>? list = null) => mine<UnitView>(_ => true, list);

    public List<UnitView> getAllMyArmy() => mine<UnitView>(unit => unit.bfObjectType != BFObjectType.WORKER);

    public List<Worker> getFreeWorkers() => mine<Worker>(worker => worker.notBusyLongTime);

    public List<BuildingView> getMyBuildings(bool useInProgress, IEnumerable<BFObjectView>? list = null) =>
        mine<BuildingView>(building => useInProgress || !building.isBuildInProgress, list);

    public List<BFLiveObjectView> getTeamUnitsAndBuildings() =>
        [.. bfObjectViews.Values.OfType<BFLiveObjectView>().Where(isSeeingForTeam)];

    public List<BFLiveObjectView> getAllUnitsAndBuildings() =>
        [.. bfObjectViews.Values.OfType<BFLiveObjectView>().Where(isSeeingForAnybody)];

    /// <summary>Whether the object clears the fog around it.</summary>
    public bool isSeeing(BFObjectView view) => isReplay ? isSeeingForAnybody(view) : isSeeingForTeam(view);

    bool isSeeingForTeam(BFObjectView view) => view.teamIndex == currentPlayerModel.teamIndex && !view.isBuildInProgress;

    static bool isSeeingForAnybody(BFObjectView view) =>
        view is UnitView or BuildingView { isBuildInProgress: false, teamIndex: not 0 };

    BFLiveObjectView? findLiveView(int id) => bfObjectViews.GetValueOrDefault(id) as BFLiveObjectView;

    /// <summary>The local player's views of a class that pass a test, among those given or else among all.</summary>
    List<T> mine<T>(Func<T, bool> test, IEnumerable<BFObjectView>? among = null) where T : BFObjectView
    {
        var found = new List<T>();
        foreach (var view in among ?? bfObjectViews.Values)
        {
            if (isFriend(view) && view is T candidate && test(candidate))
                found.Add(candidate);
        }
        return found;
    }

    static List<int> idsOf(IEnumerable<BFObjectView> views) => [.. views.Select(view => view.id)];
}
