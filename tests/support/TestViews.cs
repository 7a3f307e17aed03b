/*
 * Builds object views from the client's templates on top of a game at the title screen, holds them
 * in one list and steps them by hand. A test adds views, advances time and may clear the list to
 * start again; disposing ends the game.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Objects;

namespace Tarnvale.Tests.Support;

/// <summary>
/// Object views of two players, made from their real templates and stepped on flat ground with no battle round them.
/// </summary>
public sealed class TestViews(GameSetup? setup = null) : IDisposable
{
    readonly List<BFObjectView> views = [];

    public TestGame game { get; } = TestGame.atTitleScreen(setup);
    public BFPlayerModel neutral { get; } = new();
    public BFPlayerModel blue { get; } = player(index: 1, flagColorId: 64, lightColorId: 0);
    public BFPlayerModel red { get; } = player(index: 2, flagColorId: 0, lightColorId: 2);

    public BFLiveObjectView add(BFObjectType type, Vector2 position = default, BFPlayerModel? owner = null) =>
        add<BFLiveObjectView>(type, position, owner);

    public T add<T>(BFObjectType type, Vector2 position = default, BFPlayerModel? owner = null) where T : BFObjectView
    {
        var view = (T)game.gui.resources.getTemplateByType(type).instantiate();
        // Ids count up from 1, and start there again after clear. A crystal goes to the neutral
        // player even when an owner is passed.
        view.init(views.Count + 1, type, type == BFObjectType.CRYSTAL ? neutral : owner ?? blue, game.gui);
        view.positionView = position;
        views.Add(view);
        return view;
    }

    public void advance(float seconds, float frame = TestEngine.FRAME)
    {
        // Time is rounded to whole frames: 1 second in frames of 0.3 gives 3 steps, so 0.9 seconds
        // pass.
        for (var left = MathF.Round(seconds / frame); left > 0; left--)
        {
            // FindAll makes a new list, so an update that changes the views can't upset the loop.
            // Destroyed views stay listed but are skipped.
            views.FindAll(view => !view.isDestroyed).ForEach(view => view.update(frame));
            game.engine.step(frame);
        }
    }

    public void clear()
    {
        views.ForEach(view => view.removeFromMap());
        views.Clear();
    }

    public void Dispose() => game.Dispose();

    static BFPlayerModel player(int index, int flagColorId, int lightColorId) => new()
    {
        playerIndex = index,
        teamIndex = index,
        flagColorId = flagColorId,
        lightColorId = lightColorId,
        accountInfo = new() { flagSymbolId = 17 * index, flagSymbolColorId = 112 },
    };
}
