using Tarnvale.Client.Content.Models.Geometry;
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models;

/// <summary>Small things that several models share, so that they look as if one army built them.</summary>
public static class Fittings
{
    public static Shape helmet() => group(
        lathe(8, (ARMOR, 0.14f, 0), (ARMOR, 0.18f, 0.15f), (ARMOR, 0.1f, 0.29f)),
        box(LAMP, 0.22f, 0.08f, 0.1f).at(0, 0.09f, 0.13f));

    public static Shape track(float length, float height, float width, int wheels)
    {
        var end = length / 2;
        var slope = height * 0.55f;
        return group(
            profile(RUBBER, width, (-end + slope, 0), (end - slope, 0), (end, slope), (end - slope / 3, height),
                (-end + slope / 3, height), (-end, slope)),
            disc(STEEL, 6, height * 0.36f).rolled(90).at(width / 2, height * 0.47f, 0).row(wheels, z: (length - slope) / wheels));
    }

    /// <summary>Centred on its axle, which runs along x.</summary>
    public static Shape wheel(int sides, float radius, float width) => group(
            prism(RUBBER, sides, radius, width).raised(-width / 2).rolled(90),
            group(disc(TRIM, sides, radius * 0.6f), decal(IRON, radius * 0.25f, radius).raised(0.01f))
                .raised(width / 2).rolled(90).mirrored());

    /// <summary>Dark slats across a flat surface.</summary>
    public static Shape vent(int slats, float width, float depth) =>
        decal(RUBBER, width, depth / slats * 0.55f).row(slats, z: depth / slats);

    /// <summary>A warning band of slanted stripes that runs along x.</summary>
    public static Shape hazardBand(int stripes, float width, float depth)
    {
        var step = width / (stripes + 0.5f);
        return group(
            decal(RUBBER, width, depth),
            sheet(HAZARD, (-step / 2, -depth / 2), (0, depth / 2), (step / 2, depth / 2), (0, -depth / 2))
                .raised(0.008f).row(stripes, x: step));
    }

    /// <summary>A box of rockets, centred on the origin, with two rows of warheads at its front.</summary>
    public static Shape rocketRack(Paint paint, int columns, float width, float height, float length) => group(
        slab(paint, width, height, length).raised(-height / 2),
        box(IRON, width * 0.94f, height * 0.84f, 0.1f).at(0, -height * 0.46f, length / 2),
        prism(WARHEAD, 4, height * 0.19f, 0.14f, taper: 0).pitched(90).at(0, -height * 0.04f, length / 2 + 0.05f)
            .row(columns, x: width * 0.86f / columns).row(2, y: height * 0.4f));

    /// <summary>A gun with a muzzle ring; it runs forward from the origin.</summary>
    public static Shape gun(float radius, float length) => group(
        tube(STEEL, radius, length * 0.8f),
        tube(RUBBER, radius * 1.45f, length * 0.2f).at(0, 0, length * 0.8f));

    /// <summary>The dark plinth that every building stands on.</summary>
    public static Shape foundation(float width, float depth) =>
        plate(IRON, 0.2f, 0.08f, octagon(width, depth, 0.35f / Math.Min(width, depth)));

    /// <summary>A lit doorway whose front faces -z, the side that the battle camera sees.</summary>
    public static Shape doorway(float width, float height, float depth) => group(
        slab(STEEL, width + 0.3f, height + 0.22f, depth),
        group(decal(RUBBER, width, height), vent(3, width * 0.9f, height * 0.8f).raised(0.004f),
            decal(LAMP, width * 0.8f, 0.08f).at(0, 0.01f, height / 2 - 0.1f)).pitched(-90).at(0, height / 2, -depth / 2));

    public static Shape crate(Paint paint, float size) =>
        group(slab(paint, size, size * 0.8f, size), decal(IRON, size * 0.2f, size * 0.68f).raised(size * 0.8f));

    public static Shape aerial(float height) => group(
        prism(STEEL, 4, 0.035f, height, taper: 0.5f),
        box(LAMP, 0.08f, 0.08f, 0.08f).raised(height));
}
