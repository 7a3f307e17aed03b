namespace Tarnvale.Client.Content.Effects;

/// <summary>
/// The pictures, mostly white, that effects and markers are tinted from. Each is a formula over a square from -1 to 1.
/// </summary>
public static class EffectPictures
{
    public static readonly Texture2D GLOW = picture(64, p => MathF.Pow(Math.Max(0, 1 - p.Length()), 2));

    /// <summary>A glowing spot, which flight draws out into a streak.</summary>
    public static readonly Texture2D GRAIN = whiteHot(32, p => p.Length() / 0.8f);

    /// <summary>A lumpy cloud, lit from above.</summary>
    public static readonly Texture2D PUFF = picture(64, p => cloud(p, softness: 0.3f), brightness: p => 0.86f + 0.2f * p.Y);

    /// <summary>A cloud that is darker toward its rim, so that those of one fire stand out from each other.</summary>
    public static readonly Texture2D BILLOW =
        picture(64, p => cloud(p, softness: 0.16f), brightness: p => Math.Min(1, 1.1f - 0.5f * p.LengthSquared()));

    /// <summary>A blot with rays, as a blast leaves on the ground.</summary>
    public static readonly Texture2D SCORCH = picture(64,
        p => inside(p.Length() - 0.55f - 0.08f * MathF.Sin(11 * angleOf(p)) - 0.06f * MathF.Sin(4 * angleOf(p)), 0.6f));

    public static readonly Texture2D STAR = picture(64, p => inside(starRadius(p) - 0.9f, 0.3f));
    public static readonly Texture2D HOT_STAR = whiteHot(64, p => MathF.Pow(starRadius(p), 2));

    /// <summary>Sharp at its rim and fading inward.</summary>
    public static readonly Texture2D SHOCKWAVE =
        picture(128, p => inside(p.Length() - 0.94f, 0.08f) * MathF.Pow(p.Length() / 0.94f, 6));

    /// <summary>Runs along u, with a solid core that pulses.</summary>
    public static readonly Texture2D BEAM =
        picture(64, p => Math.Min(1, MathF.Pow(1.35f * (1 - Math.Abs(p.Y)), 2)) * (0.85f + 0.15f * float.CosPi(8 * p.X)),
        wrap: TextureWrap.REPEAT);

    public static readonly Texture2D DASH =
        picture(32, p => inside(Math.Abs(p.X) - 0.6f, 0.1f) * inside(Math.Abs(p.Y) - 0.7f, 0.4f),
        wrap: TextureWrap.REPEAT);

    /// <summary>Three comet tails that chase each other.</summary>
    public static readonly Sprite WHIRL =
        sprite(picture(64, p => band(p, 0.75f, 0.16f) * ((angleOf(p) / MathF.Tau + 1) * 3 % 1)));

    public static readonly Sprite RING = sprite(picture(128, p => Math.Max(band(p, 0.93f, 0.04f), 0.22f * rimGlow(p))));

    public static readonly Sprite BOLD_RING = sprite(picture(64, p => Math.Max(band(p, 0.88f, 0.085f), 0.3f * rimGlow(p))));

    public static readonly Sprite BROKEN_RING =
        sprite(picture(128, p => band(p, 0.93f, 0.035f) * inside(-MathF.Cos(12 * angleOf(p)) - 0.4f, 0.3f)));

    /// <summary>A ring, a dot and four arrowheads that point at it.</summary>
    public static readonly Sprite TARGET = sprite(picture(128, p =>
    {
        var (along, across) = (Math.Max(Math.Abs(p.X), Math.Abs(p.Y)), Math.Min(Math.Abs(p.X), Math.Abs(p.Y)));
        var arrow = inside(Math.Max(across - (along - 0.36f) * 0.36f, along - 0.95f), 0.03f);
        return Math.Max(Math.Max(arrow, band(p, 0.66f, 0.04f)), inside(p.Length() - 0.13f, 0.03f));
    }));

    public static readonly Sprite CELL = sprite(picture(64, p =>
    {
        var edge = Math.Max(Math.Abs(p.X), Math.Abs(p.Y));
        return inside(edge - 0.94f, 0.04f) * (1 - 0.4f * inside(edge - 0.78f, 0.04f));
    }));

    /// <summary>The dusk round the foot of a building.</summary>
    public static readonly Sprite SHADE =
        sprite(picture(64, p => inside(MathF.Pow(MathF.Pow(p.X, 6) + MathF.Pow(p.Y, 6), 1 / 6f) - 0.8f, 0.36f)));

    static float angleOf(Vector2 p) => MathF.Atan2(p.Y, p.X);

    static float cloud(Vector2 p, float softness) =>
        inside(p.Length() - 0.72f - 0.07f * MathF.Sin(5 * angleOf(p)) - 0.04f * MathF.Sin(8 * angleOf(p) + 1), softness);

    static float starRadius(Vector2 p) => MathF.Sqrt(Math.Abs(p.X)) + MathF.Sqrt(Math.Abs(p.Y));

    static float rimGlow(Vector2 p) => inside(p.Length() - 0.93f, 0.02f) * MathF.Pow(p.Length(), 4);

    static float band(Vector2 p, float radius, float halfWidth) => inside(Math.Abs(p.Length() - radius) - halfWidth, 0.025f);

    /// <summary>1 where the distance is negative and 0 where it is positive, with a soft edge between.</summary>
    static float inside(float distance, float softness) => Math.Clamp(0.5f - distance / softness, 0, 1);

    /// <summary>One cell wide.</summary>
    static Sprite sprite(Texture2D texture) => new(texture) { pixelsPerUnit = texture.width };

    static Texture2D picture(int size, Func<Vector2, float> alpha, Func<Vector2, float>? brightness = null,
        TextureWrap wrap = TextureWrap.CLAMP) =>
        painted(size, p => Color.WHITE.shaded(brightness?.Invoke(p) ?? 1).withAlpha(alpha(p)), wrap);

    /// <summary>White at radius 0 and red at 1: the core shows on dark ground and sand, the rim on snow.</summary>
    static Texture2D whiteHot(int size, Func<Vector2, float> radiusOf) => painted(size, p =>
    {
        var radius = Math.Min(radiusOf(p), 1);
        var heat = new Color(1, Math.Min(1, 1.9f - 1.6f * radius), Math.Clamp(1.7f - 2.6f * radius, 0, 1));
        return heat.withAlpha(inside(radius - 0.85f, 0.3f));
    });

    static Texture2D painted(int size, Func<Vector2, Color> colorAt, TextureWrap wrap = TextureWrap.CLAMP) =>
        new(size, size, () => [.. Enumerable.Range(0, size * size)
            .Select(i => (Color32)colorAt(new Vector2(i % size + 0.5f, i / size + 0.5f) * 2 / size - Vector2.One))])
        { wrap = wrap };
}
