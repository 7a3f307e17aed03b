using Tarnvale.Client.BattleViews.Objects;

namespace Tarnvale.Client.Battle;

/// <summary>One looping sound for all marines and lynxes that fire within hearing: louder with more, in their midst.</summary>
public sealed class MarineFireSoundManager
{
    const float VOLUME_PER_UNIT = 0.035f;
    const float MIN_VOLUME = 0.05f;
    const float MAX_VOLUME = 0.2f;

    readonly List<BFObjectView> list = [];

    public SoundPlayer? marineFire { get; private set; }

    public void start(BFObjectView unit)
    {
        list.Add(unit);
        validateSound();
    }

    public void stop(BFObjectView unit)
    {
        list.Remove(unit);
        validateSound();
    }

    public void stopAll()
    {
        list.Clear();
        validateSound();
    }

    void validateSound()
    {
        if (list.Count == 0)
        {
            marineFire?.stop();
            marineFire = null;
            return;
        }
        var volume = Math.Clamp(list.Count * VOLUME_PER_UNIT, MIN_VOLUME, MAX_VOLUME);
        var sound = Resources.instance.sounds.marrineAttackSound;
        // In a loud fight the loop loses its place to more important sounds, and must ask again.
        if (marineFire is not { isPlaying: true })
            marineFire = SoundManager.instance.play(sound, true, volume, 0, 0, SoundType.FX);
        marineFire?.volume = volume;
        marineFire?.placeAt(list.Aggregate(Vector3.Zero, (sum, unit) => sum + unit.center3) / list.Count);
    }
}
