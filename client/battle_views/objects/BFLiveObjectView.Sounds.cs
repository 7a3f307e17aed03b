namespace Tarnvale.Client.BattleViews.Objects;

// Sounds that come from the object, and what a unit says.
public abstract partial class BFLiveObjectView
{
    protected SoundResources sounds => resources.sounds;

    /// <summary>Whether an effect's sound at the object would be heard.</summary>
    protected bool isAudible => bf?.isSoundListen(this, SoundType.FX) ?? false;

    static bool isUnitSpeaking => SoundManager.instance.findSoundPlayerByType(SoundType.UNIT_VOICE) != null;

    /// <summary>Plays nothing for an object that is gone, outside a battle or out of hearing.</summary>
    public SoundPlayer? playSound3D(AudioClip clip, bool isRepeat, float volume, float delay, int priority,
        SoundType soundType) =>
        !isDestroyed && bf != null && bf.isSoundListen(this, soundType)
            ? SoundManager.instance.play(clip, isRepeat, volume, delay, priority, soundType, transform)
            : null;

    public void playSelectSound()
    {
        if (!isUnitSpeaking && LC.instance.unitSelectSounds.TryGetValue(bfObjectType, out var lines))
            speak(lines.getNext(), bfObjectType);
        playEffectSound(sounds.unitClickSound, 0.1f);
    }

    public void playMoveSound()
    {
        if (!isUnitSpeaking)
            speak(LC.instance.unitMoveSounds[bfObjectType].getNext(), bfObjectType);
    }

    /// <summary>No unit has a line for an attack order.</summary>
    public void playAttackSound() { }

    /// <summary>Says a line at the volume of that kind of unit.</summary>
    public void speak(AudioClip line, BFObjectType speaker) =>
        playSound3D(line, false, LC.instance.unitSoundVolume.GetValueOrDefault(speaker), 0, 0, SoundType.UNIT_VOICE);

    protected SoundPlayer? playEffectSound(AudioClip clip, float volume, int priority = 0, float delay = 0,
        bool isRepeat = false) =>
        playSound3D(clip, isRepeat, volume, delay, priority, SoundType.FX);
}
