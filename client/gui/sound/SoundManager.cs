namespace Tarnvale.Client.Gui.Sound;

/// <summary>The channels, each with its own volume setting.</summary>
public enum SoundType
{
    MUSIC,
    FX,
    GUI,
    UNIT_VOICE,
    BASE_VOICE,
}

/// <summary>Plays the music, and every other sound on a limited number of pooled sources.</summary>
public sealed class SoundManager : Component
{
    public const int MAX_COUNT = 20;

    const float MULTIPLIER_PER_SETTING = 4f / 9;
    const float GUI_VOLUME = 0.3f;

    readonly Template<AudioSource> soundTemplate = new(() => new SceneObject("sound").addComponent<AudioSource>());
    readonly SceneObjectPool<AudioSource> sourcePool = new();
    readonly Dictionary<SoundType, float> multipliersByType = [];
    readonly List<SoundPlayer> living = [];
    float musicVolume;

    public static SoundManager instance { get; private set; } = null!;

    public AudioSource musicSource { get; private set; } = null!;

    /// <summary>In order of creation.</summary>
    public IReadOnlyList<SoundPlayer> players => living;

    /// <summary>None when every player is busy with something more important.</summary>
    public SoundPlayer? play(AudioClip clip, bool isRepeat, float volume, float delay, int priority, SoundType soundType,
        Transform? parent = null)
    {
        var player = createPlayer(priority, soundType);
        player?.play(clip, delay, volume, isRepeat, multipliersByType[soundType], parent);
        return player;
    }

    /// <summary>A short, flat interface sound.</summary>
    public void playGui(AudioClip clip, float volume = GUI_VOLUME) => play(clip, false, volume, 0, 0, SoundType.GUI);

    /// <summary>At the limit the oldest of the least important players gives way, unless the new one matters less.</summary>
    public SoundPlayer? createPlayer(int priority, SoundType soundType)
    {
        if (living.Count >= MAX_COUNT)
        {
            var weakest = weakestPlayer();
            if (priority < weakest.priority)
                return null;
            remove(weakest);
        }
        var created = new SoundPlayer(priority, soundType, sourcePool.instantiate(soundTemplate, transform));
        living.Add(created);
        return created;
    }

    public void playMusic(AudioClip clip, float volume)
    {
        musicVolume = volume;
        musicSource.clip = clip;
        musicSource.volume = multipliersByType[SoundType.MUSIC] * volume;
        musicSource.loop = true;
        musicSource.play();
    }

    public void stopMusic() => musicSource.stop();

    public void setSettings(SettingsData data)
    {
        multipliersByType[SoundType.MUSIC] = data.music * MULTIPLIER_PER_SETTING;
        multipliersByType[SoundType.FX] = data.sound * MULTIPLIER_PER_SETTING;
        multipliersByType[SoundType.GUI] = data.soundGui * MULTIPLIER_PER_SETTING;
        multipliersByType[SoundType.BASE_VOICE] = data.voice * MULTIPLIER_PER_SETTING;
        multipliersByType[SoundType.UNIT_VOICE] = data.voice * MULTIPLIER_PER_SETTING;
        foreach (var player in living)
            player.volumeMultiplier = multipliersByType[player.soundType];
        musicSource.volume = musicVolume * multipliersByType[SoundType.MUSIC];
    }

    public SoundPlayer? findSoundPlayerByType(SoundType soundType) => living.Find(player => player.soundType == soundType);

    /// <summary>Ends the sounds that follow the object.</summary>
    public void destroySounds(Transform parent)
    {
        // Every fallen unit asks, and few have a sound of their own left.
        for (var i = 0; i < living.Count; i++)
        {
            if (living[i].parent == parent)
                remove(living[i--]);
        }
    }

    /// <summary>Ends every sound but the music.</summary>
    public void stopAll()
    {
        while (living.Count > 0)
            remove(living[0]);
    }

    protected override void awake()
    {
        instance = this;
        musicSource = soundTemplate.instantiate(transform);
        musicSource.sceneObject.name = "music";
    }

    protected override void update()
    {
        for (var i = 0; i < living.Count; i++)
        {
            if (!living[i].update(Time.deltaTime))
                remove(living[i--]);
        }
    }

    // The first of the lowest priority, found without an enumerator: in a fight every new sound asks.
    SoundPlayer weakestPlayer()
    {
        var weakest = living[0];
        for (var i = 1; i < living.Count; i++)
        {
            if (living[i].priority < weakest.priority)
                weakest = living[i];
        }
        return weakest;
    }

    // Callers keep players, and the source will soon play another sound: theirs gets one that is in no scene instead.
    void remove(SoundPlayer player)
    {
        player.stop();
        living.Remove(player);
        sourcePool.destroy(player.source);
        player.source = soundTemplate.prototype;
    }
}
