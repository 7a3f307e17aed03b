/*
 * Checks that the title screen draws in advance, or rehearses, the states that a battle will need,
 * so that its first frames meet no new one. A StateRecorder takes the place of Gpu.device and
 * notes a DrawingState for the batches and shadow casters of each pass, and the programs that are
 * freed. atTitle installs it, plays the title screen and hands the game to the test. The tests
 * then clear the recorded states between phases and compare the sets of one phase with those of
 * another.
 */
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Graphics.Drawing;
using Tarnvale.Shared.Model;
using Tarnvale.Shared.Protocol.Messages;

namespace Tarnvale.Tests.Client.Battle;

public class BattleWarmUpTests
{
    /// <summary>
    /// What a software renderer compiles anew for: the program, and the formats of the target and of the textures read.
    /// The screen's picture is colour with a 24-bit depth and no multisampling.
    /// </summary>
    readonly record struct DrawingState(
        Shader shader, string keywords, bool isShaded, (int depthBits, bool isAntialiased) target, string textures)
    {
        public override string ToString() =>
            $"{shader.name} ({shader.faces}) [{keywords}] shaded={isShaded} target={target} textures={textures}";
    }

    sealed class StateRecorder : IGraphicsDevice
    {
        public HashSet<DrawingState> states { get; } = [];

        /// <summary>The shaders and keywords whose programs the game had freed.</summary>
        public HashSet<(Shader shader, string keywords)> released { get; } = [];

        public void releaseProgram(Material material) => released.Add((material.shader, material.keywords));

        public void execute(RenderPass pass)
        {
            // A picture that a batch reads may have a paint callback, which is run here before the
            // batch is recorded. Both the material and its overrides are searched, and missing
            // overrides count as having no textures.
            foreach (var batch in pass.batches)
                foreach (var block in (MaterialPropertyBlock?[])[batch.material, batch.overrides])
                    foreach (var (_, texture) in block?.textures ?? [])
                        if (texture is RenderTexture { paint: { } paint } picture)
                            paint(picture);
            var target = pass.target is { } drawn ? (drawn.depthBits, drawn.isAntialiased) : (24, false);
            // A pass is shaded only if it has casters to draw, and then only its opaque batches
            // are recorded so; a blended batch of the same pass gets false.
            var isShaded = pass.shadowCasters is { batches.IsEmpty: false };
            foreach (var batch in pass.batches)
                states.Add(new(batch.material.shader, batch.material.keywords,
                    isShaded && batch.material.shader.blend == Blend.OPAQUE, target, texturesOf(batch)));
            // Casters get a fixed target and no textures, so their states differ only by shader
            // and keywords.
            if (pass.shadowCasters is { } sun)
                foreach (var batch in sun.batches)
                    states.Add(new(batch.material.shader, batch.material.keywords, false, (-1, false), ""));
        }

        public void readPixels(RenderTexture source, Span<Color32> pixels) { }

        /// <summary>
        /// Joins the names of both texture sets, with an override winning over the material's
        /// texture of the same name. The names are sorted because the order of a dictionary would
        /// otherwise make two strings of one state.
        /// </summary>
        static string texturesOf(Batch batch) => string.Join(", ",
            batch.material.textures.Keys.Concat(batch.overrides?.textures.Keys ?? Enumerable.Empty<string>()).Distinct().Order()
                .Select(name => kindOf(batch.overrides?.getTexture(name) ?? batch.material.getTexture(name)!)));

        /// <summary>
        /// Size matters only as power of two or not: 256 by 256 adds nothing, 256 by 100 adds "
        /// uneven".
        /// </summary>
        static string kindOf(Texture texture) =>
            texture.GetType().Name + (texture is Texture2D plain ? $" {plain.format} mipmapped={plain.hasMipmaps}" : "") +
            $" {texture.wrap}" + (int.IsPow2(texture.width) && int.IsPow2(texture.height) ? "" : " uneven");
    }

    [Fact]
    public void theTitleScreenRehearsesEveryStateThatTheLargestMapsFirstFramesDrawIn() => atTitle((game, recorder) =>
    {
        // A copy, since the recorder's own set is cleared next and then filled by the battle.
        var rehearsed = recorder.states.ToHashSet();

        recorder.states.Clear();
        startTheLargestMap(game);
        play(game, () => game.gui.bf is { bfObjectViews.Count: > 0 });
        var shown = 0;
        // The counter is raised before each frame, so 20 frames are played and the 21st call ends
        // the loop.
        play(game, () => ++shown > 20);

        // Makes sure that shaded baked terrain was drawn at all; without it, a battle that drew
        // nothing would pass the comparison below.
        Assert.Contains(recorder.states, state => state.shader.name == "from_bake" && state.isShaded);
        var unrehearsed = recorder.states.Except(rehearsed).Select(state => state.ToString()).ToList();
        Assert.True(unrehearsed.Count == 0, "Not rehearsed:\n" + string.Join("\n", unrehearsed));
    });

    [Fact]
    public void aBattleFreesTheBakingsAndTheOtherTerrainsProgramsAndTheMenusRehearseThemAgain() => atTitle((game, recorder) =>
    {
        var map = startTheLargestMap(game);
        play(game, () => game.gui.bf is { isStarted: true });
        // Only the states are cleared. The released set goes on growing from the start of the game
        // to the end of the test.
        recorder.states.Clear();
        var shown = 0;
        play(game, () => ++shown > 40);

        var tiles = game.gui.resources.bfTiles.Select(template => template.prototype).ToList();
        // One tile stands for the map's own terrain and one for the others; their keywords tell
        // the programs apart.
        var own = tiles.First(tile => tile.terrainType == map.terrainType).renderer.sharedMaterial.keywords;
        var other = tiles.First(tile => tile.terrainType != map.terrainType).renderer.sharedMaterial.keywords;
        var (toBake, fromBake) = (game.gui.resources.toBakeShader, game.gui.resources.fromBakeShader);
        // The first argument is the part that must be contained, so further released programs are
        // allowed.
        Assert.Superset(new HashSet<(Shader, string)> { (toBake, own), (toBake, other), (fromBake, other) }, recorder.released);
        Assert.Contains(recorder.states, state => state.shader == fromBake && state.keywords == own);
        // Nothing drawn since the battle started may use a freed program, as it would have to be
        // compiled again in the middle of play.
        var drawnAfterwards = recorder.states.Where(state => recorder.released.Contains((state.shader, state.keywords)));
        Assert.Empty(drawnAfterwards);

        game.session.sendToServer(new ClientSurrenderDTO());
        game.waitForScreen<GameOverScreen>();
        game.advance(3).tap("ResultNext").waitForTitleScreen();
        recorder.states.Clear();
        var frames = 0;
        play(game, () => ++frames > 100);
        var rehearsed = recorder.states.Select(state => (state.shader, state.keywords)).ToHashSet();
        // Here the first argument is the larger set: each program freed so far must have been
        // drawn again at the menus.
        Assert.Subset(rehearsed, recorder.released);
    });

    /// <summary>
    /// Runs the test with a device that records what is drawn, after five seconds at the title screen, as a player reads it
    /// before ordering a battle.
    /// </summary>
    static void atTitle(Action<TestGame, StateRecorder> test)
    {
        // The device is static and shared, so it is put back even if the test fails. It is set
        // before the game is made, to record the first frames too, and the game is disposed of
        // before the old device returns.
        var previous = Gpu.device;
        var recorder = new StateRecorder();
        Gpu.device = recorder;
        try
        {
            using var game = TestGame.atTitleScreen();
            var frames = 0;
            play(game, () => ++frames > 100);
            test(game, recorder);
        }
        finally
        {
            Gpu.device = previous;
        }
    }

    static BFMapInfo startTheLargestMap(TestGame game)
    {
        var map = game.server.server.maps.all.MaxBy(map => map.width * map.height)!;
        game.server.server.battles.start(BattleMode.BOT, BattleSizeMode.VS2, map, [game.server.player]);
        return map;
    }

    /// <summary>Frames as a window draws them: the game's step, then every camera's picture.</summary>
    static void play(TestGame game, Func<bool> until)
    {
        // The condition is asked before each frame and once more after the loop, so it must stay
        // true once it has become true. If it holds from the start, no frame is played.
        for (var frame = 0; frame < 1000 && !until(); frame++)
        {
            game.step();
            Camera.renderAll();
        }
        Assert.True(until(), "the game got there within 1000 frames");
    }
}
