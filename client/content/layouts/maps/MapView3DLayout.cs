/*
 * Builds the screen that shows a map as a model, with the author, the turning and zoom controls
 * and the button that chooses the map laid over it. The controls are made first, and the model is
 * then inserted beneath them as the page's first child. The map itself is not loaded here: the
 * screen receives an empty container, mapContainer, which hangs in front of the model's camera and
 * is where the map belongs.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Maps;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Maps;

static class MapView3DLayout
{
    const float CAMERA_DISTANCE = 400;
    const float CAMERA_PITCH = 45;
    /// <summary>
    /// Passed to addZoom with a minus sign by the ZoomOut button and as it is by ZoomIn, so one
    /// press of each cancels out unless the screen limits the zoom.
    /// </summary>
    const float ZOOM_STEP = 4;
    const float AUTHOR_WIDTH = 480;

    /// <summary>Brings a cell to about its size in battle, which is what the shadows are tuned for.</summary>
    const float MODEL_SCALE = 0.1f;

    public static MapView3DScreen build()
    {
        // Comes before the controls, whose handlers and out parameters refer to it.
        var screen = new MapView3DScreen();
        var controls = box(
            bar(captioned("MapAuthor", MapsLayout.author(out screen.authorView, screen.openAuthor)))
                .wide(AUTHOR_WIDTH).anchored(Alignment.TOP_LEFT),
            bar(row(Gap.SMALL,
                    screen.modeGroup = tabRow(
                            tab(title: null, Icon.REFRESH).named("Turn"),
                            tab(title: null, Icon.PAUSE).named("Hold"))
                        .wide(2 * Size.BUTTON + Gap.SMALL),
                    box().wide(Gap.SMALL),
                    iconButton("ZoomOut", Icon.MINUS, () => screen.addZoom(-ZOOM_STEP), Size.BUTTON),
                    iconButton("ZoomIn", Icon.PLUS, () => screen.addZoom(ZOOM_STEP), Size.BUTTON)))
                .anchored(Alignment.BOTTOM_LEFT),
            mainButton("ChooseMap", screen.onNext, TextSize.LARGE).sized(Size.SIDEBAR, Size.LARGE_BUTTON)
                .anchored(Alignment.BOTTOM_RIGHT));
        // Index 0 puts the model before the controls among the page's children, so that they are
        // drawn over it; added at the end it would cover them.
        page(screen, title: null, controls).addChild(model(screen), index: 0);
        return screen;
    }

    /// <summary>
    /// The blocker keeps a press on a bar from going through to the model, which fills the whole
    /// screen behind it.
    /// </summary>
    static SceneObject bar(ISceneNode content) => panel(Gap.NONE, content).padded(Gap.MEDIUM).with(new PointerBlocker());

    // The model hangs in front of the camera, which looks down by as much as the model is tilted at first: the ground lies level.
    static ModelView model(MapView3DScreen screen)
    {
        var view = new ModelView().aim(Vector3.Zero, CAMERA_DISTANCE, CAMERA_PITCH, heading: 0);
        var mount = new SceneObject("Mount").add(screen.mapContainer = new SceneObject("Map").transform);
        view.camera.holding(mount);
        // Measured from the camera, which holds the mount: 400 - 100 = 300 ahead of it and 1 up.
        mount.transform.localPosition = new(0, 1, CAMERA_DISTANCE - 100);
        // The scale is set on the mount and not on the map's container, so the screen can turn or
        // move the container without having to keep the scale up.
        mount.transform.setLocalScale(MODEL_SCALE);
        return box().stretched().asRootOf(view);
    }
}
