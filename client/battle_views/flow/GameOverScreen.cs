/*
 * Shows the outcome of a battle and keeps its data for the buttons. initData must come first: it
 * stores the result, the accounts and the map id, fills the labels and plays the sound, and the
 * handlers for statistics and replay rely on what it stored. Sharing and the sound do nothing
 * until then.
 */
using System.Globalization;

namespace Tarnvale.Client.BattleViews.Flow;

/// <summary>The result of a battle and what it brought, with the ways to its statistics and its replay.</summary>
public sealed class GameOverScreen : BaseScreen
{
    const float WIN_VOLUME = 0.9f;
    const float LOSE_VOLUME = 0.3f;

    public SceneObject looseBox = null!;
    public SceneObject winBox = null!;
    public Text ratingText = null!;
    public Text expText = null!;
    public Text coinsText = null!;
    public Text apmText = null!;
    public Text expVipText = null!;
    public Text coinsVipText = null!;
    public Text ratingVipText = null!;
    public Text apmVipText = null!;
    public Text durationText = null!;
    public SceneObject values = null!;
    public SceneObject botAlert = null!;
    public SceneObject friendAlert = null!;

    GameOverData? data;
    IList<AccountPublicInfo> states = [];
    long mapId;

    public void initData(GameOverData data, IList<AccountPublicInfo> states, long mapId)
    {
        (this.data, this.states, this.mapId) = (data, states, mapId);
        // At most one of these three shows; any other mode leaves all of them hidden.
        values.setActive(data.battleMode == BattleMode.RATING);
        botAlert.setActive(data.battleMode == BattleMode.BOT);
        friendAlert.setActive(data.battleMode == BattleMode.FRIEND);
        // The cast drops any fraction towards zero, so a change of 12.7 reads +12 and one of -0.6
        // reads 0.
        ratingText.text = ratingVipText.text = intToStr((int)data.addRating);
        expText.text = intToStr(data.addExp);
        expVipText.text = intToStr(data.addExpVip);
        coinsText.text = intToStr(data.addCoins);
        coinsVipText.text = intToStr(data.addCoinsVip);
        apmText.text = apmVipText.text = $"{data.addApm}";
        looseBox.setActive(!data.isWin);
        winBox.setActive(data.isWin);
        durationText.text = TimeFormatter.mm_ss(data.duration);
        playWinSound();
    }

    public void playWinSound()
    {
        if (data == null)
            return;
        var sounds = gui.resources.sounds;
        SoundManager.instance.playGui(data.isWin ? sounds.winSound : sounds.loseSound, data.isWin ? WIN_VOLUME : LOSE_VOLUME);
    }

    public void onStatistic() => gui.openBFStatisticsScreen(data!.players, states);

    public void onShare()
    {
        if (data != null)
            gui.shareBattleId(data.battleId);
    }

    public void onNext() => gui.openTitleScreen();

    public void onReplay() => this.startFlow(() => gui.openTVReplay(data!.battleId, mapId, states.select(state => state.id),
        (int)data.duration, data.battleMode, data.battleSizeMode, data, destroyToken));

    /// <summary>
    /// The three sections serve positive, negative and zero values: 5 gives +5, -3 gives -3, and 0
    /// stays without a sign. The invariant culture keeps the signs the same in every language.
    /// </summary>
    static string intToStr(int value) => value.ToString("+0;-0;0", CultureInfo.InvariantCulture);
}
