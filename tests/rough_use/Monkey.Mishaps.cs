/*
 * Disturbs the run from outside the player's hands, by changing the line, the display, the server,
 * the account or the neighbour directly. doOneOf draws from these deeds along with the gestures,
 * while changeMind draws from them alone.
 */
namespace Tarnvale.Tests.RoughUse;

// What happens to the player: the line, the window, the server and the neighbour.
public sealed partial class Monkey
{
    Deed[] mishaps =>
    [
        mishap(1, changeLine), mishap(0.7, cutConnection), mishap(0.4, minimise), mishap(0.7, resize), mishap(0.5, freeze),
        mishap(0.05, restartServer), mishap(0.05, restartGame), mishap(0.7, enrichAccount),
        mishap(1.5, receiveInvitation), mishap(1, receiveFriendRequest), mishap(0.4, loseFriend), mishap(1, receiveChat),
        mishap(0.3, meetRatedRival), mishap(0.6, neighbourGivesUp), mishap(0.2, neighbourReconnects),
    ];

    /// <summary>
    /// The test for me runs when a deed is drawn, so the acts may use me! without asking again. The
    /// mark isMishap makes doOneOf multiply the weight by the round's turmoil: 0.7 becomes 2.8 at
    /// 4.
    /// </summary>
    Deed mishap(double weight, Action act) => new(weight, act, () => me != null, isMishap: true);

    void changeLine()
    {
        // Repeated zeros keep the line good much of the time: no lag in half the draws, no
        // overtaking in two of three.
        line.lagFrames = dice.oneOf(0, 0, 0, 3, 10, 30);
        line.shareOvertaken = dice.oneOf(0, 0, 0.5);
        line.shareRefused = dice.oneOf(0, 0, 0.1, 0.4);
    }

    void cutConnection()
    {
        me!.connection.close();
        game.server.exchange();
    }

    void minimise()
    {
        Application.setPaused(true);
        wait(dice.Next(20));
        Application.setPaused(false);
    }

    /// <summary>The machine stalls, and the next frame finds all that the server has sent meanwhile.</summary>
    void freeze() => game.server.advance(dice.oneOf(0.5, 3, 7, 40));

    void resize()
    {
        var (width, height) = dice.oneOf((1280, 720), (1024, 768), (2520, 1080), (640, 360), (600, 900), (3840, 2160));
        Display.resize(width, height);
    }

    void restartServer()
    {
        game.server.restart();
        game.server.exchange();
        // tapServer hooks the world that the server holds now, so it follows the restart. It
        // precedes the reconnection so that the neighbour's new client meets the hooks.
        tapServer();
        neighbour.reconnect();
    }

    void restartGame() => game.restart();

    void enrichAccount()
    {
        var state = me!.account.state;
        state.balanceCoins += dice.Next(20_000);
        state.exp += dice.Next(20_000);
        // Both chests get the largest count that the config allows, whichever of them openChest
        // taps.
        state.chestWinCount = state.chestWinCount2 = game.server.world.config.chestWinMax.Max();
        state.chestWinTime = state.chestWinTime2 = game.server.world.now;
        // The state was changed on the server's side, so it is sent to the player here.
        me.sendAccountState();
    }

    void receiveInvitation() => neighbour.invite(me!.account.id);

    void receiveFriendRequest() => neighbour.befriend(me!.account.id);

    void loseFriend() => neighbour.unfriend(me!.account.id);

    void receiveChat() => neighbour.write(dice.oneOf(WORDS));

    void meetRatedRival() => neighbour.seekRatedBattle();

    void neighbourGivesUp() => neighbour.giveUp();

    void neighbourReconnects() => neighbour.reconnect();
}
