/*
 * Runs the wait for a battle as a small state machine that update advances each frame.
 * startWaiting counts the time up, startBF switches to a countdown, and cancelOrder freezes both
 * and shows the cancel text; showOnly keeps one of the three labels visible. The countdown itself
 * only changes text and plays sounds, and doesn't launch the battle. Player statuses come in
 * separately, and a cancelled or busy player ends the wait unless the countdown has begun.
 */
using Tarnvale.Client.Battle.Terrain;
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.Screens.Header;
using Tarnvale.Client.Screens.Maps;

namespace Tarnvale.Client.BattleViews.Flow;

/// <summary>Between the order for a battle and its start: the players, the map, the time waited, then the countdown.</summary>
public sealed class LobbyScreen : ScreenWithHeader
{
    const float COUNTDOWN = 7;
    const int FIRST_COUNTED_SECOND = 5;
    const int MAP_PIXELS = 300;

    public AccountPanel[] accountPanels = [];
    public Text waitingTimeText = null!;
    public Text startingTimeText = null!;
    public Text cancelText = null!;
    public RawImage mapView = null!;
    public SceneObject mapQuestion = null!;
    public RectTransform mapTransform = null!;
    public Text mapName = null!;

    bool isWaitingStart;
    float waitingTime;
    bool isStartingBF;
    float startingTime;
    /// <summary>
    /// The last second handled. It starts at a value that countDown never accepts, so the first
    /// second counted isn't taken for a repeat.
    /// </summary>
    int currentStartSecond = -1;
    bool isCanceling;
    BFMapInfo? mapInfo;

    public void initAccountStates(
        BattleMode battleMode, BattleSizeMode battleSizeMode, IEnumerable<AccountPublicInfo?> accountStates)
    {
        screenHeader.setTitle(LC.instance.modeSizeName(battleSizeMode));
        AccountPanel.initPanels(battleSizeMode, accountStates, accountPanels);
    }

    public void startWaiting()
    {
        (waitingTime, isWaitingStart, isStartingBF) = (0, true, false);
        showOnly(waitingTimeText);
    }

    public void initMap(BFMapInfo mapInfo)
    {
        if (this.mapInfo == mapInfo)
            return;
        this.mapInfo = mapInfo;
        mapName.text = mapInfo.name;
        mapView.showMap(mapInfo, MAP_PIXELS, isObjectsVisible: true);
        // A 100 by 100 map spans 198 / 1.414 = 140 when turned, so it is shrunk to about 0.71.
        mapTransform.localScale = MapTextureRenderer.getTransfrom(mapInfo);
        mapView.sceneObject.setActive(true);
        mapQuestion.setActive(false);
    }

    /// <summary>
    /// Clearing isCanceling matters, since update would otherwise return before the countdown.
    /// </summary>
    public void startBF()
    {
        (startingTime, isWaitingStart, isStartingBF, isCanceling) = (COUNTDOWN, false, true, false);
        showOnly(startingTimeText);
        SoundManager.instance.stopMusic();
        SoundManager.instance.playGui(gui.resources.sounds.findCompleteSound);
    }

    public void setPlayerStatus(long accountId, FriendStatus status)
    {
        // Once the battle stands, such news is about an earlier order.
        if (status is FriendStatus.CANCEL or FriendStatus.BUSY && !isStartingBF)
            cancelOrder();
        // A panel without an account gives a null id here, which matches nobody.
        foreach (var panel in accountPanels.Where(panel => panel.accountState?.id == accountId))
            panel.setPlayerStatus(status);
    }

    public override void back()
    {
        if (isStartingBF)
            return;
        gui.session.cancelOrder();
        gui.backScreen();
    }

    /// <summary>Shows that the battle will not take place.</summary>
    public void cancelOrder()
    {
        // Only the display changes here; telling the session is left to back.
        isCanceling = true;
        showOnly(cancelText);
    }

    protected override void update()
    {
        if (isCanceling)
            return;
        if (isWaitingStart)
            waitingTimeText.text = TimeFormatter.mm_ss(waitingTime += Time.deltaTime);
        if (isStartingBF)
            countDown((int)(startingTime -= Time.deltaTime));
    }

    // The count reaches 0 before the time is up, so that the boom rings out ahead of the battle.
    void countDown(int second)
    {
        // Called every frame, this acts at most once for each second from 5 down to 1. The label
        // shows one less: 4 appears when the time falls below 6, and 0 comes with the boom just
        // under 2, nearly two seconds before the end.
        if (second == currentStartSecond || second is > FIRST_COUNTED_SECOND or < 1)
            return;
        currentStartSecond = second;
        startingTimeText.text = $"{second - 1}";
        var sounds = gui.resources.sounds;
        SoundManager.instance.playGui(second == 1 ? sounds.boomSound : sounds.cooldownBlipSound);
    }

    void showOnly(Text shown)
    {
        foreach (var text in (Text[])[waitingTimeText, startingTimeText, cancelText])
            text.sceneObject.setActive(text == shown);
    }
}
