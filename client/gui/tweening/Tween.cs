namespace Tarnvale.Client.Gui.Tweening;

public interface ITween
{
    bool isPlay { get; }

    /// <summary>False once the tween has finished or was stopped.</summary>
    bool update(float dTime);

    void stop();
}

/// <summary>Moves a value through one or more segments; segment i runs from values[i] to values[i + 1].</summary>
public sealed class Tween<T> : ITween
{
    T[] values = [];
    float[] durations = [];
    readonly Func<T, T, float, T> lerpFunc;
    Action<T>? updateFunc;
    Action? endFunc;
    Func<float, float>? easeFunc;

    // The running segment. Nearly all of a battle's thousands of tweens have only this one, and so need no arrays.
    T fromValue;
    T toValue;
    float duration;
    float elapsedTime;
    int tweenIndex;

    public Tween(T fromValue, T toValue, float duration, Action<T>? updateFunc, Action? endFunc, Func<float, float>? easeFunc,
        Func<T, T, float, T> lerpFunc)
    {
        (this.fromValue, this.toValue, this.duration) = (fromValue, toValue, duration);
        (this.updateFunc, this.endFunc, this.easeFunc, this.lerpFunc) = (updateFunc, endFunc, easeFunc, lerpFunc);
    }

    public Tween(T[] values, float[] durations, Action<T>? updateFunc, Action? endFunc, Func<float, float>? easeFunc,
        Func<T, T, float, T> lerpFunc) : this(default!, default!, 0, updateFunc, endFunc, easeFunc, lerpFunc) =>
        beginSegments(values, durations);

    public bool isPlay { get; private set; } = true;

    // The step's time is added after the report, so the first update shows the start value however long the frame was.
    public bool update(float dTime)
    {
        if (!isPlay)
            return false;
        while (elapsedTime > duration && tweenIndex + 1 < durations.Length)
        {
            elapsedTime -= duration;
            beginSegment(tweenIndex + 1);
        }
        if (elapsedTime <= duration)
        {
            var fraction = duration > 0 ? elapsedTime / duration : 1;
            report(easeFunc?.Invoke(fraction) ?? fraction);
            elapsedTime += dTime;
            return true;
        }
        finish();
        return false;
    }

    public void stop() => isPlay = false;

    /// <summary>Ends the running segment and with it the tween, unless that was stopped.</summary>
    internal void finish()
    {
        if (!isPlay)
            return;
        report(1);
        isPlay = false;
        endFunc?.Invoke();
    }

    /// <summary>Runs again from the start with new ends and calls; only a tween of one segment that no one holds.</summary>
    internal void restart(T fromValue, T toValue, float duration, Action<T>? updateFunc, Action? endFunc, Func<float, float>? easeFunc)
    {
        (this.fromValue, this.toValue, this.duration, elapsedTime, isPlay) = (fromValue, toValue, duration, 0, true);
        (this.updateFunc, this.endFunc, this.easeFunc) = (updateFunc, endFunc, easeFunc);
        (values, durations, tweenIndex) = ([], [], 0);
    }

    /// <summary>As the other restart, through segments; the arrays are only read.</summary>
    internal void restart(T[] values, float[] durations, Action<T>? updateFunc, Action? endFunc, Func<float, float>? easeFunc)
    {
        (elapsedTime, isPlay) = (0, true);
        (this.updateFunc, this.endFunc, this.easeFunc) = (updateFunc, endFunc, easeFunc);
        beginSegments(values, durations);
    }

    /// <summary>Lets go of the calls, so that a spare tween keeps no one's objects alive.</summary>
    internal void release() => (updateFunc, endFunc, easeFunc) = (null, null, null);

    void beginSegments(T[] values, float[] durations)
    {
        if (values.Length != durations.Length + 1)
            throw new ArgumentException($"values.Length({values.Length})-1 != durations.Length({durations.Length})");
        (this.values, this.durations) = (values, durations);
        beginSegment(0);
    }

    void beginSegment(int index) =>
        (tweenIndex, fromValue, toValue, duration) = (index, values[index], values[index + 1], durations[index]);

    void report(float factor) => updateFunc?.Invoke(lerpFunc(fromValue, toValue, Math.Clamp(factor, 0, 1)));
}
