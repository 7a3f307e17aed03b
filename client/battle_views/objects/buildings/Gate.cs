/*
 * Extends a building with a sinking bar, lasers and two possible headings. Placing it on a hill
 * tile picks the heading, which swaps the footprint and shifts the meshes. isOpen slides the bar,
 * and the lasers are lit only while the gate is finished and closed. They follow the flags:
 * construction hides both, and completion shows both unless the gate is open.
 */
namespace Tarnvale.Client.BattleViews.Objects.Buildings;

/// <summary>The gate across a ramp or a bridge. It turns to lie across whichever it is put on.</summary>
public sealed class Gate : BuildingView
{
    const float SUNK_Y = -1.3f;

    // At heading 0. Turned by 90 degrees about its corner, the gate's length lies on the other side of it.
    public static readonly Vector3 MESH_PLACE = new(4, 0, 0.71f);
    public static readonly Vector3 SCAFFOLD_PLACE = new(1.96f, 0, 1.2f);
    /// <summary>
    /// Added to the places above at heading 90, which takes the mesh from x 4 to x -4.
    /// </summary>
    static readonly Vector3 TURNED_SHIFT = new(-8, 0, 0);

    /// <summary>The bar that sinks.</summary>
    public SceneObject moveView = null!;

    public SceneObject lasersContainer = null!;
    public SceneObject upgradeView1 = null!;
    public SceneObject upgradeView2 = null!;

    SceneObject? upgradeView;
    Tween<float>? slide;

    public bool isOpen
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            // Opening puts the lasers out at once, while closing lights them when the bar is back
            // up.
            if (value)
                showLasers(false);
            // The old slide is stopped so that two tweens don't fight over the bar. The new one
            // starts from the present height, so a reversal halfway doesn't jump.
            slide?.stop();
            slide = tweens.add(moveView.transform.localPosition.Y, value ? SUNK_Y : 0, 1, moveView.setY, () =>
                showLasers(!value));
            playEffectSound(sounds.gateSound, 0.1f);
        }
    }

    public override float rotate
    {
        set
        {
            if (value == rotate)
                return;
            base.rotate = value;
            var lengthwise = bfConfig.size[bfObjectType];
            // Worked out from the configured size and not the current one, so repeated turns can't
            // swap it wrongly. An 8 by 2 gate becomes 2 by 8 at 90.
            size = value == 0 ? lengthwise : new(lengthwise.y, lengthwise.x);
            validateMinimapViewSize();
        }
    }

    public override Vector2 positionView
    {
        set
        {
            if (ViewMath.isSamePlace(value, positionView))
                return;
            // Cells are divided by the tile size to find the tile. Tile rotations 0 and 2 give
            // heading 0, 1 and 3 give 90.
            if (bf?.mapInfo.getTile((int)(value.X / BFTile.SIZE), (int)(value.Y / BFTile.SIZE)) is { isHill: true } tile)
                rotate = tile.rotate % 2 * 90;
            // Follows the turn, because for a ghost the base setter checks the cells and needs the
            // turned footprint.
            base.positionView = value;
            var shift = rotate == 0 ? Vector3.Zero : TURNED_SHIFT;
            meshView.transform.localPosition = MESH_PLACE + shift;
            scaffold?.transform.localPosition = SCAFFOLD_PLACE + shift;
        }
    }

    public override void initConfig(GameConfig bfConfig)
    {
        base.initConfig(bfConfig);
        // Replaces the configured radius, so it has to follow the base call.
        radius = 0.3f;
    }

    public override void addUpgrades(IList<BFObjectType> upgrades)
    {
        foreach (var upgrade in upgrades.Where(type => type is BFObjectType.GATE_UPGRADE or BFObjectType.GATE_UPGRADE_2))
        {
            // Hides the view shown before, so with both upgrades in the list the later one stays
            // visible.
            upgradeView?.setActive(false);
            upgradeView = upgrade == BFObjectType.GATE_UPGRADE ? upgradeView1 : upgradeView2;
            upgradeView.setActive(true);
            healthLevel0 = bfConfig.maxHealth[upgrade];
        }
        base.addUpgrades(upgrades);
    }

    public void showLasers(bool value)
    {
        lasersContainer.setActive(value);
        if (value)
            playEffectSound(sounds.startLaserSound, 0.03f);
    }

    protected override void setTransparent()
    {
        base.setTransparent();
        showLasers(false);
    }

    protected override void setFlagsVisible(bool value)
    {
        base.setFlagsVisible(value);
        // A gate opened before its flags are shown keeps its lasers dark.
        showLasers(value && !isOpen);
    }
}
