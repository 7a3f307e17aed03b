/*
 * Declares the HUD members that battle code reads and calls. The methods have empty bodies or
 * return a fixed result, so a call changes nothing and keeps none of its arguments. The button
 * types share AbilityButton as their base, and UnitGroupPanel holds an array of them.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Objects;

namespace Tarnvale.Client.BattleViews.Hud;

// PENDING(hud): what the battlefield calls. Delete this file.
public sealed partial class BattlefieldScreen
{
    /// <summary>
    /// Nothing here assigns these; null! just quiets the compiler, so they are null until set from
    /// outside.
    /// </summary>
    public RectTransform unitsUI = null!, frameView = null!;
    public AlertView alertView = null!;
    public Text pingText = null!, timeLabel = null!;
    public Minimap minimap = null!;
    public SceneObject replayInfoPanel = null!;
    public UnitSelectAllButton selectAllArmy = null!, selectFreeWorkers = null!, selectAllBuildings = null!;
    public AbilityPanel abilityPanel = null!;
    public UnitGroupPanel unitGroupPanel = null!;
    public ReplaySpeedControl replaySpeedControl = null!;
    public void onChangePlayerMovel(BFPlayerModel model) { }
    public void initAccountPanels(BattleSizeMode size, IList<AccountPublicInfo> states) { }
    public void updateTVPanel(IList<BFPlayerModel> players) { }
    public void setReplayMode() { }
    public void onShowReplayGUI() { }
    public void setButtonsSettings(BFButtonsData? settings) { }
}

public sealed partial class AbilityPanel
{
    public void init(ClientBattlefield bf) { }
    /// <summary>
    /// The default lets callers leave out the list as well as pass null.
    /// </summary>
    public void createAbilityButtons(IEnumerable<BFLiveObjectView>? units = null) { }
    public void createSelectionButtons(IEnumerable<BFLiveObjectView> units) { }
    public void updateUnitAbilities(BFLiveObjectView unit) { }
    public void selectAbility(BFObjectType type) { }
    public void onRemoveUnit(BFLiveObjectView unit) { }
    public void onCreateUnit(BFLiveObjectView unit) { }
}

public class AbilityButton : Component
{
    /// <summary>
    /// Holds ids while init takes views; init does not fill it.
    /// </summary>
    public List<int> unitList = [];
    public bool isDown;
    /// <summary>
    /// Null until a handler is assigned, so it needs a null check before it is invoked.
    /// </summary>
    public Action? onDoubleClickEvent;
    public void init(ClientBattlefield bf, IEnumerable<BFLiveObjectView> units, BFObjectType type) { }
}

public sealed class UnitSelectAllButton : AbilityButton
{
    public bool isDisableClick;
}

public sealed class UnitGroupButton : AbilityButton;

public sealed class UnitGroupPanel : Component
{
    /// <summary>
    /// Starts empty rather than null, so a loop over it simply does nothing.
    /// </summary>
    public UnitGroupButton[] buttons = [];
    public void init(ClientBattlefield bf) { }
    public void clearSelection() { }
    public void validateButtons() { }
    public void validateSelections() { }
    public void removeSameUnitList(IList<int> ids) { }
    public void onRemoveUnit(int id) { }
    /// <summary>
    /// Each call returns a new empty list, so a caller may change it without affecting others.
    /// </summary>
    public List<int> getAllUnits() => [];
    /// <summary>
    /// The result is null, so callers have to handle having no button.
    /// </summary>
    public UnitGroupButton? getDownButton() => null;
}

public sealed class ReplaySpeedControl : Component
{
    public Text timeLabel = null!;
}
