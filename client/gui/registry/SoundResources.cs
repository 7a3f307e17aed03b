/*
 * Holds the game's audio clips as plain data, with no playback of its own. Effects and music sit
 * directly in SoundResources, while spoken lines are split by language into two SoundLocale
 * objects of the same shape. Since the fields are required, code that creates either object with
 * an initializer must name each of them, so a new field breaks such code at compile time until it
 * is given a clip.
 */
namespace Tarnvale.Client.Gui.Registry;

/// <summary>Every effect, the music, and the voices of both languages.</summary>
public sealed class SoundResources
{
    public required SoundLocale en;
    public required SoundLocale ru;
    public required AudioClip marrineAttackSound;
    public required AudioClip marineExplosionSound;
    public required AudioClip tankExplosionSound;
    public required AudioClip buildingExplosionSound;
    public required AudioClip buildingFireSound;
    public required AudioClip rocketLaunchSound;
    public required AudioClip tankShotSound;
    public required AudioClip waveShotSound;
    public required AudioClip findCompleteSound;
    public required AudioClip boomSound;
    public required AudioClip cooldownBlipSound;
    public required AudioClip cooldownBlipDestroySound;
    public required AudioClip windowMoveSound;
    public required AudioClip unitClickSound;
    public required AudioClip disableSound;
    public required AudioClip unitTakeSound;
    public required AudioClip unitDropSound;
    public required AudioClip alarmSound;
    public required AudioClip startAlphaBuildingSound;
    public required AudioClip startBuildingSound;
    public required AudioClip buildingProcessSound;
    public required AudioClip buildingCompleteSound;
    public required AudioClip buttonClickSound;
    public required AudioClip buttonClick2Sound;
    public required AudioClip buttonClickAppySound;
    public required AudioClip buttonClickCancelSound;
    public required AudioClip gateSound;
    public required AudioClip transformToNatashaSound;
    public required AudioClip transformFromNatashaSound;
    public required AudioClip winSound;
    public required AudioClip loseSound;
    public required AudioClip startLaserSound;
    public required AudioClip buySound;
    /// <summary>
    /// Music has the same type as the effects; the call decides how a clip plays.
    /// SoundManager.playMusic loops it on a source outside the pool, so it takes none of the 20
    /// places for sounds.
    /// </summary>
    public required AudioClip mainMenuMusic;
    public required AudioClip bf0Music;
}

/// <summary>The lines of every speaker in one language; the localization tables pick them by index.</summary>
public sealed class SoundLocale
{
    /// <summary>
    /// Position in these arrays is meaningful: inserting or removing a clip shifts the later lines
    /// to other indexes, while appending leaves existing ones alone. Lengths aren't checked here,
    /// and an index past the end throws.
    /// </summary>
    public required AudioClip[] worker;
    public required AudioClip[] tank;
    public required AudioClip[] marine;
    public required AudioClip[] helicopter;
    public required AudioClip[] lynx;
    public required AudioClip[] hawk;
    public required AudioClip[] devastator;
    public required AudioClip[] titan;
    public required AudioClip[] wave;
    public required AudioClip[] balloon;

    /// <summary>The base's announcer.</summary>
    public required AudioClip[] baza;
}
