namespace Tarnvale.Client.Shell.Settings;

/// <summary>Sets the frame rate and the 3D picture's size. The window, whose size may change, is the screen.</summary>
public static class ScreenUtil
{
    static readonly int[] FRAME_RATES = [30, 60, 120];

    public static float resolutionScale => Display.renderScale;

    public static int defaultWidth => Display.width;

    public static int defaultHeight => Display.height;

    public static int currentWidth => (int)(defaultWidth * resolutionScale);

    public static int currentHeight => (int)(defaultHeight * resolutionScale);

    public static void updateFromSettings(float resolutionScale, int fpsIndex) =>
        setResolution(resolutionScale, FRAME_RATES[fpsIndex]);

    public static void setResolution(float scale, int frameRate)
    {
        Application.targetFrameRate = frameRate;
        Display.renderScale = scale;
    }
}
