using Tarnvale.Engine.Graphics;

namespace Tarnvale.Engine.Audio;

/// <summary>
/// Plays one clip at a time, flat or from its place in the world as the main camera hears it. With no sound device the clip
/// plays silently for its length. Sound ignores the time scale.
/// </summary>
public sealed class AudioSource : Component
{
    // What lies no further off than the ground under an overhead camera is heard at full volume.
    const float FULL_VOLUME_DISTANCE = 45;

    // A lens is narrow; this spreads its picture over most of the way between the speakers.
    const float PAN_PER_SINE = 1.6f;
    const float WIDEST_PAN = 0.85f;

    Voice? voice;
    double endTime = double.NegativeInfinity;

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }

    /// <summary>Anything above 1 sounds like 1.</summary>
    public float volume { get; set; } = 1;

    /// <summary>0 is flat; 1 is placed in the world.</summary>
    public float spatialBlend { get; set; }

    /// <summary>True during a delay too.</summary>
    public bool isPlaying => voice != null ? !voice.isFinished : Time.unscaledTime < endTime;

    /// <summary>Starts the clip from its beginning, after the delay in seconds. A hidden source plays nothing.</summary>
    public void play(float delay = 0)
    {
        stop();
        if (clip == null || !isActiveAndEnabled)
            return;
        if (Mixer.current is not { } mixer)
        {
            endTime = loop ? double.PositiveInfinity : Time.unscaledTime + delay + clip.length;
            return;
        }
        // It stays silent until the frame's end, when whoever started it has put it in its place.
        voice = new Voice(clip.load(), delay, loop);
        mixer.add(voice);
    }

    public void stop()
    {
        if (voice?.failure is { } failure)
            EngineLog.exception(failure);
        voice?.stop();
        voice = null;
        endTime = double.NegativeInfinity;
    }

    protected override void lateUpdate()
    {
        if (voice is { isFinished: true })
            stop();
        voice?.setGain(Vector2.Lerp(Vector2.One, placedGain(), spatialBlend) * Math.Clamp(volume, 0, 1));
    }

    protected override void onDisable() => stop();

    Vector2 placedGain()
    {
        if (spatialBlend == 0 || Camera.main is not { } listener)
            return Vector2.One;
        var offset = transform.position - listener.transform.position;
        var distance = MathF.Max(offset.Length(), 1);
        var pan = Math.Clamp(Vector3.Dot(offset, listener.transform.right) / distance * PAN_PER_SINE, -WIDEST_PAN, WIDEST_PAN);
        return Vector2.SquareRoot(new(1 - pan, 1 + pan)) * MathF.Min(FULL_VOLUME_DISTANCE / distance, 1);
    }
}
