namespace Tarnvale.Engine.Animation;

/// <summary>One animated value of a transform, and where it was before any clip moved it.</summary>
sealed class Joint(Transform target, Channel channel)
{
    readonly (Vector3 position, Quaternion rotation, Vector3 scale) rest =
        (target.localPosition, target.localRotation, target.localScale);

    public Transform target { get; } = target;
    public Channel channel { get; } = channel;

    /// <summary>Goes that share of the way to the value.</summary>
    public void move(Vector3 value, float share) =>
        approach(value, channel == Channel.ROTATION ? Euler.rotation(value) : default, share);

    public void settle(float share) => approach(channel == Channel.SCALE ? rest.scale : rest.position, rest.rotation, share);

    void approach(Vector3 vector, Quaternion rotation, float share)
    {
        if (channel == Channel.POSITION)
            target.localPosition = Vector3.Lerp(target.localPosition, vector, share);
        else if (channel == Channel.SCALE)
            target.localScale = Vector3.Lerp(target.localScale, vector, share);
        else
            target.localRotation = share == 1 ? rotation : Quaternion.Lerp(target.localRotation, rotation, share);
    }
}
