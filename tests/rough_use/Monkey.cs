using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.Client.Gui.Dialogs;
using Tarnvale.LocalServer.Sessions;
using Tarnvale.Platform.SignIn;

namespace Tarnvale.Tests.RoughUse;

/// <summary>
/// Plays the whole game at random, in rounds. A round may begin with a walk to some deep place, goes on with random deeds of
/// the player and of the world, and ends with the way back to the title screen. The same seed gives the same run.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    const int DIARY_LINES_REPORTED = 40;

    readonly int seed;
    readonly Dice dice;
    readonly TestGame game;
    readonly BadLine line;
    readonly Neighbour neighbour;
    readonly Deed[] deeds;
    float frameSeconds = 0.05f;

    // How much more often than usual mishaps come in this round.
    double turmoil;

    public Monkey(int seed)
    {
        this.seed = seed;
        dice = new Dice(seed);
        line = new BadLine(dice);
        deeds = [.. gestures, .. battleDeeds, .. mishaps];
        NameGenerator.random = new Random(seed);
        game = TestGame.atLoginDialog(new GameSetup { language = dice.oneOf("en", "ru") });
        neighbour = new Neighbour(game, dice);
    }

    /// <summary>What was done, and where.</summary>
    public List<string> diary { get; } = [];

    /// <summary>The screens and dialogs that were shown, and the messages that the server served.</summary>
    public HashSet<Type> typesMet { get; } = [];

    public HashSet<BFObjectType> ordersGiven { get; } = [];
    public bool hasLoadedBalloon { get; private set; }
    public int deedCount { get; private set; }
    public int refusedCount => line.refusedCount;

    GUIController gui => game.gui;

    /// <summary>None while the player is offline. Signing in may change the account.</summary>
    Peer? me => game.server.world.onlinePeers.FirstOrDefault(peer => peer.account.id != neighbour.id);

    Component? place => gui.guiCanvas.sceneObject.getComponentInChildren<Dialog>() ?? (Component?)gui.currentScreen;

    public void play(int rounds)
    {
        try
        {
            furnishServer();
            for (var round = 0; round < rounds; round++)
                playRound(round);
        }
        catch (Exception failure)
        {
            var lastLines = string.Join('\n', diary.TakeLast(DIARY_LINES_REPORTED));
            throw new InvalidOperationException($"Seed {seed} failed after:\n{lastLines}", failure);
        }
    }

    public void Dispose()
    {
        NameGenerator.random = Random.Shared;
        MathUtil.init(Random.Shared.NextSingle);
        game.Dispose();
    }

    void furnishServer()
    {
        game.server.server.showcase.recordNext();
        // The test user has played before, so that signing in asks which account to keep.
        using (var former = game.meet("Former"))
        {
            var user = game.testUser;
            former.request<ServerAccountStatesResponseDTO>(
                new ClientLinkGoogleDTORequestDTO { googleAuthCode = user.authCode, googleUserId = user.userId });
            (former.stored.battles, former.stored.exp) = (3, 500);
        }
        tapServer();
    }

    void tapServer()
    {
        game.server.world.intercept = line.intercept;
        game.server.world.received += (_, message) =>
        {
            typesMet.Add(message.GetType());
            if (message is ClientCastDTO order)
                ordersGiven.Add(order.bfObjectType);
        };
    }

    void playRound(int round)
    {
        frameSeconds = dice.oneOf(0.02f, 0.05f, 0.05f, 0.1f);
        turmoil = dice.oneOf(0.1, 0.5, 1, 4);
        if (round > 0)
            walks[(seed + round) % walks.Length]();
        changeLine();
        for (var left = dice.Next(5, 60) * (battle == null ? 1 : 4); left > 0; left--)
        {
            doOneOf(deeds);
            // Often too short for an answer to come or a fade to end.
            wait(frames: dice.oneOf(0, 1, 3, 3, 4, 6, 12));
            neighbour.readInbox();
        }
        goHome();
    }

    void doOneOf(Deed[] choices)
    {
        var possible = Array.FindAll(choices, deed => deed.isPossible?.Invoke() != false);
        if (possible.Length == 0)
            return;
        var chosen = dice.weighted(possible, deed => deed.isMishap ? deed.weight * turmoil : deed.weight);
        note(chosen.act.Method.Name);
        chosen.act();
        deedCount++;
    }

    void note(string what) => diary.Add($"{Time.unscaledTime,8:F2} {place?.GetType().Name}: {what}");

    void wait(int frames)
    {
        // Chance sways aircraft, and so decides what a tap hits. Each start of the game puts its own source back.
        MathUtil.init(() => Time.frameCount * 37 % 101 / 101f);
        for (var i = 0; i < frames; i++)
        {
            line.step();
            game.step(frameSeconds);
            stageNewBattle();
        }
        if (place is { isActiveAndEnabled: true } shown)
            typesMet.Add(shown.GetType());
        hasLoadedBalloon |= gui.bf?.getMyUnits().OfType<Balloon>().Any(balloon => balloon.getNoWorkerCount() > 0) == true;
        game.server.received.Clear();
        Assert.False(Application.isQuitting, "The game has quit");
    }

    void waitSeconds(float seconds) => wait((int)MathF.Ceiling(seconds / frameSeconds));

    /// <summary>Something that may happen next, as often as its weight says.</summary>
    sealed record Deed(double weight, Action act, Func<bool>? isPossible = null, bool isMishap = false);
}
