using Tarnvale.Client.Battle;

namespace Tarnvale.Client.Gui.Registry;

/// <summary>The palette of flag colours. Placed in a scene, it is also a designer's preview of that palette.</summary>
public sealed class ColorLab : Component
{
    const int COLOR_COUNT = 118;
    const int MIN_DISTANCE = 17;
    const int HUE_COUNT = 15;

    // A green that can't be told from the next one.
    const int DROPPED_HUE = 4;
    const int PREVIEW_SIZE = 1024;

    static readonly float[] SATURATIONS = [1, 0.5f];
    static readonly float[] VALUES = [1, 0.8125f, 0.625f, 0.4375f];
    static readonly float[] GREYS = [.. VALUES, 0.25f, 0.0625f];

    public RawImage colorTexImage = null!;

    /// <summary>Hue, saturation and value by colour id.</summary>
    public static List<Vector3> createColorsV3()
    {
        var hued = from hue in Enumerable.Range(0, HUE_COUNT)
                   where hue != DROPPED_HUE
                   from saturation in SATURATIONS
                   from value in VALUES
                   select new Vector3((float)hue / HUE_COUNT, saturation, value);
        List<Vector3> palette = [.. hued, .. GREYS.Select(value => new Vector3(1, 0, value))];
        EngineLog.info($"colors count = {palette.Count}");
        return palette;
    }

    public static List<Color> createColors() => createColorsV3().ConvertAll(hsv => hsv2rgb(hsv.X, hsv.Y, hsv.Z));

    public static Color hsv2rgb(float h, float s, float v)
    {
        return new(channel(5), channel(3), channel(1));

        float channel(int n)
        {
            var k = (n + 6 * h) % 6;
            return v - v * s * Math.Clamp(MathF.Min(k, 4 - k), 0, 1);
        }
    }

    public static float grayscale(Color color) => 0.299f * color.r + 0.587f * color.g + 0.114f * color.b;

    public static Color grayscaleColor(Color color) => Color.WHITE.shaded(grayscale(color));

    public static Color grayscaleColor(float h, float s, float v) => grayscaleColor(hsv2rgb(h, s, v));

    public static Vector3 colorToVector(Color color) => new(color.r, color.g, color.b);

    public static int differentColorIndex(int colorIndex) => (colorIndex + MIN_DISTANCE) % COLOR_COUNT;

    public static int differentColorIndexDelta() => MIN_DISTANCE;

    /// <summary>Moves the other players' flag colours until no two are alike. The current player keeps theirs.</summary>
    public static void setDifferentColors(IList<BFPlayerModel> playerModels, int currentModelIndex)
    {
        // The neutral model shows no colour, and with it there may be no place left that is far enough from everyone.
        var players = playerModels.Where(model => model.accountInfo != null).ToList();
        foreach (var player in players.Where(player => player != playerModels[currentModelIndex]))
        {
            while (moveAway(player, players))
                continue;
        }
    }

    protected override void update()
    {
        var colors = createColors();
        Resources.instance.flagColors = [.. colors];
        Resources.instance.flagSymbolColors = [.. colors];
        colorTexImage.texture ??= new Texture2D(PREVIEW_SIZE, PREVIEW_SIZE, () => previewOf(colors));
    }

    // One pass over the others; tells whether the player had to move.
    static bool moveAway(BFPlayerModel player, List<BFPlayerModel> players)
    {
        var hasMoved = false;
        foreach (var other in players)
        {
            if (other == player || Math.Abs(player.flagColorId - other.flagColorId) >= MIN_DISTANCE)
                continue;
            player.flagColorId = differentColorIndex(other.flagColorId);
            hasMoved = true;
        }
        return hasMoved;
    }

    // A stripe for each colour, crossed by a band of the colour that a clash with it leads to.
    static Color32[] previewOf(List<Color> colors)
    {
        var pixels = new Color32[PREVIEW_SIZE * PREVIEW_SIZE];
        for (var i = 0; i < pixels.Length; i++)
        {
            var id = i % PREVIEW_SIZE / (PREVIEW_SIZE / colors.Count);
            var isInBand = i / PREVIEW_SIZE is >= PREVIEW_SIZE / 2 and < PREVIEW_SIZE / 2 + PREVIEW_SIZE / 8;
            pixels[i] = id < colors.Count ? colors[isInBand ? differentColorIndex(id) : id] : Color.BLACK;
        }
        return pixels;
    }
}
