namespace Tarnvale.Client.Content.Layouts;

/// <summary>
/// Tells when the interface may have been arranged anew: something was shown, hidden, resized or reordered, or the window
/// changed; and once more a moment after the last such change, when the slide or fade that it began has come to rest.
/// </summary>
sealed class LayoutWatch
{
    // Seconds of real time; longer than any slide or fade of the interface.
    const float SETTLE = 0.5f;

    int seen = -1;
    Vector2 window;
    float changedAt;
    bool isSettling;

    public bool hasChanged()
    {
        if (RectTransform.arrangement != seen || Display.size != window)
        {
            (seen, window, changedAt, isSettling) = (RectTransform.arrangement, Display.size, Time.unscaledTime, true);
            return true;
        }
        if (!isSettling || Time.unscaledTime - changedAt < SETTLE)
            return false;
        isSettling = false;
        return true;
    }

    /// <summary>What the watcher changed itself is no news to it.</summary>
    public void takeInOwnChanges() => seen = RectTransform.arrangement;
}
