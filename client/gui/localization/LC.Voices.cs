/*
 * Sorts the recorded clips of the chosen language into tables by unit and by alert. initSounds
 * runs last in the constructor and picks the language's clips; initUnitVoices then fills the four
 * unit tables through voice, and initAnnouncer fills the alert lines. The positions are fixed
 * numbers, so reordering a speaker's clips changes what is said, and one beyond the end throws
 * while the language is being loaded.
 */
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Client.Gui.Localization;

// The numbers are positions among a speaker's recorded lines.
public partial class LC
{
    public readonly Dictionary<BFObjectType, AudioClip> unitComplete = [];
    public readonly Dictionary<BFObjectType, ShuffleStream<AudioClip>> unitSelectSounds = [];
    public readonly Dictionary<BFObjectType, ShuffleStream<AudioClip>> unitMoveSounds = [];
    public readonly Dictionary<BFObjectType, float> unitSoundVolume = [];

    /// <summary>The announcer's lines for an alert, the standard one first.</summary>
    public readonly Dictionary<BFAlertType, AudioClip[]> baseAlertSound = [];

    /// <summary>
    /// Stays null when there is no asset registry, as does the clip below, so readers must allow
    /// for that.
    /// </summary>
    public ShuffleStream<AudioClip> workerBuildingCompleteSounds { get; private set; } = null!;
    public AudioClip baseResearchCompleteSound { get; private set; } = null!;
    public float baseSoundVolume { get; private set; } = 1;

    /// <summary>Builds the voice tables. Without an asset registry there are texts only.</summary>
    protected virtual void initSounds()
    {
        // Covers a missing registry as well as one without sounds; the tables then stay empty and
        // the volume stays 1. As the base constructor makes this call, an override runs before its
        // own class's constructor body.
        if (Resources.instance?.sounds is not { } sounds)
            return;
        var voices = localeId switch
        {
            LocaleId.ru => sounds.ru,
            LocaleId.en => sounds.en,
            _ => throw new InvalidOperationException($"No voices for the locale {localeId}"),
        };
        initUnitVoices(voices);
        // These four worker lines are used in none of the worker's lists in initUnitVoices, so
        // they are heard only here.
        workerBuildingCompleteSounds = new(lines(voices.worker, 11, 9, 12, 8));
        initAnnouncer(voices.baza);
    }

    /// <summary>
    /// Keeps the order of the positions, which matters for alerts, where the first line is the
    /// standard one.
    /// </summary>
    static AudioClip[] lines(AudioClip[] speaker, params int[] positions) => positions.select(position => speaker[position]);

    void initUnitVoices(SoundLocale voices)
    {
        // Adds a line that is taken only from the Russian recordings; for another language the
        // list is empty, so that position is never read there.
        int[] russianOnly(int position) => localeId == LocaleId.ru ? [position] : [];

        voice(WORKER, voices.worker, 0.2f, complete: 0, select: [4, 3, 1, 2], move: [10, 2, 6, 7, 5]);
        // A line may serve both purposes: the tank's 2, 5, 4, 7, 0 and 11 are in both lists.
        voice(TANK, voices.tank, 0.2f, complete: 1, select: [2, 5, 4, 9, 7, 1, 0, 11], move: [3, 6, 2, 5, 4, 7, 0, 10, 11]);
        voice(MARINE, voices.marine, 0.2f, complete: 2, select: [6, 0, 2, 11, 12], move: [5, 1, 11, 4, 3, 9, 12, 8]);
        voice(HELICOPTER, voices.helicopter, 0.2f, complete: 1, select: [10, 0, 7, 6, 11, 13, 12],
            move: [2, 0, 8, 6, 12, 9, 4, 3]);
        voice(LYNX, voices.lynx, 0.2f, complete: 0, select: [7, 4, 5, 8, 12, 3, 0, 1], move: [11, 2, 10, 4, 3, 1, 6, 12, 9]);
        voice(HAWK, voices.hawk, 0.2f, complete: 0, select: [6, 7, 8, 11, 2, 9], move: [6, 12, 5, 13, 10, 3, 7, 1, 4]);
        voice(DEVASTATOR, voices.devastator, 0.16f, complete: 0, select: [14, 1, 8, 11, 3, 2],
            move: [11, 3, 9, 7, 12, 13, 2, 5, 6, 4, 10]);
        voice(TITAN, voices.titan, 0.25f, complete: 0, select: [13, 1, 4, 10, 11, 6, 15],
            move: [8, 9, 2, 7, 13, 6, 12, 14, 3, 1, 4, 10, 11, 5, 15, .. russianOnly(16)]);
        voice(WAVE, voices.wave, 0.2f, complete: 0, select: [9, 13, 11, 4, 6, 2, 0, 3, 1, 8],
            move: [7, 5, 8, 1, 10, 2, 12, 13, 11, .. russianOnly(14)]);
        voice(BALLOON, voices.balloon, 0.18f, complete: 1, select: [11, 9, 3, 15, 4, 14, 1, 8, 0, 7, 6],
            move: [11, 13, 12, 2, 17, 18, 16, 14, 6, 10]);
    }

    /// <summary>
    /// complete is a single position, while select and move each list several to choose from.
    /// Calling this again for a type replaces its entries.
    /// </summary>
    void voice(BFObjectType type, AudioClip[] speaker, float volume, int complete, int[] select, int[] move)
    {
        unitComplete[type] = speaker[complete];
        unitSelectSounds[type] = new(lines(speaker, select));
        unitMoveSounds[type] = new(lines(speaker, move));
        unitSoundVolume[type] = volume;
    }

    void initAnnouncer(AudioClip[] baza)
    {
        baseAlertSound[BFAlertType.NO_CRYSTAL] = lines(baza, 0, 1, 2);
        baseAlertSound[BFAlertType.NO_POWER] = lines(baza, 3, 4, 5);
        baseAlertSound[BFAlertType.NO_UPGRADE] = lines(baza, 11);
        baseAlertSound[BFAlertType.NO_PLACE_BUILDING] = lines(baza, 17, 18);
        baseAlertSound[BFAlertType.BUILDING_BUSY] = lines(baza, 14);
        baseAlertSound[BFAlertType.MAXIMUM_BUILDING] = lines(baza, 15);
        baseAlertSound[BFAlertType.UNIT_DANGER] = lines(baza, 20);
        // The positions used in this method go up to 20, so each language's announcer needs at
        // least 21 clips.
        baseAlertSound[BFAlertType.BUILDING_DANGER] = lines(baza, 19);
        baseResearchCompleteSound = baza[12];
        baseSoundVolume = 0.2f;
    }
}
