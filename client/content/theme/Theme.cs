namespace Tarnvale.Client.Content.Theme;

/// <summary>The interface's colours, by role.</summary>
public static class Palette
{
    public static readonly Color BACKGROUND = Color.rgb(0x070B1E);
    public static readonly Color PANEL = Color.rgb(0x111936);
    public static readonly Color RAISED = Color.rgb(0x1C2750);
    public static readonly Color LINE = Color.rgb(0x33437F);
    public static readonly Color TEXT = Color.rgb(0xEAF0FF);
    public static readonly Color QUIET = Color.rgb(0x8E9BC7);
    public static readonly Color SELECTION = Color.rgb(0x3FD2FF);

    /// <summary>The one main action of a screen, and coins.</summary>
    public static readonly Color MAIN = Color.rgb(0xFFB938);

    public static readonly Color GOOD = Color.rgb(0x4BE08A);
    public static readonly Color BAD = Color.rgb(0xFF5566);

    /// <summary>Laid over what should step back.</summary>
    public static readonly Color SHADE = BACKGROUND.withAlpha(0.72f);

    /// <summary>The same under text that has no panel of its own.</summary>
    public static readonly Color DEEP_SHADE = BACKGROUND.withAlpha(0.86f);
}

/// <summary>Font sizes, in canvas units like every size here.</summary>
public static class TextSize
{
    public const float SMALL = 22;
    public const float BODY = 28;
    public const float LARGE = 36;
    public const float HUGE = 56;
}

public static class Gap
{
    public const float NONE = 0;
    public const float SMALL = 8;
    public const float MEDIUM = 16;
    public const float LARGE = 24;
    public const float HUGE = 40;
}

public static class Size
{
    public const float SMALL_ICON = 32;
    public const float ICON = 44;
    public const float ILLUSTRATION = 128;

    /// <summary>The least height of anything that is pressed.</summary>
    public const float CONTROL = 64;

    public const float BUTTON = 80;
    public const float LARGE_BUTTON = 92;
    public const float ROW = 90;
    public const float HEADER = 112;
    public const float SIDEBAR = 420;
    public const float DIALOG = 900;
}
