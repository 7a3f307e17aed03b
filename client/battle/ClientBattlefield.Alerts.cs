using static Tarnvale.Shared.Protocol.Messages.BFAlertType;

namespace Tarnvale.Client.Battle;

/// <summary>An alarm that has sounded, at a time of the engine in seconds and a point of the map.</summary>
public readonly record struct AlarmData(float time, Vector2 pos);

// What the base tells the player: alarms, refusals, and its voice.
public sealed partial class ClientBattlefield
{
    const float ALARM_MUTE_TIME = 60;
    const float ALARM_MUTE_DISTANCE = 20;
    const int REPEATED_ALERT_MS = 4000;
    const int BASE_VOICE_PRIORITY = 20;

    readonly List<AlarmData> alarms = [];
    readonly Dictionary<BFAlertType, long> lastTimeAlert = [];

    public void showAlert(string text) => bfScreen.alertView.show(text);

    /// <summary>Something of the player's is attacked off screen. One fight raises one alarm.</summary>
    public void onAlarm(BFAlertType alertType, Vector2 pos)
    {
        var now = (float)Time.time;
        alarms.RemoveAll(alarm => now - alarm.time >= ALARM_MUTE_TIME);
        if (alarms.Exists(alarm => Vector2.Distance(alarm.pos, pos) < ALARM_MUTE_DISTANCE))
            return;
        alarms.Add(new(now, pos));
        minimap.onAlarm(pos);
        SoundManager.instance.playGui(resources.sounds.alarmSound, 0.2f);
        tweens.addDelay(1, () =>
        {
            showAlert(LC.instance.alert[alertType]);
            baseVoice(LC.instance.baseAlertSound[alertType][0]);
        });
    }

    /// <summary>The client itself refuses an order.</summary>
    /// <param name="type">The building that the text names, if it names one.</param>
    public void onAlert(BFAlertType alertType, BFObjectType type)
    {
        if (alertType is not (NO_UPGRADE or NO_PLACE_ENTER or NOT_TAKEABLE))
            baseVoiceAlert(alertType);
        if (!LC.instance.alert.TryGetValue(alertType, out var text))
            return;
        showAlert(alertType is MAXIMUM_BUILDING or NO_BF_PARENT ? text.Replace("{0}", LC.instance.unitName[type]) : text);
        SoundManager.instance.playGui(resources.sounds.disableSound, 0.4f);
    }

    /// <summary>A refusal that is repeated at once gets a varied line.</summary>
    public void baseVoiceAlert(BFAlertType alertType)
    {
        if (!LC.instance.baseAlertSound.TryGetValue(alertType, out var lines))
            return;
        var isRepeated = alertType is NO_CRYSTAL or NO_POWER or NO_PLACE_BUILDING
            && TimeUtil.currentTime - lastTimeAlert.GetValueOrDefault(alertType) < REPEATED_ALERT_MS;
        lastTimeAlert[alertType] = TimeUtil.currentTime;
        baseVoice(isRepeated ? MathUtil.random(lines) : lines[0]);
    }

    /// <summary>The base never speaks over itself.</summary>
    public static void baseVoice(AudioClip clip)
    {
        var sound = SoundManager.instance;
        foreach (var player in sound.players.Where(player => player.soundType == SoundType.BASE_VOICE))
            player.stop();
        sound.play(clip, false, LC.instance.baseSoundVolume, 0, BASE_VOICE_PRIORITY, SoundType.BASE_VOICE);
    }
}
