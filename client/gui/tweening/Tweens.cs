using Ease = System.Func<float, float>;

namespace Tarnvale.Client.Gui.Tweening;

/// <summary>The running tweens and timers of one owner, who advances them once a frame with a time of its choice.</summary>
public sealed class Tweens
{
    readonly List<ITween?> tweens = [];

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

    public Tween<T> add<T>(Tween<T> tween)
    {
        tweens.Add(tween);
        return tween;
    }

    public Tween<float> addDelay(float duration, Action? endFunc) => add(0f, 0f, duration, null, endFunc);

    /// <summary>A tween that is added meanwhile, by an end function, is advanced in the same walk.</summary>
    public void update(float dTime)
    {
        // A battle runs thousands, so the finished ones are taken out together.
        var hasHoles = false;
        for (var i = 0; i < tweens.Count; i++)
        {
            if (tweens[i] is { } tween && !tween.update(dTime) && i < tweens.Count && tweens[i] == tween)
                (tweens[i], hasHoles) = (null, true);
        }
        if (hasHoles)
            tweens.RemoveAll(static tween => tween == null);
    }

    /// <summary>Drops every tween without calling it again.</summary>
    public void clear() => tweens.Clear();
}
