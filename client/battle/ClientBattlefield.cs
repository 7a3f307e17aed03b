using Tarnvale.Client.Battle.Controls;
using Tarnvale.Client.Battle.Terrain;
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.BattleViews.Objects;

namespace Tarnvale.Client.Battle;

/// <summary>
/// One battle or replay as the client sees it. The server decides everything: the battlefield draws what it is told, turns
/// touches into orders and plays the feedback. This file holds its life from <see cref="init"/> to <see cref="close"/>.
/// </summary>
public sealed partial class ClientBattlefield : Component
{
    const int MINIMAP_PIXELS = 300;

    // Where the camera waits for the first command centre.
    static readonly Vector2 FIRST_CAMERA_CENTER = new(47, 104);

    public long bfId;
    public Transform tileContainer = null!;
    public Transform objectContainer = null!;
    public WarFog warFog = null!;
    public GUIController gui = null!;
    public GameConfig gameConfig = null!;
    public BFMapInfo mapInfo = null!;
    public BattleSizeMode mapSize;
    public BattleMode mapMode;
    public IList<AccountPublicInfo> mapAccountStates = [];
    public int botCount;
    public int tileWidth;
    public int tileHeight;

    /// <summary>In cells, as is the height.</summary>
    public int bfWidth;

    public int bfHeight;
    public Material terrainMaterial = null!;
    public int layerMaskTerrain;
    public BFInputController inputController = null!;
    public BFCameraController cameraController = null!;
    public BattlefieldScreen bfScreen = null!;
    public AbilityPanel abilityPanel = null!;
    public UnitGroupPanel unitGroupPanel = null!;
    public Minimap minimap = null!;

    /// <summary>Holds the objects' overlays and the fly texts.</summary>
    public RectTransform unitUI = null!;

    /// <summary>None in a live battle.</summary>
    public BFReplayController? bfReplayController;

    Log log = null!;

    public bool isStarted { get; private set; }
    public bool isReplay => bfReplayController != null;

    Resources resources => gui.resources;
    static SettingsData settings => LocalSettings.instance.data;
    string sizeName => mapSize.ToString().ToLowerInvariant();
    string modeName => mapMode.ToString().ToLowerInvariant();

    /// <summary>From here on the server's messages build views, but nothing moves before <see cref="start"/>.</summary>
    public ClientBattlefield init(GUIController gui, ServerCreateBFDTO dto, BattlefieldScreen bfScreen,
        BFReplayController? controller)
    {
        log = Log.instance.createLog(this);
        this.gui = gui;
        bfReplayController = controller;
        gameConfig = gui.gameConfig;
        (bfId, bfTime, mapSize, mapMode, mapAccountStates) = (dto.bfId, dto.bfTime, dto.size, dto.mode, dto.accountStates);
        botCount = mapAccountStates.Count(account => account.isBot);
        Statistic.trackEventBFStart(sizeName, modeName, botCount);

        bindScreen(bfScreen);
        createGround(dto.mapInfo.unzip());
        cameraController = gui.mainCamera.getComponent<BFCameraController>()!;
        cameraController.center = cameraController.centerTarget = FIRST_CAMERA_CENTER;
        createPlayerModels(dto);
        inputController = new BFInputController(cameraController, gui.guiCanvas);
        createMinimap();

        LocalSettings.instance.onChangeEvent += onChangeSettings;
        onChangeSettings(settings);
        initGUI();
        updateBFLabelTime();
        validateFreeWorkersLoop();
        initMessageListeners();
        gui.session.sendPing(0);
        return this;
    }

    public new void start() => isStarted = inputController.isEnable = true;

    public void stop()
    {
        isStarted = inputController.isEnable = false;
        cameraController.shakePosY = 0;
        marineFireSoundManager.stopAll();
        SoundManager.instance.stopAll();
        SoundManager.instance.stopMusic();
        Time.timeScale = 1;
    }

    public void close()
    {
        removeMessageListeners();
        LocalSettings.instance.onChangeEvent -= onChangeSettings;
        Time.timeScale = 1;
        log.info("closed");
    }

    /// <summary>Whoever watches a replay gives no orders.</summary>
    public void sendToServer(ClientDTO dto)
    {
        if (!isReplay)
            gui.session.sendToServer(dto);
    }

    public Exception newException(string message) => new InvalidOperationException(
        FormattableString.Invariant($"{message} bfId = {bfId} bfTime = {bfTime} isReplay = {isReplay}"));

    /// <summary>The settings that are not handled here are read at each use.</summary>
    public void onChangeSettings(SettingsData settings)
    {
        foreach (var model in playerModels)
            model.setNormalMapEnable(settings.isNormalMaps);
        foreach (var view in bfObjectViews.Values.OfType<BFLiveObjectView>())
            view.updateMinimapColor();
        // The screen is closed before the battlefield is.
        if (bfScreen.isDestroyed)
            return;
        unitGroupPanel.validateButtons();
        if (!isReplay)
            bfScreen.setButtonsSettings(settings.bfButtonsSettings);
    }

    protected override void onApplicationPause(bool isPaused)
    {
        if (!isPaused || !isStarted)
            return;
        log.info("the pause closes the session and restarts it");
        gui.closeSessionAndRestart();
    }

    void bindScreen(BattlefieldScreen screen)
    {
        bfScreen = screen;
        unitUI = screen.unitsUI;
        abilityPanel = screen.abilityPanel;
        abilityPanel.init(this);
        unitGroupPanel = screen.unitGroupPanel;
        unitGroupPanel.init(this);
    }

    void createGround(BFMapInfo map)
    {
        mapInfo = map;
        (tileWidth, tileHeight) = (map.width, map.height);
        (bfWidth, bfHeight) = (tileWidth * BFTile.SIZE, tileHeight * BFTile.SIZE);
        layerMaskTerrain = Layers.mask(BFMapBuilder.TERRAIN_LAYER);
        tileContainer.destroyAllChildren();
        objectContainer.destroyAllChildren();
        sceneObject.setActive(true);
        warFog.init(this);
        terrainMaterial = BFMapBuilder.createMapOneMesh(
            gui.mainCamera, map, resources.bfTiles, tileContainer, resources.fromBakeShader, resources.toBakeShader);
    }

    void createMinimap()
    {
        var picture = new RenderTexture(MINIMAP_PIXELS, MINIMAP_PIXELS, depthBits: 16);
        picture.releaseWith(bfScreen.destroyToken);
        MapTextureRenderer.renderMinimapTexture(mapInfo, picture, isObjectsVisible: false);
        minimap = bfScreen.minimap.init(picture, warFog.mainTexture, warFog.border, bfWidth, bfHeight, inputController, this);
    }
}
