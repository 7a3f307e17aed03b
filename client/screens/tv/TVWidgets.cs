/*
 * Copies the data handed to init into labels: a player's figures, and a league number with its
 * name.
 */
using Tarnvale.Client.Screens.Players;

namespace Tarnvale.Client.Screens.Tv;

/// <summary>A player's rating, wins and actions per minute.</summary>
public sealed class TVPlayerInfoView : Component
{
    public Text ratingLabel = null!;
    public Text? winsLabel;
    public Text? apmLabel;

    public void init(AccountPublicInfo state, bool is2v2)
    {
        ratingLabel.text = $"{state.getRating(is2v2)}";
        // Without this label the right side is not evaluated at all. Battles of two against two
        // have their own win statistic, as they have their own rating.
        winsLabel?.text = is2v2 ? state.winStat2(isWrap: false) : state.winStat(isWrap: false);
        apmLabel?.text = $"{state.apm}";
    }
}

/// <summary>An option of the league filter.</summary>
public sealed class LeagueVLItemRendererSelectable : VLItemRendererSelectable
{
    public LeagueSmallView view = null!;
    public Text nameText = null!;

    public override void init(object data, int index)
    {
        // The data has to be a boxed int, as the cast throws for any other type, even a boxed
        // long.
        view.initLeague((int)data);
        nameText.text = LC.getLeagueText((int)data);
    }
}
