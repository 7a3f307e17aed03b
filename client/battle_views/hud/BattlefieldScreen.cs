using Tarnvale.Client.Battle;
using Tarnvale.Client.Battle.Controls;
using Tarnvale.Client.BattleViews.Hud.Buttons;

namespace Tarnvale.Client.BattleViews.Hud;

/// <summary>The HUD of a battle or a replay. Touches that none of its parts takes go to the battle's input.</summary>
public sealed partial class BattlefieldScreen : BaseScreen, IGestureSurface
{
    /// <summary>Holds what floats over the battle's objects.</summary>
    public RectTransform unitsUI = null!;

    public AlertView alertView = null!;
    public Text pingText = null!;
    public RectTransform frameView = null!;
    public Minimap minimap = null!;
    public BFInputController? inputController;
    public ArmySelectAllButton selectAllArmy = null!;
    public UnitSelectAllButton selectFreeWorkers = null!;
    public UnitSelectAllButton selectAllBuildings = null!;
    public AbilityPanel abilityPanel = null!;
    public UnitGroupPanel unitGroupPanel = null!;
    public Text timeLabel = null!;
    public Text crystalLabel = null!;
    public Text powerLabel = null!;
    public Text expLabel = null!;
    public SceneObject timeView = null!;
    public SceneObject expView = null!;
    public SceneObject crystalView = null!;
    public SceneObject powerView = null!;
    public SceneObject resourcesView = null!;
    public SceneObject menuWindow = null!;
    public AccountPanel[] accountPanels = [];
    public Button surrenderButton = null!;
    public Button menuButton = null!;

    /// <summary>Holds <see cref="fps"/> and <see cref="pingText"/>.</summary>
    public SceneObject fpsInfo = null!;

    public SceneObject fps = null!;

    Vector2 lastPos;

    public void onChangePlayerMovel(BFPlayerModel playerModel)
    {
        crystalLabel.text = $"{playerModel.crystal}";
        powerLabel.text = $"{playerModel.powerUse}/{playerModel.powerMax}";
        expLabel.text = $"{playerModel.exp}";
    }

    public void initAccountPanels(BattleSizeMode battleSizeMode, IList<AccountPublicInfo> accountStates)
    {
        AccountPanel.initPanels(battleSizeMode, accountStates, accountPanels);
        if (gui.bfReplayController != null)
            initReplayPanels(accountStates);
    }

    /// <summary>Puts the HUD's blocks where the player has arranged them.</summary>
    public void setButtonsSettings(BFButtonsData? settings)
    {
        // The buttons are rebuilt even with no layout to apply: the language may have changed.
        settings ??= new();
        foreach (var (place, button) in (settings.groups ?? []).Zip(unitGroupPanel.buttons))
            place?.apply(button.rectTransform);
        takePlaces(settings.abilities, abilityPanel.abilityPositions);
        takePlaces(settings.units, abilityPanel.unitsPositions);
        abilityPanel.createAbilityButtons();
        abilityPanel.createSelectionButtons();
        settings.fps?.apply(fps.rectTransform);
        settings.ping?.apply(pingText.rectTransform);
        settings.crystals?.apply(crystalView.rectTransform);
        settings.power?.apply(powerView.rectTransform);
        settings.time?.apply(timeView.rectTransform);
        settings.xp?.apply(expView.rectTransform);
        settings.map?.apply(minimap.rectTransform);
        settings.menu?.apply(menuButton.rectTransform);
        settings.army?.apply(selectAllArmy.rectTransform);
        settings.workers?.apply(selectFreeWorkers.rectTransform);
        settings.buildings?.apply(selectAllBuildings.rectTransform);
        keepMenuInReach();
    }

    public void showMenu() => menuWindow.setActive(true);

    public void hideMenu() => menuWindow.setActive(false);

    public void showSettings()
    {
        hideMenu();
        gui.showSettingsWindow();
    }

    public void showGuide()
    {
        hideMenu();
        gui.openGuideScreen();
    }

    public void showSurrender() => this.startFlow(async () =>
    {
        hideMenu();
        if (await gui.showOkCancelDialog(LC.t["surrenderRequest"]))
            gui.session.surrender();
    });

    public void onPointerDown(PointerEvent e)
    {
        // A press that comes without a position repeats the previous one.
        if (e.position != Vector2.Zero)
            lastPos = e.position;
        inputController?.addTouch(e.pointerId, lastPos);
    }

    public void onPointerMove(PointerEvent e)
    {
        if (inputController != null && inputController.hasTouch(e.pointerId))
            inputController.addTouch(e.pointerId, e.position);
    }

    public void onPointerUp(PointerEvent e) => inputController?.removeTouch(e.pointerId);

    protected override void onRectChanged() => keepMenuInReach();

    // The menu is the only way out of a battle and to the layout's editor, so no layout or window may put it off the screen.
    void keepMenuInReach()
    {
        var (button, screen) = (menuButton.rectTransform, rectTransform.rect);
        var (place, scale) = (button.localPosition.AsVector2(), button.localScale.X);
        var inside = Vector2.Clamp(place, screen.min - button.rect.min * scale, screen.max - button.rect.max * scale);
        button.anchoredPosition += inside - place;
    }

    /// <summary>Slots that the stored layout lacks keep their places.</summary>
    static void takePlaces(BFButtonTransform?[]? stored, BFButtonTransform[] slots)
    {
        for (var slot = 0; slot < slots.Length; slot++)
            slots[slot] = stored?.ElementAtOrDefault(slot) ?? slots[slot];
    }
}
