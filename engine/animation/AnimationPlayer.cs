namespace Tarnvale.Engine.Animation;

/// <summary>A clip as one player plays it.</summary>
public sealed class AnimationState(AnimationClip clip)
{
    public AnimationClip clip { get; } = clip;
    public float length => clip.length;

    /// <summary>Negative plays backwards.</summary>
    public float speed { get; set; } = 1;

    public float time { get; set; }

    /// <summary>What each track moves, found when the clip is first played.</summary>
    internal Joint[]? joints { get; set; }
}

/// <summary>
/// Plays one clip at a time on its object's descendants, in scaled time. What a stopped or replaced clip had moved eases
/// back to where it was before; a clip that reaches its end leaves its last pose.
/// </summary>
public sealed class AnimationPlayer : Component
{
    const float SETTLE_SECONDS = 0.12f;

    readonly Dictionary<string, AnimationState> states = [];
    readonly List<Joint> joints = [];
    AnimationState? playing;
    float fadeLeft;

    /// <summary>The clip that starts whenever the object is shown.</summary>
    public string? playsOnEnable { get; set; }

    public bool isPlaying => playing != null;

    public AnimationState this[string clipName] => states[clipName];

    public AnimationPlayer add(params IEnumerable<AnimationClip> clips)
    {
        foreach (var clip in clips)
            states.Add(clip.name, new(clip));
        return this;
    }

    /// <summary>Plays the named clip, or the first, from its state's time.</summary>
    public void play(string? clipName = null) => crossFade(clipName ?? states.Keys.First(), 0);

    /// <summary>Moves from the present pose into the clip over that many seconds.</summary>
    public void crossFade(string clipName, float seconds)
    {
        var state = states[clipName];
        if (state == playing)
            return;
        stop();
        state.joints ??= [.. state.clip.tracks.Select(jointOf)];
        (playing, fadeLeft, isResting) = (state, seconds, false);
        if (seconds <= 0)
            advance(0);
    }

    /// <summary>Stops and rewinds.</summary>
    public void stop()
    {
        if (playing == null)
            return;
        playing.time = 0;
        (playing, fadeLeft) = (null, SETTLE_SECONDS);
    }

    protected override void onEnable()
    {
        if (playsOnEnable != null)
            play(playsOnEnable);
    }

    protected override void onDisable() => stop();

    protected override void lateUpdate()
    {
        isResting = playing == null && fadeLeft <= 0;
        if (!isResting)
            advance(Time.deltaTime);
    }

    void advance(float seconds)
    {
        // Each frame covers its share of what is left of the fade, so the pose arrives exactly when the fade ends.
        var share = seconds >= fadeLeft ? 1 : seconds / fadeLeft;
        var isFading = fadeLeft > 0 || seconds == 0;
        fadeLeft = Math.Max(fadeLeft - seconds, 0);
        if (isFading)
            foreach (var joint in joints)
                if (playing == null || Array.IndexOf(playing.joints!, joint) < 0)
                    joint.settle(share);
        if (playing is not { clip: var clip } state)
            return;
        var time = state.time + seconds * state.speed;
        state.time = clip.isLooping ? time - MathF.Floor(time / clip.length) * clip.length : Math.Clamp(time, 0, clip.length);
        for (var i = 0; i < state.joints!.Length; i++)
            state.joints[i].move(clip.tracks[i].valueAt(state.time, clip.isEased), share);
        if (!clip.isLooping && seconds > 0 && (state.speed < 0 ? time <= 0 : time >= clip.length))
            (playing, state.time, fadeLeft) = (null, 0, 0);
    }

    Joint jointOf(Track track)
    {
        var target = sceneObject;
        foreach (var name in track.path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            target = target.find(name) ?? throw new InvalidOperationException($"{sceneObject} has no {track.path} to animate");
        var joint = joints.Find(known => known.target == target.transform && known.channel == track.channel);
        if (joint == null)
            joints.Add(joint = new(target.transform, track.channel));
        return joint;
    }
}
