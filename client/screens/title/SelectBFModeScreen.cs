using Tarnvale.Client.Screens.Header;

namespace Tarnvale.Client.Screens.Title;

/// <summary>The choice between a battle against the bot, a rated one and a friendly one.</summary>
public sealed class SelectBFModeScreen : ScreenWithHeader
{
    public void onBot() => orderDuel(BattleMode.BOT);

    public void onV1() => orderDuel(BattleMode.RATING);

    /// <summary>A friendly battle begins with the choice of its map.</summary>
    public void onVF() => gui.openMapsScreen();

    /// <summary>Rated team battles can't be ordered.</summary>
    public void onV2() { }

    void orderDuel(BattleMode mode) =>
        gui.session.sendBFOrder(mode, BattleSizeMode.VS2, [gui.session.accountState.toPublicInfo()], null).forget();
}
