using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.Screens.Account;
using Tarnvale.Client.Screens.Title;
using Tarnvale.Engine.Input;

namespace Tarnvale.Tests.RoughUse;

// The two things that are done with a purpose: reaching a place that chance seldom finds, and getting home from anywhere.
public sealed partial class Monkey
{
    const float LONGEST_WAY_HOME_SECONDS = 60;

    // The controls that lead out of somewhere, the most urgent first.
    static readonly string[] EXITS =
        ["PlayAsGuest", "OK", "LayoutDone", "Close", "StopReplay", "Surrender", "ResultNext", "Back", "Menu", "Alert"];

    static readonly string[][] ROUTES =
    [
        ["Shop"], ["Friends"], ["Chat"], ["Leaders"], ["Guide"], ["Profile"], ["Settings"], ["Battle", "Bot"],
        ["Battle", "Rating"], ["Battle", "Friends", "ViewMap3D"], ["Battle", "Friends", "ChooseMap", "Add", "Battle"],
        ["TV", "WatchBattle"], ["Settings", "SettingsInterface", "EditLayout"], ["Settings", "SettingsGeneral", "Link"],
    ];

    Action[] walks =>
        [.. ROUTES.Select(route => (Action)(() => walk(route))), fightBot, openChest, watchOwnReplay, fightBot, watchOwnReplay];

    bool isHome =>
        place is TitleScreen { isActiveAndEnabled: true } && me != null && battle == null && game.session.connection.isOpen
        && game.alert == null;

    void walk(params string[] names)
    {
        foreach (var name in names)
        {
            tryTap(name);
            wait(frames: 4);
        }
    }

    /// <summary>Backs out of whatever is going on and hurries elsewhere, ahead of what the server has yet to say.</summary>
    void changeMind()
    {
        if (dice.chance(0.5))
            tryTap("AcceptInvitation");
        for (var left = dice.Next(6); left > 0; left--)
            _ = tryTap("Back") || tryTap("Close") || tryTap("ResultNext");
        foreach (var name in dice.oneOf([dice.oneOf(ROUTES), ["TV", "WatchBattle"], ["WatchReplay"], ["Battle", "Bot", "Back"]]))
        {
            if (dice.chance(0.2 * turmoil))
                doOneOf(mishaps);
            if (dice.chance(0.3))
                tryTap("AcceptInvitation");
            for (var patience = 8; patience > 0 && !tryTap(name); patience--)
                wait(frames: 4);
        }
    }

    void fightBot()
    {
        walk("Battle", "Bot");
        battle?.battle.stage.skipCountdown();
        wait(frames: 5);
    }

    void watchOwnReplay()
    {
        fightBot();
        if (isFighting())
            sendRaid();
        waitSeconds(8);
        walk("Menu", "Surrender", "OK");
        if (dice.chance(0.7))
            walk("WatchReplay");
    }

    // The recording of a rough battle must play as well as the battle did.
    void watchToTheEnd()
    {
        walk("Menu", "Surrender", "OK", "WatchReplay");
        waitSeconds(1);
        walk([.. Enumerable.Repeat("Faster", 8)]);
        for (var patience = 30; patience > 0 && gui.bfReplayController != null; patience--)
            waitSeconds(1);
    }

    void openChest()
    {
        enrichAccount();
        wait(frames: 3);
        walk(dice.oneOf("Chest0", "Chest1"));
    }

    /// <summary>With the line mended and the neighbour quiet, what is on screen must lead to a title screen that works.</summary>
    void goHome()
    {
        note("goHome");
        line.mend();
        letGo();
        Keyboard.release(Key.SHIFT);
        finishInput();
        Assert.False(isOnMap() && gui.bf!.inputController.isDown, "The battle still feels a finger");
        if (isFighting() && dice.chance(0.5))
            watchToTheEnd();
        var deadline = Time.unscaledTime + LONGEST_WAY_HOME_SECONDS;
        while (!isHome || !isTitleScreenWorking())
        {
            Assert.True(Time.unscaledTime < deadline, $"The player is stuck, seeing: {string.Join(" | ", game.texts)}");
            takeAnExit();
            waitSeconds(0.2f);
            neighbour.readInbox();
        }
        Assert.Null(gui.bf);
        Assert.Null(gui.bfReplayController);
        Assert.True(gui.bg.activeSelf, "The menus have lost their background");
        Assert.Equal(1, Time.timeScale);
        Assert.Single(gui.screenContainer.children);
    }

    bool isTitleScreenWorking()
    {
        // What is still under way may yet lead elsewhere.
        while (!line.isEmpty)
            wait(frames: 2);
        return isHome && tryTap("Battle") && place is SelectBFModeScreen && tryTap("Back") && isHome;
    }

    void takeAnExit()
    {
        if (place is LoginDialog login && Array.Find(login.toggles, box => !box.isOn) is { } unticked)
            click(TestGame.centerOf(unticked));
        else if (EXITS.Any(tryTap) || isHome)
            return;
        // A chest and an open drop-down list take a click anywhere, and a double click ends the photo mode.
        else if (place is BattlefieldScreen)
            doubleClick(aimAtGround());
        else
            click(dice.within(window));
        finishInput();
    }
}
