/*
 * Shows one map as a model together with its author, and leads on to a friendly battle. initMap
 * sets mapInfo before createMap, which reads it, then gives the model its starting angles and
 * scale and starts loading the author. show and restoreScene form a pair around the battle
 * background and the shadow distance, which is a global setting, and lastShadowDistance tells
 * whether there is anything to restore.
 */
using Tarnvale.Client.Screens.Header;
using Tarnvale.Client.Screens.Players;

namespace Tarnvale.Client.Screens.Maps;

/// <summary>A map as a model on a turntable, built from the battle's own tiles.</summary>
public sealed partial class MapView3DScreen : ScreenWithHeader
{
    const float SHADOW_DISTANCE = 250;

    /// <summary>The default scale times the map's longer side in tiles.</summary>
    const int DEFAULT_SPAN = 200;

    public Transform mapContainer = null!;
    public PlayerInfoView authorView = null!;
    public ToggleGroupExt modeGroup = null!;

    /// <summary>Held only while the screen is shown.</summary>
    float? lastShadowDistance;

    public BFMapInfo mapInfo { get; private set; } = null!;
    public AccountPublicInfo? authorState { get; private set; }

    public void initMap(BFMapInfo mapInfo)
    {
        this.mapInfo = mapInfo;
        screenHeader.setTitle($"<color=#FFFFFFAA>#{mapInfo.id}</color> {mapInfo.name}");
        createMap(mapContainer);
        mapContainer.setYZ(70, 1000);
        targetPlatformRotate = START_ROTATE;
        setRotation(START_ROTATE.X, START_ROTATE.Y);
        var tiles = Math.Max(mapInfo.width, mapInfo.height);
        // Larger maps get a smaller scale. The division is between whole numbers and drops the
        // fraction: 20 tiles give 10, and 30 give 6, which setScale raises to its minimum of 8. A
        // map without tiles gives 0 instead of dividing by it.
        defaultMapScale = tiles > 0 ? DEFAULT_SPAN / tiles : 0;
        setScale(defaultMapScale);
        modeGroup.onSelectedIndexChanged += onModeSelected;
        this.startFlow(loadAuthor);
    }

    public override void show()
    {
        base.show();
        gui.showBattleBackground(true);
        // Only the first value is kept. A second show with no hide between them would otherwise
        // store this screen's own distance as the one to restore.
        lastShadowDistance ??= ShadowSettings.distance;
        ShadowSettings.distance = SHADOW_DISTANCE;
    }

    public override void hide()
    {
        base.hide();
        restoreScene();
    }

    public void onNext() => this.startFlow(() => gui.openFriendsBattleScreen(mapInfo));

    /// <summary>
    /// Does nothing until loadAuthor has its answer.
    /// </summary>
    public void openAuthor()
    {
        if (authorState != null)
            gui.openPlayerScreen(authorState);
    }

    /// <summary>
    /// Covers a screen that is destroyed while shown. After a hide it does nothing, as the stored
    /// distance has been cleared.
    /// </summary>
    protected override void onDestroy() => restoreScene();

    async Task loadAuthor()
    {
        authorState = await gui.session.getAccountPublicInfoById(mapInfo.playerId, destroyToken);
        authorView.init(authorState);
        authorView.sceneObject.setActive(true);
    }

    void restoreScene()
    {
        if (lastShadowDistance is not { } distance)
            return;
        gui.showBattleBackground(false);
        (ShadowSettings.distance, lastShadowDistance) = (distance, null);
    }
}
