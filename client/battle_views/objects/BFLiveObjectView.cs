/*
 * Holds an object's health, level and upgrades, and passes health changes to the overlay and the
 * ability panel. init and initConfig set the identity and the level 0 figures, from which
 * maxHealth and damage are worked out at each read. addToMap then finds the relation to the viewer
 * and builds rings, dot and overlay, and removeFromMap gives up the overlay and the dot before the
 * base class does its own removal. In between, updateUI keeps the overlay over the object on the
 * screen.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Overlays;

namespace Tarnvale.Client.BattleViews.Objects;

/// <summary>
/// The view of an object with health, a level and upgrades, which has an overlay, a minimap dot, flags and rings.
/// </summary>
public abstract partial class BFLiveObjectView : BFObjectView
{
    public LiveUI? ui;
    public LevelBar? levelBar;
    public SceneObject? shadowView;
    public BFFlagView[] flags = [];
    public IReadOnlyList<BFObjectType> upgrades = [];

    /// <summary>Stays empty: battle-wide upgrades are kept by the battlefield.</summary>
    public readonly List<BFObjectType> tempUpgrades = [];

    public float damageLevel0;
    public float healthLevel0;

    /// <summary>How far above the collider the overlay floats.</summary>
    public float uiPositionY = 1;

    public int healtBarSize = 6;
    public BFPlayerRelation relationToCurrentPlayer;

    public virtual int level { get; set; }

    public virtual float healthPercent
    {
        get;
        set
        {
            // Negative health becomes 0 before the comparison, so further hits on an object
            // already at 0 refresh nothing. There is no upper limit here.
            value = Math.Max(value, 0);
            if (field == value)
                return;
            field = value;
            ui?.healthPercent = value;
            bf?.abilityPanel.updateHealth(this);
        }
    } = 1;

    public override Vector2 positionView
    {
        set
        {
            base.positionView = value;
            // The dot takes center rather than the value passed in, and only after the base setter
            // has run.
            minimapView?.position = center;
        }
    }

    /// <summary>
    /// The cast drops the fraction: 45 at level 1 is 49.5 and gives 49. damage is cut in the same
    /// way.
    /// </summary>
    public virtual int maxHealth => (int)(levelFactor * healthLevel0);
    public virtual float damage => (int)(levelFactor * damageLevel0);

    /// <summary>Whether a balloon can take the object on board.</summary>
    public virtual bool isCanAddToContainer => bfObjectType.isGroundUnit();

    public virtual Vector3 uiPosition3 => center.atHeight(_groundHeight + colliderSize.Y + uiPositionY);
    public Vector3 position3 => transform.position;

    /// <summary>
    /// Without upgrades, a power price of 5 gives 0 here and -5 in powerBalance, while a price of
    /// -10 gives 10 in both.
    /// </summary>
    public int powerResource => Math.Max(0, powerGivenBy(bfObjectType)) + powerResourceUpgrades;
    public int powerBalance => powerGivenBy(bfObjectType) + powerResourceUpgrades;

    /// <summary>
    /// The two types are filtered by hasUpgrade, so an upgrade listed twice in upgrades still
    /// counts once.
    /// </summary>
    public int powerResourceUpgrades =>
        new[] { BFObjectType.POWER_UPGRADE, BFObjectType.POWER_UPGRADE_2 }.Where(hasUpgrade).Sum(powerGivenBy);

    protected double levelFactor => 1 + 0.1 * level;

    public override void init(int id, BFObjectType bfObjectType, BFPlayerModel playerModel, GUIController gui)
    {
        base.init(id, bfObjectType, playerModel, gui);
        // Kept as the resting scale, from which playHoldFX shrinks the ring and to which it
        // returns.
        selectionDefaultScale = selectionView?.transform.localScale.X ?? 1;
        // A target that is set already is kept; otherwise a hit tilts the whole mesh.
        explMoveTarget ??= meshView.transform;
        initFlags(playerModel.accountInfo?.flagSymbolId ?? 0, playerModel.accountInfo?.flagSymbolColorId ?? 0);
    }

    public override void initConfig(GameConfig bfConfig)
    {
        base.initConfig(bfConfig);
        // Both lookups use bfObjectType, so init has to come first. A type with no damage entry
        // gets 0, but maxHealth has no such fallback.
        damageLevel0 = bfConfig.damage.GetValueOrDefault(bfObjectType);
        healthLevel0 = bfConfig.maxHealth[bfObjectType];
    }

    public virtual void initFlags(int flagSymbolId, int flagSymbolColorId)
    {
        foreach (var flag in flags)
            flag.init(flagSymbolId, flagSymbolColorId);
    }

    public override void addToMap(ClientBattlefield bf)
    {
        base.addToMap(bf);
        // Set before the rings and the dot are made, since both choose their colours by it.
        relationToCurrentPlayer = relationTo(bf.currentPlayerModel);
        initRings();
        createMinimapView();
        addUI();
    }

    public override void addUI()
    {
        // An overlay that exists is kept, so a repeated call makes no second one. Where createUI
        // returns null, the object simply goes without.
        if (ui == null)
        {
            ui = createUI();
            ui?.sceneObject.name = sceneObject.name;
        }
        if (minimapView != null)
            bf!.minimap.unitContainer.addChild(minimapView, 0);
    }

    public override void updateUI(float dTime)
    {
        // Only an active overlay is moved, so one that was hidden catches up at the next call
        // after it is shown.
        if (ui is { sceneObject.activeSelf: true })
            ui.rectTransform.anchoredPosition = bf!.worldPointToGUI(uiPosition3);
    }

    public override void removeFromMap()
    {
        releaseUI();
        // A subclass may release the overlay in another way than destroying it, so the reference
        // is dropped here, and addUI makes a new one if the object is added again.
        ui = null;
        if (minimapView != null)
            bf!.releaseMinimapDot(minimapView);
        minimapView = null;
        base.removeFromMap();
    }

    public virtual void addUpgrades(IList<BFObjectType> upgrades)
    {
        // Builds a new list instead of extending the old one, so a reader that holds the earlier
        // list sees no change. Duplicates are kept.
        this.upgrades = [.. this.upgrades, .. upgrades];
        bf?.abilityPanel.updateUnitInfo(this);
    }

    public bool hasUpgrade(BFObjectType upgrade) => upgrades.Contains(upgrade);

    public bool hasTempUpgrade(BFObjectType upgrade) => tempUpgrades.Contains(upgrade);

    public virtual bool isNotBusy() => false;

    public virtual void onDeath() => bf?.playDeathSound(this);

    /// <summary>This object has launched a rocket.</summary>
    public virtual void onRocket(BFLiveObjectView target) { }

    /// <summary>The effect ends by itself.</summary>
    public void setFreeze(bool value)
    {
        if (value)
            bf?.createFreeze(this);
    }

    /// <summary>In pixels, whatever the canvas.</summary>
    public static Vector2 worldToCanvasPosition(Canvas canvas, RectTransform canvasRect, Camera camera, Vector3 position) =>
        camera.worldToScreenPoint(position).AsVector2();

    protected virtual LiveUI? createUI() => null;

    /// <summary>The overlay is no more this view's.</summary>
    protected virtual void releaseUI() => ui?.destroy();

    /// <summary>
    /// The price is the power that a type uses, so its negative is the power that it gives; a type
    /// without an entry gives 0.
    /// </summary>
    int powerGivenBy(BFObjectType type) => -bfConfig.castPricePower.GetValueOrDefault(type);

    /// <summary>
    /// The order of the tests matters: player index 0 is neutral to every viewer, and the viewer's
    /// own objects must match before the team test, which they would pass as well. TEAM is thus
    /// left for allies.
    /// </summary>
    BFPlayerRelation relationTo(BFPlayerModel viewer) =>
        playerIndex == 0 ? BFPlayerRelation.NEUTRAL
        : playerIndex == viewer.playerIndex ? BFPlayerRelation.FRIEND
        : teamIndex == viewer.teamIndex ? BFPlayerRelation.TEAM
        : BFPlayerRelation.ENEMY;
}
