using Tarnvale.Client.Content.Models.Geometry;
using Tarnvale.Client.Content.Shaders;
using Tarnvale.Engine.Particles;

namespace Tarnvale.Client.Content.Effects;

/// <summary>
/// The kinds of particle that every effect is mixed from. They share materials, so each kind costs one draw call.
/// </summary>
public static class ParticleKinds
{
    public static readonly Color FLAME_CORE = Color.rgb(0xFFF3B0);
    public static readonly Color BLAZE = Color.rgb(0xFFD23C);
    public static readonly Color FLAME = Color.rgb(0xFFA526);
    public static readonly Color EMBER = Color.rgb(0xE8431C);
    public static readonly Color SOOT = Color.rgb(0x2E2B30);
    public static readonly Color ASH = Color.rgb(0x8C8A90);
    public static readonly Color ICE = Color.rgb(0x8FE4FF);
    public static readonly Color DEEP_ICE = Color.rgb(0x45ADFF);

    // Smoke is drawn first, then flames over it, then sparks and flashes.
    static readonly Material SMOKY =
        new(Shader.UNLIT) { mainTexture = EffectPictures.PUFF, renderQueue = RenderQueue.TRANSPARENT + 1 };
    static readonly Material FIERY =
        new(Shader.UNLIT) { mainTexture = EffectPictures.BILLOW, renderQueue = RenderQueue.TRANSPARENT + 2 };

    public static readonly ParticleEffect SMOKE = new()
    {
        material = SMOKY,
        colors = [SOOT.withAlpha(0), SOOT.withAlpha(0.7f), Color.lerp(SOOT, ASH, 0.5f).withAlpha(0.4f), ASH.withAlpha(0)],
        sizes = [1, 2.2f],
        spin = (-40, 40),
    };

    public static readonly ParticleEffect FIRE = new()
    {
        material = FIERY,
        colors = [FLAME_CORE, BLAZE, FLAME, EMBER.withAlpha(0.85f), SOOT.withAlpha(0)],
        spin = (-90, 90),
    };

    /// <summary>Shines through whatever is in front of it, or the ground would cut its lower half off.</summary>
    public static readonly ParticleEffect GLOW = new()
    {
        material = new(bright(EffectPictures.GLOW)) { shader = Shader.transparent(Blend.ADDITIVE, testsDepth: false) },
        colors = [FLAME_CORE, FLAME.withAlpha(0)],
    };

    public static readonly ParticleEffect FLASH = new() { material = bright(EffectPictures.HOT_STAR), spin = (-200, 200) };
    public static readonly ParticleEffect TWINKLE = FLASH with { material = bright(EffectPictures.STAR) };

    public static readonly ParticleEffect SPARK = new()
    {
        material = bright(EffectPictures.GRAIN),
        colors = [Color.WHITE, Color.WHITE, BLAZE, EMBER.withAlpha(0)],
        facing = ParticleFacing.VELOCITY,
        stretch = 0.07f,
    };

    public static readonly ParticleEffect SHOCKWAVE = new()
    {
        material = bright(EffectPictures.SHOCKWAVE),
        colors = [FLAME_CORE.withAlpha(0.8f), FLAME.withAlpha(0)],
        facing = ParticleFacing.UP,
    };

    public static readonly ParticleEffect SCORCH = new()
    {
        material = new(Shader.UNLIT) { mainTexture = EffectPictures.SCORCH, renderQueue = RenderQueue.DECAL },
        colors = [Color.BLACK.withAlpha(0.6f), Color.BLACK.withAlpha(0.5f), Color.BLACK.withAlpha(0)],
        facing = ParticleFacing.UP,
    };

    public static readonly ParticleEffect DEBRIS = new()
    {
        material = GameShaders.litMaterial(),
        mesh = Shapes.mesh(() =>
            Shapes.prism(Paint.IRON, 3, 0.6f, 0.5f, taper: 0.6f).topped(Paint.TRIM).raised(-0.25f).pitched(40)),
        sizes = [1, 0.5f],
        spin = (-500, 500),
    };

    /// <summary>An object that plays the first effect, with a child for each further one.</summary>
    public static ParticleSystem emitter(string name, ParticleEffect first, params ReadOnlySpan<ParticleEffect> others)
    {
        var system = new SceneObject(name).addComponent(new ParticleSystem { effect = first });
        foreach (var other in others)
            system.sceneObject.add(emitter(name, other).sceneObject);
        return system;
    }

    // Painted, not added to what is behind: added light doesn't show on snow or sand.
    static Material bright(Texture picture) =>
        new(Shader.UNLIT) { mainTexture = picture, renderQueue = RenderQueue.TRANSPARENT + 3 };
}
