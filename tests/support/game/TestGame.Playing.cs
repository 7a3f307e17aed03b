using System.Runtime.CompilerServices;
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.Screens.Title;
using Tarnvale.Engine.Input;

namespace Tarnvale.Tests.Support.Game;

public sealed partial class TestGame
{
    // Long enough for a fade or a slide.
    const float SETTLING_SECONDS = 0.3f;

    // One to handle an answer, and two for what it shows to begin fading in.
    const int QUIET_FRAMES = 3;
    const int MAX_SETTLING_FRAMES = 200;

    // The parts of a connection's life that take real time, on other threads. Game time stands still during them.
    enum Link { IDLE, CONNECTING, LISTENING }

    volatile Link link;
    bool wasTalking;

    /// <summary>One frame of the client, then the server's turn; what it sends is handled in the next frame.</summary>
    public TestGame step(float seconds = TestEngine.FRAME)
    {
        waitForSocket();
        engine.step(seconds);
        waitForSocket();
        var before = server.received.Count;
        server.exchange();
        wasTalking = server.received.Count > before;
        return this;
    }

    public TestGame frames(int count) => advance(count * TestEngine.FRAME);

    /// <summary>Plays that much game time; longer frames get through a battle sooner.</summary>
    public TestGame advance(float seconds, float frame = TestEngine.FRAME)
    {
        for (var left = MathF.Round(seconds / frame); left > 0; left--)
            step(frame);
        return this;
    }

    /// <summary>Plays until the input has been taken and the requests that it caused have been answered and handled.</summary>
    public TestGame settle()
    {
        for (int quiet = 0, left = MAX_SETTLING_FRAMES; quiet < QUIET_FRAMES && left > 0; left--)
        {
            step();
            quiet = InputQueue.isEmpty && !wasTalking ? quiet + 1 : 0;
        }
        return this;
    }

    /// <summary>Plays until the condition holds, and fails the test after that much game time.</summary>
    public TestGame waitFor(
        Func<bool> condition, float seconds = 20, float frame = TestEngine.FRAME,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = seconds / frame; !condition(); left--)
        {
            if (left <= 0)
                throw failure($"Waited {seconds} s of game time for {what}.");
            step(frame);
        }
        return this;
    }

    /// <summary>Plays until the task has ended, and gives its value or throws its failure.</summary>
    public T resultOf<T>(Task<T> task)
    {
        waitFor(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public TestGame waitForText(string label) => waitFor(() => sees(label), what: $"'{label}'");

    /// <summary>Has the server record a battle, and opens its replay as the TV's list would.</summary>
    public BattlefieldScreen openRecordedReplay()
    {
        server.server.showcase.recordNext();
        var info = resultOf(session.searchTV("", BattleMode.NONE, BattleSizeMode.NONE, DurationMode.GRATE_0, 0, 0, default))[0];
        gui.openTVReplay(info.id, info.mapId, [.. info.players.Select(player => player.id)], info.duration, info.mode,
            info.size, null, default).forget();
        return waitForScreen<BattlefieldScreen>();
    }

    public T waitForScreen<T>(float seconds = 20) where T : BaseScreen =>
        waitFor(() => gui.currentScreen is T { isActiveAndEnabled: true }, seconds, what: typeof(T).Name).settle().screen<T>();

    public TestGame waitForTitleScreen()
    {
        waitForScreen<TitleScreen>();
        return this;
    }

    /// <summary>Has the server send the messages, and lets the client handle them.</summary>
    public TestGame push(params ServerDTO[] messages)
    {
        Array.ForEach(messages, message => server.world.send(account.id, message));
        return settle();
    }

    /// <summary>Changes the player's account on the server, which tells the client.</summary>
    public TestGame changeAccount(Action<AccountState> change)
    {
        change(server.world.accounts[account.id].state);
        server.world.peerOf(account.id)!.sendAccountState();
        return settle();
    }

    /// <summary>The server closes the connection. The next session begins a second later.</summary>
    public TestGame cutConnection()
    {
        server.world.peerOf(account.id)!.connection.close();
        return settle();
    }

    // No frame passes meanwhile, or the speed of other threads would decide when queued input arrives.
    void waitForSocket()
    {
        bool isAtRest() => link is Link.IDLE || (link is Link.LISTENING && session.connection.isOpen);

        if (isAtRest())
            return;
        var patience = new Patience("the client's socket");
        while (!isAtRest() && patience.pause())
            Runtime.runPosted();
    }

    void followConnection(LogEntry entry)
    {
        const string CONNECTION = "[ClientTcpConnection]: ";
        if (entry.message.EndsWith("]: session end correct", StringComparison.Ordinal))
            link = Link.IDLE;
        else if (entry.message.Split(CONNECTION, 2) is [_, var line])
        {
            link = line switch
            {
                "listen" => Link.LISTENING,
                _ when line.StartsWith("try reconnect", StringComparison.Ordinal) => Link.CONNECTING,
                _ when link == Link.CONNECTING => Link.IDLE,
                _ => link,
            };
        }
    }
}
