/*
 * Composes the node in which a Turntable is shown: a glow at the back and a stretched ModelView
 * over it. The round platform's mesh is described once, in a static field, from three paints and
 * the sizes below.
 */
using Tarnvale.Client.Content.Models;
using Tarnvale.Client.Content.Models.Geometry;
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Preview;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts;

/// <summary>The stage on which the shop and the guide show a model, seen from the battle camera's side.</summary>
static class TurntableLayout
{
    const float RADIUS = 3.5f;
    /// <summary>
    /// Keep it even: half of it, 12, is the count of lights around the rim, and integer division
    /// would drop a remainder.
    /// </summary>
    const int SIDES = 24;

    /// <summary>
    /// The paints stand above PLATFORM because static fields are initialised in textual order, and
    /// its mesh is described with them.
    /// </summary>
    static readonly Paint DECK = new(Color.rgb(0x4A5A94), gloss: 0);
    static readonly Paint RIM = new(Palette.LINE);
    static readonly Paint LIGHT = new(Palette.SELECTION, glow: 1);

    // Its top is at height 0.
    static readonly Mesh PLATFORM = Shapes.mesh(() => Shapes.group(
        Shapes.lathe(SIDES, (RIM, RADIUS - 0.3f, -0.6f), (RIM, RADIUS, -0.4f), (RIM, RADIUS, -0.12f), (RIM, RADIUS - 0.14f, 0),
            (LIGHT, RADIUS - 0.2f, 0), (DECK, 0, 0)),
        Shapes.box(LIGHT, 0.4f, 0.1f, 0.1f).at(0, -0.31f, RADIUS - 0.05f).around(SIDES / 2)));

    /// <summary>Takes the room that is spare.</summary>
    public static Turntable build()
    {
        var table = new Turntable { stand = Pieces.joint("Stand").transform };
        table.platform = Pieces.piece("Platform", PLATFORM, table.stand);
        table.objectContainer = Pieces.joint("Slide", table.platform).transform;
        // The platform's top is at height 0, so the camera aims 1.35 above it, at the model's
        // body.
        var view = new ModelView { leastAspect = 1 }.aim(target: new(0, 1.35f, 0), distance: 14.6f, pitch: 24, heading: 45);
        view.stage.sceneObject.add(table.objectContainer);
        return box(
                image(Icon.GLOW, Palette.SELECTION.withAlpha(0.3f)).stretched().styled(glow => glow.preserveAspect = true),
                box().stretched().with(view))
            .grow().growTall().named("Turntable").asRootOf(table);
    }
}
