using Tarnvale.Engine.Graphics.Drawing;

namespace Tarnvale.Client.Battle.Terrain;

/// <summary>
/// Prepares in the menus what the first battle would otherwise wait for. It has the battle's music made on the pool,
/// which takes seconds of several cores. And while no battle is on, it draws one tiny picture a frame in each program and
/// drawing state that building and showing a battle needs: the same shaders and keywords, into targets of the same
/// formats, with textures of the same kinds. A software renderer compiles a program's machine code at its first draw in
/// each state, a tenth of a second or more each time, and all of that would otherwise fall into the frames that build the
/// first battle. On the title screen those frames come slower for a few seconds.
/// A second into a battle it lets go what only the load and the menus need: what the device compiled for the baking and
/// for the other terrains, a few megabytes a program, which the menus after the battle rehearse again; and the menu music.
/// </summary>
public sealed class BattleWarmUp : Component
{
    /// <summary>In pixels: the compiled code is the same for any size.</summary>
    const int SIDE = 16;

    /// <summary>The title screen's first frames are left alone, so that it shows at once.</summary>
    const int QUIET_FRAMES = 10;

    /// <summary>By then the sound device has ended the menu music, which the battle's music took over from.</summary>
    const int SETTLING_FRAMES = 20;

    public GUIController gui = null!;

    Queue<Action>? steps;
    ClientBattlefield? trimmedBattle;
    int frames;
    int battleFrames;

    /// <summary>Whether every picture has been drawn.</summary>
    public bool isDone => steps is { Count: 0 };

    protected override void update()
    {
        if (Gpu.device is not { } device || ++frames <= QUIET_FRAMES)
            return;
        if (gui.bf != null)
        {
            if (gui.bf is { isStarted: true } battle && battle != trimmedBattle && ++battleFrames > SETTLING_FRAMES)
                letGoIn(battle, device);
            return;
        }
        battleFrames = 0;
        if (steps == null || (isDone && trimmedBattle != null))
        {
            steps = new(stepsOf(gui.resources, gui.bfTemplate.prototype));
            trimmedBattle = null;
            if (Mixer.current != null)
                gui.resources.sounds.bf0Music.load();
        }
        if (steps.TryDequeue(out var step))
            step();
    }

    void letGoIn(ClientBattlefield battle, IGraphicsDevice device)
    {
        foreach (var material in unneededIn(gui.resources, battle.mapInfo.terrainType))
            device.releaseProgram(material);
        gui.resources.sounds.mainMenuMusic.unload();
        Runtime.releaseUnusedMemory();
        (trimmedBattle, battleFrames) = (battle, 0);
    }

    /// <summary>What a battle on that terrain no longer draws once it has begun: it has baked its ground.</summary>
    static IEnumerable<Material> unneededIn(Resources resources, BFTerrainType terrain)
    {
        foreach (var tile in resources.bfTiles.Select(template => template.prototype).DistinctBy(tile => tile.terrainType))
        {
            yield return new Material(tile.renderer.sharedMaterial) { shader = resources.toBakeShader };
            if (tile.terrainType == terrain)
                continue;
            yield return new Material(tile.renderer.sharedMaterial) { shader = resources.fromBakeShader };
            yield return tile.mapRendererMaterial;
            if (tile.depthsMaterial is { } depths)
                yield return depths;
        }
    }

    /// <summary>What every battle draws first, then what each terrain adds.</summary>
    static IEnumerable<Action> stepsOf(Resources resources, ClientBattlefield battlefield)
    {
        var tiles = resources.bfTiles.Select(template => template.prototype).DistinctBy(tile => tile.terrainType).ToList();
        if (tiles.Count == 0)
            yield break;
        var models = modelMaterials(resources.buildingBlankMaterial).ToList();
        var stage = new Stage(tiles[0].renderer.mesh!, models[0]);
        foreach (var model in models)
            yield return () => stage.shoot(model, stage.tileMesh);
        yield return () => stage.shoot(new Material(Shader.UNLIT), stage.tileMesh);
        // Markers and effects, from their mipmapped pictures.
        yield return () => stage.shoot(new Material(Shader.UNLIT), stage.tileMesh, new Texture2D(SIDE, SIDE));
        yield return () => stage.shootFog(battlefield.warFog);
        yield return () => stage.paintMap(new RenderTexture(SIDE, SIDE) { isAntialiased = true }, null, new(Shader.UNLIT));
        foreach (var tile in tiles)
        {
            yield return () => stage.bake(tile, resources.toBakeShader);
            yield return () => stage.paintMap(new RenderTexture(SIDE, SIDE), tile, null);
            yield return () => stage.paintMap(new RenderTexture(SIDE, SIDE) { isAntialiased = true }, tile, null);
            yield return () => stage.shoot(
                new Material(tile.renderer.sharedMaterial) { shader = resources.fromBakeShader }, stage.tileMesh,
                new CompressedTexture(SIDE, SIDE));
            if (tile.depthsMaterial is { } depths)
                yield return () => stage.shoot(depths, Mesh.QUAD);
        }
        yield return stage.Dispose;
    }

    /// <summary>The models' keywords as the players' colours set them: units, buildings, buildings going up, the neutral.</summary>
    static IEnumerable<Material> modelMaterials(Material blank)
    {
        foreach (var (isBlank, isLava, isOwned) in ((bool, bool, bool)[])
                 [(false, false, true), (false, true, true), (false, false, false), (true, false, false)])
        {
            var material = new Material(blank);
            material.setKeyword("_BLANK", isBlank);
            if (isOwned)
            {
                BFPlayerModel.setMaterialNormalMapEnable(material, LocalSettings.instance.data.isNormalMaps);
                BFPlayerModel.setMaterialLavaEnable(material, isLava);
            }
            yield return material;
        }
    }

    /// <summary>A camera over a little scene of its own, drawn at once and taken down before anything else draws.</summary>
    sealed class Stage(Mesh tileMesh, Material caster) : IDisposable
    {
        // As the screen's picture: colour and a 24-bit depth, no multisampling.
        readonly RenderTexture screen = new(SIDE, SIDE, 24);

        public Mesh tileMesh { get; } = tileMesh;

        /// <summary>The thing drawn, beside a model that throws a shadow, as in every battle; with its own picture, if given.</summary>
        public void shoot(Material material, Mesh mesh, Texture? picture = null)
        {
            using var _ = picture;
            if (picture != null)
                material = new(material) { mainTexture = picture };
            var scene = new SceneObject("Rehearsal");
            scene.add(new SceneObject("shown").addComponent(new MeshRenderer { mesh = mesh, sharedMaterial = material }));
            scene.add(new SceneObject("caster")
                .addComponent(new MeshRenderer { mesh = tileMesh, sharedMaterial = caster }));
            // Into the scene, where renderers run.
            scene.transform.setParent(null);
            var camera = new SceneObject("RehearsalCamera").addComponent(
                new Camera { targetTexture = screen, subject = scene.transform, farClip = 100 });
            camera.transform.localRotation = Euler.rotation(45, 45, 0);
            camera.transform.localPosition = -camera.transform.forward * 20;
            camera.render();
            camera.sceneObject.destroy();
            scene.destroy();
        }

        /// <summary>The fog over the ground, with a hole cut into its texture.</summary>
        public void shootFog(WarFog fog)
        {
            var holes = new RenderPass { projection = RenderPass.flatProjection(0, 1, 0, 1) };
            var hole = new Material(fog.quadMaterial) { mainTexture = WarFog.circle };
            var picture = new RenderTexture(SIDE + 2, SIDE + 2, depthBits: 0)
            {
                paint = target =>
                {
                    holes.target = target;
                    holes.drawRect(new(0, 0, 1, 1), hole);
                    holes.execute();
                },
            };
            picture.invalidate();
            var renderer = fog.getComponent<MeshRenderer>()!;
            shoot(renderer.sharedMaterial, renderer.mesh!, picture);
        }

        /// <summary>A tile baked as the battle's atlas bakes it.</summary>
        public void bake(BFTileView tile, Shader toBakeShader)
        {
            using var target = new RenderTexture(SIDE, SIDE) { isAntialiased = true };
            var pass = new RenderPass { target = target, projection = RenderPass.flatProjection(0, 1, 0, 1) };
            pass.draw(tile.renderer.mesh!, new Material(tile.renderer.sharedMaterial) { shader = toBakeShader }, Matrix4x4.Identity);
            pass.execute();
        }

        /// <summary>A map's picture, of a tile or of the marks drawn over it.</summary>
        public void paintMap(RenderTexture target, BFTileView? tile, Material? mark)
        {
            var pass = new RenderPass { target = target, projection = RenderPass.flatProjection(-1, 1, -1, 1) };
            if (tile != null)
                pass.draw(tile.mesh, tile.mapRendererMaterial, Matrix4x4.CreateRotationX(-MathF.PI / 2));
            if (mark != null)
                pass.drawRect(new(-1, -1, 2, 2), mark);
            pass.execute();
            target.Dispose();
        }

        public void Dispose() => screen.Dispose();
    }
}
