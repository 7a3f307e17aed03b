namespace Tarnvale.Engine.Animation;

/// <summary>
/// Keyframes that move the descendants of an object. A track names its target by a path of names such as "hull/leg", each
/// searched among the descendants of the one before; the empty path is the object itself. Times are seconds, rising.
/// </summary>
public sealed class AnimationClip(string name, float length, bool isLooping = false)
{
    readonly List<Track> trackList = [];

    public string name { get; } = name;
    public float length { get; } = length;
    public bool isLooping { get; } = isLooping;

    /// <summary>Whether motion slows into and out of each key, or runs evenly between them.</summary>
    public bool isEased { get; init; }

    internal IReadOnlyList<Track> tracks => trackList;

    public AnimationClip position(string path, params (float time, Vector3 value)[] keys) => add(path, Channel.POSITION, keys);

    /// <summary>The values are angles in degrees, so one step may be a whole turn or more.</summary>
    public AnimationClip rotation(string path, params (float time, Vector3 value)[] keys) => add(path, Channel.ROTATION, keys);

    public AnimationClip scale(string path, params (float time, Vector3 value)[] keys) => add(path, Channel.SCALE, keys);

    AnimationClip add(string path, Channel channel, (float, Vector3)[] keys)
    {
        trackList.Add(new(path, channel, keys));
        return this;
    }
}

enum Channel { POSITION, ROTATION, SCALE }

sealed record Track(string path, Channel channel, (float time, Vector3 value)[] keys)
{
    public Vector3 valueAt(float time, bool isEased)
    {
        var next = 0;
        while (next < keys.Length && keys[next].time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].value;
        var (from, to) = (keys[next - 1], keys[next]);
        var share = (time - from.time) / (to.time - from.time);
        return Vector3.Lerp(from.value, to.value, isEased ? share * share * (3 - 2 * share) : share);
    }
}
