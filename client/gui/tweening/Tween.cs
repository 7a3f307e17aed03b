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
    readonly T[] values;
    readonly float[] durations;
    readonly Action<T>? updateFunc;
    readonly Action? endFunc;
    readonly Func<float, float>? easeFunc;
    readonly Func<T, T, float, T> lerpFunc;
    float elapsedTime;
    int tweenIndex;

    public Tween(T fromValue, T toValue, float duration, Action<T>? updateFunc, Action? endFunc, Func<float, float>? easeFunc,
        Func<T, T, float, T> lerpFunc) : this([fromValue, toValue], [duration], updateFunc, endFunc, easeFunc, lerpFunc)
    {
    }

    public Tween(T[] values, float[] durations, Action<T>? updateFunc, Action? endFunc, Func<float, float>? easeFunc,
        Func<T, T, float, T> lerpFunc)
    {
        if (values.Length != durations.Length + 1)
            throw new ArgumentException($"values.Length({values.Length})-1 != durations.Length({durations.Length})");
        this.values = values;
        this.durations = durations;
        this.updateFunc = updateFunc;
        this.endFunc = endFunc;
        this.easeFunc = easeFunc;
        this.lerpFunc = lerpFunc;
    }

    public bool isPlay { get; private set; } = true;

    // The step's time is added after the report, so the first update shows the start value however long the frame was.
    public bool update(float dTime)
    {
        if (!isPlay)
            return false;
        for (; tweenIndex < durations.Length; tweenIndex++)
        {
            var duration = durations[tweenIndex];
            if (elapsedTime <= duration)
            {
                var fraction = duration > 0 ? elapsedTime / duration : 1;
                report(easeFunc?.Invoke(fraction) ?? fraction);
                elapsedTime += dTime;
                return true;
            }
            elapsedTime -= duration;
        }
        tweenIndex = durations.Length - 1;
        report(1);
        isPlay = false;
        endFunc?.Invoke();
        return false;
    }

    public void stop() => isPlay = false;

    void report(float factor) =>
        updateFunc?.Invoke(lerpFunc(values[tweenIndex], values[tweenIndex + 1], Math.Clamp(factor, 0, 1)));
}
