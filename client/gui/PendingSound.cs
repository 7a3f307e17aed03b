/*
 * Takes sound settings and play requests through one shared manager whose methods have empty
 * bodies, so a call to play makes no sound.
 */
namespace Tarnvale.Client.Gui;

// PENDING(media): delete this file
public enum SoundType { GUI }

public sealed class SoundManager
{
    public static readonly SoundManager instance = new();
    public void setSettings(SettingsData data) { }
    public void play(object clip, bool isRepeat, float volume, float delay, int priority, SoundType type, Transform? parent) { }
}

public sealed class Resources
{
    public Resources sounds = null!;
    public object buySound = null!;
}
