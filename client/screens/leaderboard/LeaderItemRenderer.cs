/*
 * Fills one leaderboard row from a LeaderboardItem, in one of two layouts chosen by whether the
 * item carries an account. init stores the item, switches the two boxes and hands over to
 * showPlayer or showTitle; showPlayer ends in initPlace, which dresses the place and schedules its
 * shine. A later click reads the stored item, so a title row opens nothing.
 */
using Tarnvale.Client.Screens.Players;
using Tarnvale.Engine.Animation;

namespace Tarnvale.Client.Screens.Leaderboard;

/// <summary>One row of a leaderboard: a player, or with no account the title of a league.</summary>
public sealed class LeaderboardItem
{
    public AccountPublicInfo? accountState;
    public int currentRating;

    /// <summary>Counted from 0.</summary>
    public int place;

    public string winStat = "";
    public int titleLeague;
    public int titlePlayerCount;
}

/// <summary>Shows a <see cref="LeaderboardItem"/>. A click opens the player's profile.</summary>
public sealed class LeaderItemRenderer : VLItemRenderer, IPointerClickHandler
{
    const float FIRST_SHINE_SECONDS = 3;

    /// <summary>
    /// Indexed by place from 0, and its length decides how many places get a medal.
    /// </summary>
    static readonly Color[] MEDAL_COLORS = [new(0.8f, 0.8f, 0), new(0.8f, 0.8f, 0.8f), new(0.91f, 0.47f, 0.02f)];
    static readonly Color PLAIN_COLOR = new(0.77f, 0.77f, 1);

    public PlayerInfoView playerInfoView = null!;
    public Text ratingLabel = null!;
    public Text levelLabel = null!;
    /// <summary>
    /// Optional, as is apmLabel: showPlayer skips either one where it is not set.
    /// </summary>
    public Text? winsLabel;
    public Text? apmLabel;
    public Text placeLabel = null!;
    public Image placeFrameImage = null!;

    /// <summary>The medal of the first three places.</summary>
    public SceneObject placeFrame = null!;

    /// <summary>The frame of every other place.</summary>
    public Image placeFrame2 = null!;

    public LeagueSmallView leagueView = null!;
    public Sprite[] placeFrameIcons = null!;
    public SceneObject playerBox = null!;
    public SceneObject titleBox = null!;
    public LeagueSmallView titleLeagueView = null!;
    public Text titleLeagueText = null!;
    public Text titlePlayerCountText = null!;

    LeaderboardItem? leaderboardItem;

    public override void init(object data, int index)
    {
        var item = leaderboardItem = (LeaderboardItem)data;
        // Both boxes are set on every call, so a renderer given a title after a player, or the
        // reverse, shows only the one that applies.
        playerBox.setActive(item.accountState != null);
        titleBox.setActive(item.accountState == null);
        if (item.accountState is { } player)
            showPlayer(player, item);
        else
            showTitle(item);
    }

    public void initPlace(int place)
    {
        if (place < 0)
        {
            placeFrame.setActive(false);
            return;
        }
        // Places count from 0 but read from 1: place 2 reads 3 and takes the last medal, while
        // place 3 reads 4 and gets the plain frame.
        var hasMedal = place < MEDAL_COLORS.Length;
        placeLabel.text = $"{place + 1}";
        placeFrame.setActive(hasMedal);
        placeFrame2.sceneObject.setActive(!hasMedal);
        // Medal places pick their own icon, so placeFrameIcons needs at least as many entries as
        // MEDAL_COLORS. The others share entry 0.
        placeFrameImage.sprite = placeFrameIcons[hasMedal ? place : 0];
        placeFrameImage.color = hasMedal ? MEDAL_COLORS[place] : PLAIN_COLOR;
        // Each place waits a second longer than the one above it, so the shine runs down the list:
        // place 0 after 3 seconds, place 2 after 5.
        invoke(playShine, FIRST_SHINE_SECONDS + place);
    }

    public void playShine() => placeFrameImage.getComponent<AnimationPlayer>()!.play();

    public void onPointerClick(PointerEvent e)
    {
        if (leaderboardItem?.accountState is { } player)
            GUIController.instance.openPlayerScreen(player);
    }

    void showPlayer(AccountPublicInfo player, LeaderboardItem item)
    {
        playerInfoView.init(player);
        levelLabel.text = LC.getLvlText(player.getLevel(GUIController.instance.gameConfig), isWrap: false);
        ratingLabel.text = $"{item.currentRating}";
        winsLabel?.text = item.winStat;
        apmLabel?.text = $"{player.apm}";
        leagueView.initRating(item.currentRating);
        initPlace(item.place);
    }

    void showTitle(LeaderboardItem item)
    {
        titleLeagueView.initLeague(item.titleLeague);
        titleLeagueText.text = LC.getLeagueText(item.titleLeague);
        titlePlayerCountText.text = $"{item.titlePlayerCount}";
    }
}
