/*
 * Gathers the clips of the game in one static set, built when the class is initialized. Music
 * comes from two composed pieces, and effects pass through once or loop, which wrap a recipe in a
 * function and hand it to AudioClip with a name and a length. With once, the recipe is cut or
 * padded to that length and faded over its last fifth, so a 3.2 second explosion starts to fade at
 * 2.56; with loop, whatever rings longer is folded onto the start. Spoken lines are Ogg resources
 * of the assembly, found by language and speaker.
 */
using Tarnvale.Client.Content.Sounds.Music;
using static Tarnvale.Client.Content.Sounds.Synthesis.Mastering;

namespace Tarnvale.Client.Content.Sounds;

/// <summary>Names a recipe, a length and a loudness for every sound of the game.</summary>
public static class SoundBank
{
    // The game plays some clips at a third or at three times the usual volume; these levels even that out.
    const float LOUD = -11;
    /// <summary>
    /// Four decibels below USUAL, as LOUD is four above it: about 0.63 and 1.58 times its
    /// amplitude. These are targets for the loudest tenth of a second, and a clip with sharp peaks
    /// may stay below its target, because level also keeps peaks at or under 0.9.
    /// </summary>
    const float SOFT = -19;

    /// <summary>Clips keep their samples once they are made, so there is one set for the whole process.</summary>
    public static SoundResources sounds { get; } = new()
    {
        en = voices("en"),
        ru = voices("ru"),
        mainMenuMusic = MenuMusic.clip(),
        bf0Music = BattleMusic.clip(),

        marrineAttackSound = loop("gunfire", BattleSounds.GUNFIRE_SECONDS, BattleSounds.gunfire),
        marineExplosionSound = once("small explosion", 0.8f, BattleSounds.smallExplosion),
        tankExplosionSound = once("vehicle explosion", 1.6f, BattleSounds.vehicleExplosion, LOUD),
        buildingExplosionSound = once("building explosion", 3.2f, BattleSounds.buildingExplosion, LOUD + 2),
        buildingFireSound = loop("fire", BattleSounds.FIRE_SECONDS, BattleSounds.fire),
        rocketLaunchSound = once("rocket", 0.9f, BattleSounds.rocket, SOFT),
        tankShotSound = once("cannon", 0.9f, BattleSounds.cannon),
        waveShotSound = once("freeze ray", 0.8f, BattleSounds.freezeRay, SOFT),

        unitTakeSound = once("lift up", 0.6f, MachineSounds.liftUp),
        unitDropSound = once("set down", 0.6f, MachineSounds.setDown),
        startAlphaBuildingSound = once("place building", 0.5f, MachineSounds.placeBuilding, SOFT),
        startBuildingSound = once("start building", 1.2f, MachineSounds.startBuilding),
        buildingProcessSound = loop("construction", MachineSounds.CONSTRUCTION_SECONDS, MachineSounds.construction, LOUD),
        buildingCompleteSound = once("finish building", 1.2f, MachineSounds.finishBuilding, LOUD),
        gateSound = once("gate", 1.1f, MachineSounds.gate, LOUD),
        transformToNatashaSound = once("deploy", 1.4f, MachineSounds.deploy),
        transformFromNatashaSound = once("pack up", 1.4f, MachineSounds.packUp),
        startLaserSound = once("laser", 1, MachineSounds.laser),

        buttonClickSound = once("click", 0.1f, InterfaceSounds.click, SOFT),
        buttonClick2Sound = once("soft click", 0.12f, InterfaceSounds.softClick, SOFT),
        buttonClickAppySound = once("apply", 0.35f, InterfaceSounds.apply, SOFT),
        buttonClickCancelSound = once("cancel", 0.3f, InterfaceSounds.cancel, SOFT),
        unitClickSound = once("select", 0.15f, InterfaceSounds.select),
        disableSound = once("refuse", 0.3f, InterfaceSounds.refuse, SOFT),
        windowMoveSound = once("swish", 0.3f, InterfaceSounds.swish, SOFT),
        alarmSound = once("alarm", 1.2f, InterfaceSounds.alarm),
        findCompleteSound = once("battle found", 1.6f, InterfaceSounds.battleFound),
        cooldownBlipSound = once("blip", 0.45f, InterfaceSounds.blip, SOFT),
        cooldownBlipDestroySound = once("dying blip", 0.3f, InterfaceSounds.dyingBlip, SOFT),
        boomSound = once("boom", 2.2f, InterfaceSounds.boom, LOUD),
        buySound = once("coins", 0.9f, InterfaceSounds.coins, SOFT),
        winSound = once("victory", 3.8f, InterfaceSounds.victory),
        loseSound = once("defeat", 3.8f, InterfaceSounds.defeat),
    };

    /// <summary>
    /// The speaker names are part of the resource names and must match them to the letter, case
    /// included. A speaker without files in a language gets an empty array and no error, so a
    /// misspelt name shows up as silence.
    /// </summary>
    static SoundLocale voices(string language) => new()
    {
        worker = lines(language, "worker"),
        tank = lines(language, "tank"),
        marine = lines(language, "marine"),
        helicopter = lines(language, "helicopter"),
        lynx = lines(language, "lynx"),
        hawk = lines(language, "hawk"),
        devastator = lines(language, "devastator"),
        titan = lines(language, "titan"),
        wave = lines(language, "wave"),
        balloon = lines(language, "balloon"),
        baza = lines(language, "baza"),
    };

    // The files are numbered with two digits, so the order of their names is the order of the lines.
    static AudioClip[] lines(string language, string speaker)
    {
        // Only resources embedded in the assembly that holds this class are searched.
        var assembly = typeof(SoundBank).Assembly;
        // The prefix ends in an underscore, so a speaker does not pick up another whose name
        // merely begins the same way. The names are collected and sorted here, while a stream is
        // opened only when the function given to fromOgg is called.
        return
        [
            .. assembly.GetManifestResourceNames()
                .Where(name => name.StartsWith($"{language}_{speaker}_", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
                .Select(name => AudioClip.fromOgg(name, () => assembly.GetManifestResourceStream(name)!)),
        ];
    }
}
