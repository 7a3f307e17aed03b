namespace Tarnvale.Engine.Audio;

/// <summary>One playing of a clip. The main thread steers it; the audio thread reads it out.</summary>
sealed class Voice(Task<Samples> samples, float delay, bool isLooping)
{
    // A change of gain takes a few milliseconds, so that neither a stop nor a volume slider clicks.
    const float GAIN_GLIDE = 1 / (0.004f * Mixer.RATE);
    const float INAUDIBLE = 1e-5f;

    volatile float leftGain;
    volatile float rightGain;
    volatile bool hasGain;
    volatile bool isStopping;
    volatile bool isOver;
    int framesToWait = (int)(delay * Mixer.RATE);
    Vector2? glidingGain;
    double position;

    public bool isFinished => isOver;

    /// <summary>Why the clip's samples could not be made, if they could not.</summary>
    public Exception? failure => samples.Exception?.InnerException;

    /// <summary>For the left and the right ear. The voice waits for the first call.</summary>
    public void setGain(Vector2 gain) => (leftGain, rightGain, hasGain) = (gain.X, gain.Y, true);

    public void stop() => isStopping = true;

    /// <summary>Adds the next stretch to a stereo buffer. A clip that is still being made starts that much later.</summary>
    internal void addTo(Span<float> output)
    {
        var skipped = Math.Min(framesToWait, output.Length / 2);
        framesToWait -= skipped;
        if (samples.IsFaulted || (isStopping && glidingGain == null))
            isOver = true;
        else if (framesToWait == 0 && hasGain && samples.IsCompleted)
            read(samples.Result, output[(skipped * 2)..]);
    }

    void read(Samples clip, Span<float> output)
    {
        var target = isStopping ? Vector2.Zero : new Vector2(leftGain, rightGain);
        var gain = glidingGain ?? target;
        var step = (double)clip.rate / Mixer.RATE;
        var count = clip.frameCount;
        for (var i = 0; i < output.Length && position < count; i += 2)
        {
            var frame = (int)position;
            var next = frame + 1 < count ? frame + 1 : isLooping ? 0 : frame;
            gain += (target - gain) * GAIN_GLIDE;
            var value = Vector2.Lerp(frameAt(clip, frame), frameAt(clip, next), (float)(position - frame)) * gain;
            output[i] += value.X;
            output[i + 1] += value.Y;
            position += step;
            if (isLooping && position >= count)
                position -= count;
        }
        var hasArrived = Vector2.Distance(gain, target) < INAUDIBLE;
        glidingGain = hasArrived ? target : gain;
        isOver = position >= count || (isStopping && glidingGain == Vector2.Zero);
    }

    static Vector2 frameAt(Samples clip, int frame) =>
        clip.channels == 1 ? new(clip[frame]) : new(clip[frame * 2], clip[frame * 2 + 1]);
}
