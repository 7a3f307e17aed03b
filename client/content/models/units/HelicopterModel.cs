/*
 * Builds the gunship as two meshes, so that the rotor can turn apart from the body. ROTOR is
 * modelled round its own axis and belongs at ROTOR_HUB; BODY has no rotor of its own. Pods, skids
 * and skid struts are described for the right side and mirrored one by one.
 */
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Units;

/// <summary>A gunship with a four-bladed rotor, a tail boom and rocket pods. The origin is the middle of its body.</summary>
public static class HelicopterModel
{
    /// <summary>
    /// The mast reaches 0.16 below this point, to 0.52, which is 0.02 inside the slab on the roof.
    /// Raising the hub by more than that leaves the rotor floating.
    /// </summary>
    public static readonly Vector3 ROTOR_HUB = new(0, 0.68f, 0);
    /// <summary>
    /// The pod's casing ends here, and its warhead stands out 0.12 further.
    /// </summary>
    public static readonly Vector3 POD_MOUTH = new(0.8f, -0.2f, 0.5f);
    /// <summary>
    /// Lies 0.01 above the tailplane, whose top is at 0.15 + 0.05 = 0.2.
    /// </summary>
    public static readonly Vector3 BADGE = new(0, 0.21f, -1.38f);

    public static readonly Mesh BODY = mesh(() => group(
        fuselage((ARMOR, -1.7f, 0.14f, 0.16f, 0.14f), (ARMOR, -0.75f, 0.3f, 0.3f, 0.08f), (OWNER, -0.4f, 0.78f, 0.7f, 0),
            (OWNER, 0.4f, 0.82f, 0.74f, 0), (ARMOR, 0.95f, 0.56f, 0.4f, -0.14f), (ARMOR, 1.2f, 0.24f, 0.16f, -0.2f)),
        fuselage((GLASS, 0.25f, 0.56f, 0.4f, 0.24f), (GLASS, 0.62f, 0.54f, 0.42f, 0.16f), (GLASS, 1, 0.32f, 0.14f, 0.02f)),
        slab(TRIM, 0.46f, 0.2f, 0.72f).at(0, 0.34f, -0.14f),
        box(OWNER, 0.95f, 0.05f, 0.42f, taper: 0.92f).at(0, 0.15f, -1.38f),
        profile(OWNER, 0.07f, (-1.55f, 0.1f), (-1.8f, -0.12f), (-2, 0.72f), (-1.82f, 0.72f)),
        box(LAMP, 0.1f, 0.08f, 0.14f).at(0, 0.72f, -1.9f),
        box(ARMOR, 1.7f, 0.07f, 0.4f).at(0, -0.06f, 0.02f),
        lathe(6, (IRON, 0.12f, -0.85f), (OWNER, 0.19f, -0.65f), (OWNER, 0.19f, -0.12f), (IRON, 0.19f, 0), (WARHEAD, 0, 0.12f))
            .pitched(90).at(POD_MOUTH).mirrored(),
        box(IRON, 0.07f, 0.07f, 1.2f).at(0.36f, -0.55f, 0.15f).mirrored(),
        strut(IRON, 0.06f, new(0.36f, -0.52f, 0.15f), new(0.26f, -0.28f, 0.15f)).mirrored()));

    /// <summary>
    /// A blade is two flat decals end to end: the dark one covers z from 0.06 to 1.26 and the
    /// HAZARD tip goes on to 1.44. Changing one length means moving the other decal.
    /// </summary>
    public static readonly Mesh ROTOR = mesh(() => group(
        prism(STEEL, 6, 0.13f, 0.22f).raised(-0.16f),
        group(decal(IRON, 0.15f, 1.2f).at(0, 0, 0.66f), decal(HAZARD, 0.15f, 0.18f).at(0, 0, 1.35f)).around(4)));
}
