/*
 * Fills a player card by handing one public record to its avatar, flag, name and league views.
 * Both init overloads end in show, which keeps the record so that apply can write the clan name
 * again without a new call.
 */
namespace Tarnvale.Client.Screens.Players;

/// <summary>Who a player is: avatar, flag, name, clan and league.</summary>
public sealed class PlayerInfoView : LocalizedComponent
{
    public PlayerNameView playerNameView = null!;
    public AvatarView avatarView = null!;
    public FlagView flagView = null!;
    public Text clanNameLabel = null!;
    public LeagueSmallView leagueView = null!;

    AccountPublicInfo? shown;

    /// <summary>The player last shown from a public record.</summary>
    public AccountPublicInfo? state { get; private set; }

    public void init(AccountPublicInfo state, bool is2v2 = false)
    {
        this.state = state;
        show(state, is2v2);
    }

    /// <summary>
    /// Leaves the state property as it was: only the other overload sets it, while shown follows
    /// both.
    /// </summary>
    public void init(AccountState state, bool is2v2 = false) => show(state.toPublicInfo(), is2v2);

    protected override void apply()
    {
        if (shown != null)
            clanNameLabel.text = LC.clanName(shown.clanName);
    }

    void show(AccountPublicInfo player, bool is2v2)
    {
        avatarView.init(player);
        flagView.init(player);
        // Set before apply, which reads the clan name from it.
        shown = player;
        apply();
        playerNameView.init(player);
        // An inactive league view gets no rating, so it must be active before init runs.
        if (leagueView.sceneObject.activeSelf)
            leagueView.initRating(is2v2 ? player.rating2 : player.rating);
    }
}

/// <summary>A name with the premium mark.</summary>
public sealed class PlayerNameView : Component
{
    public Image icon = null!;
    public Text text = null!;

    public void init(string? playerName, bool isVip)
    {
        // A call that comes after the view is gone changes nothing.
        if (isDestroyed)
            return;
        text.text = playerName;
        icon.sceneObject.setActive(isVip);
    }

    public void init(AccountPublicInfo state) => init(state.name, state.isVip);

    public void init(AccountState state) => init(state.name, state.isVip);
}
