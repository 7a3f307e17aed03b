namespace Tarnvale.Engine.Input;

/// <summary>Tells whether a click comes soon enough after the last one to make a double click.</summary>
public sealed class DoubleClickTimer(float seconds)
{
    // The input queue spreads clicks over frames, so at a low frame rate even the quickest pair takes longer than allowed.
    const int QUICKEST_PAIR_FRAMES = InputQueue.HOLD_FRAMES + 2;

    (double time, long frame)? last;

    /// <param name="now">Seconds, on any clock that the caller keeps to.</param>
    public bool click(double now)
    {
        var isDouble = last is var (time, frame) && (now - time < seconds || Time.frameCount - frame <= QUICKEST_PAIR_FRAMES);
        last = (now, Time.frameCount);
        return isDouble;
    }
}
