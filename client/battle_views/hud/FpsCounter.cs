namespace Tarnvale.Client.BattleViews.Hud;

/// <summary>Shows how many frames the last second of the wall clock had.</summary>
public sealed class FpsCounter : Component
{
    public Text label = null!;

    int frameCount;
    long timeSum;
    long lastTime;

    static long now => Time.clock.GetUtcNow().UtcTicks;

    // The time spent hidden had no frames of this counter's, and must not count.
    protected override void onEnable() => lastTime = now;

    protected override void update()
    {
        var time = now;
        timeSum += time - lastTime;
        lastTime = time;
        frameCount++;
        if (timeSum <= TimeSpan.TicksPerSecond)
            return;
        label.text = $"FPS {frameCount}";
        frameCount = 0;
        // Whole seconds left over from a stall would each be shown as "FPS 1".
        timeSum %= TimeSpan.TicksPerSecond;
    }
}
