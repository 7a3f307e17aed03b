namespace Tarnvale.Client.Gui.Sound;

/// <summary>One playing sound. It may be kept after it has ended or been evicted; it then affects nothing.</summary>
public sealed class SoundPlayer(int priority, SoundType soundType, AudioSource source)
{
    /// <summary>A higher one survives longer when players run out.</summary>
    public int priority { get; } = priority;

    public SoundType soundType { get; } = soundType;
    public AudioSource source { get; internal set; } = source ?? throw new ArgumentException("sound source = null");
    // Made on first use: a fight starts sounds many times a second, and few of them fade.
    Tweens? ownTweens;

    public Tweens tweens => ownTweens ??= new();
    public bool isPlaying { get; private set; }
    public AudioClip? clip { get; private set; }
    public bool isRepeat { get; private set; }

    /// <summary>Seconds.</summary>
    public float delay { get; private set; }

    public float volume
    {
        get;
        set
        {
            field = value;
            applyVolume();
        }
    }

    /// <summary>The channel's.</summary>
    public float volumeMultiplier
    {
        get;
        set
        {
            field = value;
            applyVolume();
        }
    } = 1;

    /// <summary>The object that the sound follows; with none it plays flat.</summary>
    public Transform? parent
    {
        get;
        set
        {
            field = value;
            source.spatialBlend = value == null ? 0 : 1;
            pos = value?.position ?? Vector3.Zero;
            if (value != null)
                source.sceneObject.name = $"{value.sceneObject.name}:{clip?.name}";
        }
    }

    public Vector3 pos
    {
        get => source.transform.position;
        set => source.transform.position = value;
    }

    public void play(AudioClip clip, float delay, float volume, bool isRepeat, float volumeMultiplier, Transform? parent)
    {
        if (!source.isActiveAndEnabled)
            return;
        (this.clip, this.delay, this.isRepeat) = (clip, delay, isRepeat);
        (this.volume, this.volumeMultiplier) = (volume, volumeMultiplier);
        source.loop = isRepeat;
        source.clip = clip;
        source.sceneObject.name = clip.name;
        this.parent = parent;
        isPlaying = true;
        source.play(delay);
    }

    /// <summary>Makes the sound come from a point in the world.</summary>
    public void placeAt(Vector3 position)
    {
        pos = position;
        source.spatialBlend = 1;
    }

    public void stop()
    {
        isPlaying = false;
        source.stop();
        ownTweens?.clear();
        parent = null;
    }

    /// <returns>Whether the sound still plays.</returns>
    public bool update(float dTime)
    {
        ownTweens?.update(dTime);
        if (parent is { sceneObject.isDestroyed: false })
            pos = parent.position;
        if (isPlaying && !source.isPlaying)
            stop();
        return isPlaying;
    }

    void applyVolume() => source.volume = volume * volumeMultiplier;
}
