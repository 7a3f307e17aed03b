using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.Gui.Decorations;

namespace Tarnvale.Client.Content.Effects;

/// <summary>
/// What is drawn on the ground and between things: rings, the target marker, red cells, the rally line, lasers.
/// </summary>
public static class Markers
{
    // Clear of the ground, which has some relief.
    const float RING_HEIGHT = 0.06f;

    // A ring's line shrinks with it, and below this width it would be a hair.
    const float SMALL_RING = 2;

    static readonly Material LASER = new(Shader.UNLIT) { mainTexture = EffectPictures.BEAM, color = Color.rgb(0xFF2A3C) };
    static readonly Material RALLY = new(Shader.UNLIT) { mainTexture = EffectPictures.DASH };

    // Drawn before the rings that lie on it.
    static readonly Material SHADE = new(Shader.UNLIT) { renderQueue = RenderQueue.TRANSPARENT - 1 };

    // A red cell lies under the ghost, and often inside the building or cliff that is in the way.
    static readonly Material SEEN_THROUGH_ALL =
        new(Shader.transparent(Blend.ALPHA, testsDepth: false)) { renderQueue = RenderQueue.OVERLAY };

    public static SpriteRenderer selectionRing(Vector2 size) => size.X < SMALL_RING
        ? ring("Selection", EffectPictures.BOLD_RING, size * 1.15f, Color.WHITE)
        : ring("Selection", EffectPictures.RING, size, Color.WHITE);

    public static SpriteRenderer hoverRing(Vector2 size) => ring("Hover", EffectPictures.BROKEN_RING, size, Color.WHITE);

    /// <summary>Under the feet of a marine who has been sped up.</summary>
    public static SceneObject speedRing()
    {
        // The marine holds the ring itself still, so the picture turns inside it.
        var whirl = new SceneObject("Whirl");
        whirl.addComponent(new SpriteRenderer { sprite = EffectPictures.WHIRL, size = new(1.4f), color = ParticleKinds.FLAME });
        whirl.addComponent(new Rotator { rotation = new(0, 0, 360) });
        var ring = new SceneObject("SpeedUp").add(whirl);
        ring.setY(RING_HEIGHT);
        ring.setActive(false);
        return ring;
    }

    public static SceneObject shade(Vector2 footprint)
    {
        var shade = flat("Shade", EffectPictures.SHADE, footprint * 1.05f + Vector2.One, Color.BLACK.withAlpha(0.4f));
        shade.sharedMaterial = SHADE;
        shade.setY(RING_HEIGHT / 2);
        return shade.sceneObject;
    }

    public static SceneObject target() => flat("Target", EffectPictures.TARGET, new(1.7f), Color.GREEN).sceneObject;

    public static SceneObject redCell()
    {
        var cell = flat("RedCell", EffectPictures.CELL, Vector2.One, Color.RED.withAlpha(0.85f));
        cell.sharedMaterial = SEEN_THROUGH_ALL;
        return cell.sceneObject;
    }

    public static LineRenderer rallyLine()
    {
        var line = new SceneObject("Rally");
        line.addComponent(new Laser { scrollSpeed = -1.5f });
        return line.addComponent(new LineRenderer
        {
            sharedMaterial = RALLY,
            color = Color.GREEN,
            width = 0.2f,
            textureLength = 0.7f
        });
    }

    /// <summary>A beam along x, centred on its object.</summary>
    public static SceneObject laser(float length)
    {
        var beam = new SceneObject("Laser");
        beam.transform.localScale = new(length, 0.26f, 1);
        beam.addComponent(new MeshRenderer { mesh = Mesh.QUAD, sharedMaterial = LASER });
        beam.addComponent(new Laser());
        return beam;
    }

    static SpriteRenderer ring(string name, Sprite sprite, Vector2 size, Color color)
    {
        var ring = flat(name, sprite, size, color);
        ring.setY(RING_HEIGHT);
        ring.sceneObject.setActive(false);
        return ring;
    }

    static SpriteRenderer flat(string name, Sprite sprite, Vector2 size, Color color)
    {
        var marker = new SceneObject(name).addComponent(new SpriteRenderer { sprite = sprite, size = size, color = color });
        marker.transform.setRotateX(90);
        return marker;
    }
}
