using System.Runtime.InteropServices;
using Ease = System.Func<float, float>;

namespace Tarnvale.Client.Gui.Tweening;

/// <summary>The running tweens and timers of one owner, who advances them once a frame with a time of its choice.</summary>
public sealed class Tweens
{
    readonly List<Entry> entries = [];

    // A battle starts dozens a frame that no one holds, for tilts, shots and flying texts.
    Stack<Tween<float>>? spares;

    public Tween<float> add(float from, float to, float duration, Action<float>? updateFunc,
        Action? endFunc = null, Ease? easeFunc = null) =>
        add(new Tween<float>(from, to, duration, updateFunc, endFunc, easeFunc, float.Lerp));

    public Tween<Vector2> add(Vector2 from, Vector2 to, float duration, Action<Vector2>? updateFunc,
        Action? endFunc = null, Ease? easeFunc = null) =>
        add(new Tween<Vector2>(from, to, duration, updateFunc, endFunc, easeFunc, Vector2.Lerp));

    public Tween<Vector3> add(Vector3 from, Vector3 to, float duration, Action<Vector3>? updateFunc,
        Action? endFunc = null, Ease? easeFunc = null) =>
        add(new Tween<Vector3>(from, to, duration, updateFunc, endFunc, easeFunc, Vector3.Lerp));

    public Tween<Vector4> add(Vector4 from, Vector4 to, float duration, Action<Vector4>? updateFunc,
        Action? endFunc = null, Ease? easeFunc = null) =>
        add(new Tween<Vector4>(from, to, duration, updateFunc, endFunc, easeFunc, Vector4.Lerp));

    public Tween<Quaternion> add(Quaternion from, Quaternion to, float duration, Action<Quaternion>? updateFunc,
        Action? endFunc = null, Ease? easeFunc = null) =>
        add(new Tween<Quaternion>(from, to, duration, updateFunc, endFunc, easeFunc, Quaternion.Lerp));

    public Tween<Color> add(Color from, Color to, float duration, Action<Color>? updateFunc,
        Action? endFunc = null, Ease? easeFunc = null) =>
        add(new Tween<Color>(from, to, duration, updateFunc, endFunc, easeFunc, Color.lerp));

    public Tween<float> add(float[] values, float[] durations, Action<float>? updateFunc,
        Action? endFunc = null, Ease? easeFunc = null) =>
        add(new Tween<float>(values, durations, updateFunc, endFunc, easeFunc, float.Lerp));

    public Tween<Vector2> add(Vector2[] values, float[] durations, Action<Vector2>? updateFunc,
        Action? endFunc = null, Ease? easeFunc = null) =>
        add(new Tween<Vector2>(values, durations, updateFunc, endFunc, easeFunc, Vector2.Lerp));

    public Tween<Vector3> add(Vector3[] values, float[] durations, Action<Vector3>? updateFunc,
        Action? endFunc = null, Ease? easeFunc = null) =>
        add(new Tween<Vector3>(values, durations, updateFunc, endFunc, easeFunc, Vector3.Lerp));

    /// <summary>
    /// As <see cref="add(float, float, float, Action{float}?, Action?, Ease?)"/> for a caller that keeps no hold of the
    /// tween, which can therefore serve again once it has ended.
    /// </summary>
    public void play(float from, float to, float duration, Action<float>? updateFunc, Action? endFunc = null, Ease? easeFunc = null) =>
        entries.Add(new() { tween = spare(from, to, duration, updateFunc, endFunc, easeFunc), isSpared = true });

    /// <summary>
    /// As <see cref="add(float[], float[], Action{float}?, Action?, Ease?)"/> for a caller that keeps no hold of the tween.
    /// The arrays are only read, so they may be shared by every such call.
    /// </summary>
    public void play(float[] values, float[] durations, Action<float>? updateFunc, Action? endFunc = null, Ease? easeFunc = null)
    {
        Tween<float> tween;
        if (spares != null && spares.TryPop(out var spare))
            (tween = spare).restart(values, durations, updateFunc, endFunc, easeFunc);
        else
            tween = new(values, durations, updateFunc, endFunc, easeFunc, float.Lerp);
        entries.Add(new() { tween = tween, isSpared = true });
    }

    /// <summary>As <see cref="addDelay"/> for a caller that keeps no hold of the tween.</summary>
    public void playDelay(float duration, Action? endFunc) =>
        entries.Add(new() { tween = spare(0, 0, duration, null, endFunc, null), delay = duration, isSpared = true });

    public Tween<T> add<T>(Tween<T> tween)
    {
        entries.Add(new() { tween = tween });
        return tween;
    }

    public Tween<float> addDelay(float duration, Action? endFunc)
    {
        var tween = new Tween<float>(0, 0, duration, null, endFunc, null, float.Lerp);
        entries.Add(new() { tween = tween, delay = duration });
        return tween;
    }

    /// <summary>A tween that is added meanwhile, by an end function, is advanced in the same walk.</summary>
    public void update(float dTime)
    {
        // A battle runs thousands, so the finished ones are taken out together.
        var hasHoles = false;
        for (var i = 0; i < entries.Count; i++)
        {
            var tween = entries[i].tween;
            if (tween != null && !CollectionsMarshal.AsSpan(entries)[i].update(dTime) &&
                i < entries.Count && entries[i].tween == tween)
            {
                // Its end function has run by now, so it may start another: that one is never this tween.
                if (entries[i].isSpared)
                {
                    var ended = (Tween<float>)tween;
                    ended.release();
                    (spares ??= new()).Push(ended);
                }
                (entries[i], hasHoles) = (default, true);
            }
        }
        if (hasHoles)
            entries.RemoveAll(static entry => entry.tween == null);
    }

    /// <summary>Drops every tween without calling it again.</summary>
    public void clear() => entries.Clear();

    Tween<float> spare(float from, float to, float duration, Action<float>? updateFunc, Action? endFunc, Ease? easeFunc)
    {
        if (spares == null || !spares.TryPop(out var tween))
            return new(from, to, duration, updateFunc, endFunc, easeFunc, float.Lerp);
        tween.restart(from, to, duration, updateFunc, endFunc, easeFunc);
        return tween;
    }

    /// <summary>A delay is timed here in the list, so that its tween need not be read from memory in every frame.</summary>
    struct Entry
    {
        public ITween? tween;
        public float? delay;
        public bool isSpared;

        float elapsedTime;

        public bool update(float dTime)
        {
            if (delay == null)
                return tween!.update(dTime);
            var isWaiting = elapsedTime <= delay;
            elapsedTime += dTime;
            if (!isWaiting)
                ((Tween<float>)tween!).finish();
            return isWaiting;
        }
    }
}
