/*
 * Assembles the start scene around one GUIController, which holds the references to all that is
 * built here. The build method fills its resources and screen templates, then makes the camera and
 * the canvas, and adds the finished objects to the root. Screens are kept as templates, while the
 * dialogs and overlays are built at once as layers of the canvas.
 */
using Tarnvale.Client.Battle.Controls;
using Tarnvale.Client.Content.Layouts;
using Tarnvale.Client.Content.Layouts.Battle;
using Tarnvale.Client.Content.Layouts.Maps;
using Tarnvale.Client.Content.Layouts.Settings;
using Tarnvale.Client.Content.Layouts.Social;
using Tarnvale.Client.Content.Layouts.Tv;
using Tarnvale.Client.Content.Templates;
using Tarnvale.Client.Content.Theme;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content;

/// <summary>The scene that the game starts with: the camera, the canvas with its layers, and the main object.</summary>
public static class MainScene
{
    /// <summary>The game starts as the main object enters the scene, last of all.</summary>
    public static void build()
    {
        // The resources are set before anything else, so the layouts built below can already find
        // them on the controller.
        var gui = new GUIController { resources = GameResources.create() };
        fillScreens(gui);
        gui.mainCamera = camera();
        // The battle background is made from the camera, so the camera has to be assigned first.
        // It is attached to the camera hidden.
        gui.mainCamera.holding(gui.bfBG = BackgroundLayout.battle(gui.mainCamera).hidden());
        // Building the canvas also fills the controller's dialog fields, and C# evaluates the
        // layers in the order written. The settings dialog must therefore stay ahead of the HUD
        // editor, which is stored in a field of that dialog; swapped, the assignment would meet a
        // null. The same order decides which layer covers which.
        gui.guiCanvas = canvas(gui).rectTransform;
        // The order of the arguments matters: camera, canvas and sound come before the main
        // object, and on that object the controller comes before MainGame.
        SceneObject.root.add(
            gui.mainCamera,
            gui.guiCanvas,
            new SceneObject("Sound").with(new SoundManager()),
            new SceneObject("Main").with(gui).with(new MainGame()));
    }

    /// <summary>
    /// Hands over each layout's build method without calling it, so no screen is built here. A new
    /// screen needs its field on the controller and a line here; its template field is otherwise
    /// left unset by this class.
    /// </summary>
    static void fillScreens(GUIController gui)
    {
        gui.titleScreenTemplate = new(TitleLayout.build);

        gui.selectBFModeScreenTemplate = new(ModeLayout.build);
        gui.lobbyScreenTemplate = new(LobbyLayout.build);
        gui.battlefieldScreenTemplate = new(BattlefieldLayout.build);
        gui.gameOverScreenTemplate = new(GameOverLayout.build);
        gui.bfStatisticsScreenTemplate = new(StatisticsLayout.build);

        gui.bfTemplate = new(BattlefieldTemplate.build);

        gui.shopScreenTemplate = new(Layouts.Shop.ShopLayout.build);
        gui.guideScreenTemplate = new(GuideLayout.build);

        gui.friendsScreenTemplate = new(FriendsLayout.build);
        gui.playerScreenTemplate = new(PlayerLayout.build);
        gui.friendsBattleScreen = new(FriendsBattleLayout.build);
        gui.leaderboardScreenTemplate = new(LeaderboardLayout.build);
        gui.chatScreenTemplate = new(ChatLayout.build);

        gui.mapsScreenTemplate = new(MapsLayout.build);
        gui.mapView3DScreenTemplate = new(MapView3DLayout.build);
        gui.tvScreenTemplate = new(TVLayout.build);
    }

    /// <summary>
    /// The camera is the root component of its own object, and BFCameraController sits beside it to
    /// steer it.
    /// </summary>
    static Camera camera() =>
        new SceneObject("Camera").asRootOf(new Camera { backgroundColor = Palette.BACKGROUND }).with(new BFCameraController());

    // From the back to the front. The choice of account is asked for while the loading screen is up.
    static Canvas canvas(GUIController gui) =>
        box(
                gui.bg = BackgroundLayout.menu(),
                gui.screenContainer = box().named("Screens").stretched().transform,
                gui.waitingView = LoadingLayout.waiting(),
                gui.chestWinDialog = ChestLayout.build(),
                gui.loginDialog = AccountLayouts.login(gui),
                gui.settingsDialog = SettingsLayout.build(),
                gui.settingsDialog.bfButtonsSettingsDialog = HudEditorLayout.build(),
                gui.okCancelDialog = NoticeLayouts.confirmation(),
                gui.inviteBattlePopup = FriendsBattleLayout.invitation(),
                gui.loadingScreen = LoadingLayout.build(gui),
                gui.linkAccountDialog = AccountLayouts.accountChoice(),
                gui.alertWindow = NoticeLayouts.alert(),
                gui.console = NoticeLayouts.console())
            .named("Canvas").asRootOf(new Canvas());
}
