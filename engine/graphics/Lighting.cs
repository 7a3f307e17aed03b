namespace Tarnvale.Engine.Graphics;

/// <summary>One sun, and the light of the sky above and the ground below. Colours are factors of linear light.</summary>
public sealed record Lighting(Vector3 toSun, Vector3 sun, Vector3 sky, Vector3 ground)
{
    /// <summary>A warm sun, high on the left of someone who looks along heading 45.</summary>
    public static readonly Lighting DAY = new(
        toSun: Vector3.Normalize(new(-0.62f, 0.76f, 0.16f)),
        sun: new(0.98f, 0.89f, 0.72f),
        sky: new(0.33f, 0.38f, 0.50f),
        ground: new(0.19f, 0.17f, 0.16f));

    /// <summary>The same day with the sun behind the left shoulder of someone who looks along this heading.</summary>
    public static Lighting showroom(float heading) =>
        DAY with { toSun = Vector3.Transform(Vector3.Normalize(new(-0.5f, 0.72f, -0.42f)), Euler.rotation(0, heading, 0)) };
}

/// <summary>The shadows' quality. There is one light and one cascade, so the settings of further ones are only kept.</summary>
public static class ShadowSettings
{
    public static bool isEnabled { get; set; } = true;

    /// <summary>The shadow map's side, in texels.</summary>
    public static int resolution { get; set; } = 2048;

    public static bool isSoft { get; set; } = true;

    /// <summary>How far from a camera that looks at the whole scene shadows are drawn.</summary>
    public static float distance { get; set; } = 90;

    public static bool areAdditionalLightsEnabled { get; set; }
    public static int additionalLightResolution { get; set; } = 512;
    public static float cascade2Split { get; set; } = 0.25f;
    public static Vector3 cascade4Split { get; set; } = new(0.067f, 0.2f, 0.467f);
}
