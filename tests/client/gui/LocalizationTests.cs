/*
 * Checks the text table, the locales and what is built from them: labels, names, durations,
 * plurals and voices. LC holds the chosen language in static state, so a test first starts an
 * engine and registers a table, mostly through inEnglish, and then switches language as it needs.
 * A switch replaces LC.instance, while a locale fetched earlier can still be read, which some
 * tests use to compare two languages.
 */
using Tarnvale.Client.Content.Sounds;
using Tarnvale.Client.Content.Texts;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Client.Gui;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this is created before and
    /// disposed after every one.
    /// </summary>
    readonly SharedGlobals globals = new();

    public void Dispose() => globals.Dispose();

    [Fact]
    public void onlyLinesOfThreeFieldsAfterTheHeaderAreRows()
    {
        using var engine = new TestEngine();
        // The header, the row of two fields and the one whose trailing tab makes a fourth are
        // dropped. Of the two rows with the same key the later wins, and the carriage return
        // inside its field vanishes. An empty field still makes a row.
        Assets.register(LC.TABLE_ASSET, () => "head\tа\ta\r\ntwo\tб\nfour\tв\tc\t\nkey\tг\td\r\nkey\tд\re\tf\r\nempty\t\tg\n");

        LC.setLangIndex(0);
        Assert.Equal(["key=дe", "empty="], LC.t.values.select(row => $"{row.Key}={row.Value}"));
        // The table has no name for this type, so only the numeral is left.
        Assert.Equal(" I", LC.instance.unitName[GATE_UPGRADE]);
        LC.setLangIndex(2);
        Assert.Equal(("f", LocaleId.en), (LC.t["key"], LC.instance.localeId));
    }

    [Fact]
    public void labelsAndOptionsFollowTheLanguageWhileTheyLive()
    {
        using var engine = inEnglish();
        var (caption, menu) = (SceneObject.ui("Caption"), SceneObject.ui("Menu"));
        var label = caption.addComponent<Text>();
        caption.addComponent(new TextLocale { key = "Season" });
        var dropdown = menu.addComponent(new Dropdown { captionText = menu.addComponent<Text>() });
        // There are two options but one key: the first option gets translated and the second keeps
        // its text.
        dropdown.setOptions(["?", "kept"]);
        menu.addComponent(new DropdownLocale { keys = ["Gold"] });
        SceneObject.root.add(caption, menu);
        Assert.Equal("Season", label.text);

        LC.setRu();
        // Destroyed between two switches of language: the label got its Russian text from the
        // first and must keep it through the second.
        caption.destroy();
        Assert.Equal("Золото kept", dropdown.options.select(option => option.text).join(" "));
        LC.setEn();
        Assert.Equal("Сезон", label.text);
    }

    [Fact]
    public void namesAreBuiltFromSharedKeysAndNumbers()
    {
        using var engine = inEnglish();
        var locale = LC.instance;

        Assert.Equal(["Armour III", "Weapons I", "Output II", "Tank"],
            new[] { HELIPORT_ARMOR_3, FACTORY_ATTACK, POWER_UPGRADE_2, TO_TANK }.select(type => locale.unitName[type]));
        Assert.StartsWith("+30% health for helicopters", locale.unitDescription[HELIPORT_ARMOR_3]);
        // Each league has three steps that count down, so 2 is Bronze 1 and 3 is Silver 3. Past 17
        // the last name stays.
        Assert.Equal(["Bronze 3", "Bronze 1", "Silver 3", "Master 1", "Master 1"],
            new[] { 0, 2, 3, 17, 18 }.select(LC.getLeagueText));
        Assert.Equal(("Lvl<br>1", "> 10 min"), (LC.getLvlText(0, isWrap: true), locale.durationModeName(DurationMode.GRATE_10)));
        // 90061 seconds are 86400 + 3600 + 60 + 1. Parts that are zero are left out, so zero
        // seconds give an empty text.
        Assert.Equal(("1d 1h 1m 1s", "1h", ""), (locale.getTimePrice(90061), locale.getTimePrice(3600), locale.getTimePrice(0)));
        // A new alert type needs a text in the locale, or a place in this list of those without
        // one.
        Assert.Equal([BFAlertType.OK, BFAlertType.USER_NO_MOVE], Enum.GetValues<BFAlertType>().except(locale.alert.Keys));
        Assert.Throws<ArgumentOutOfRangeException>(() => locale.modeName(BattleMode.CLAN));
    }

    /// <summary>
    /// Ten days and an hour show as days alone, rounded up to 11. Shorter spans add hours, also
    /// rounded up but not carried into the days, hence "4d 24h". The case below a day shows as a
    /// clock. A span that has passed gives "0" if isShowZero is set, and otherwise its length
    /// without the sign.
    /// </summary>
    [Theory]
    [InlineData("10.01:00:00", false, "11d")]
    [InlineData("3.05:10:00", false, "3d 6h")]
    [InlineData("4.23:59:00", false, "4d 24h")]
    [InlineData("9.23:30:00", false, "9d 24h")]
    [InlineData("02:03:04", true, "02:03:04")]
    [InlineData("-2.00:00:05", true, "0")]
    [InlineData("-00:00:05", false, "00:00:05")]
    public void timeLeftGetsFinerAsItRunsOut(string span, bool isShowZero, string text)
    {
        using var engine = inEnglish();
        Assert.Equal(text, LC.instance.getTimeLeft(TimeUtil.utcNow + TimeSpan.Parse(span), isShowZero));
    }

    /// <summary>
    /// The last digit decides, as in 21 and 22, except that 11, 14 and 112 go by their last two
    /// digits and take the third form. So does -1.
    /// </summary>
    [Theory]
    [InlineData("день", 1, 21, 101)]
    [InlineData("дня", 2, 4, 22)]
    [InlineData("дней", 0, 5, 11, 14, 25, 112, -1)]
    public void russianPlurals(string form, params int[] numbers) =>
        Assert.All(numbers, number => Assert.Equal(form, LocaleRu.getNumEnding(number, "день", "дня", "дней")));

    [Fact]
    public void theOlderRecordsHaveTheirTexts()
    {
        using var engine = inEnglish();
        var locale = LC.instance;
        var keys = new SocialProduct(1, 0, 5, 0, [], 0, 0, null, SocialProductType.KEY, null, []);
        var chest = keys with { productType = SocialProductType.CHEST, sourceId = 3, pack = [keys] };
        var streak = new Achievement(AchievementType.WIN_ROW, 1) { levelConfig = new(7, 0, SocialProductType.COINS) };

        Assert.Equal("chest:3+key:5", chest.fullNameAndPack);
        Assert.Equal(("Keys: 5", "Large chest"), (locale.getSocialProductName(keys), locale.getSocialProductName(chest)));
        Assert.Equal("Winning streak 7", locale.getAchievmentName(streak, new()));
        // The two are equal although only streak is given a levelConfig here.
        Assert.Equal(streak, new Achievement(AchievementType.WIN_ROW, 2).parent);
        Assert.Equal((17, 33), (locale.botMessageStart.Length, locale.botMessageEnd.Length));
        // 61 seconds are rounded up to 2 minutes.
        Assert.StartsWith("I defeated Bob in 2 min.!", locale.winPost(0, "Bob", 61, 1200));
    }

    [Fact]
    public void eachLanguageSpeaksWithItsOwnVoices()
    {
        var sounds = new Resources { sounds = SoundBank.sounds }.sounds;
        using var engine = inEnglish();
        var english = LC.instance;
        LC.setRu();
        // Forty draws go more than twice round either set, so the distinct clips give its size,
        // provided that getNext goes through the set before it repeats.
        int titanMoveLines(LC locale) =>
            ListExtensions.range(40).select(_ => locale.unitMoveSounds[TITAN].getNext()).distinct().Count;

        Assert.Same(sounds.en.marine[2], english.unitComplete[MARINE]);
        Assert.Same(sounds.ru.baza[19], LC.instance.baseAlertSound[BFAlertType.BUILDING_DANGER][0]);
        Assert.Equal((15, 16), (titanMoveLines(english), titanMoveLines(LC.instance)));
        Assert.Equal((0.18f, 0.25f), (english.unitSoundVolume[TITAN], LC.instance.unitSoundVolume[TITAN]));
    }

    /// <summary>
    /// Registers the texts before it chooses the language, as the table test does too. The caller
    /// disposes the engine.
    /// </summary>
    static TestEngine inEnglish()
    {
        var engine = new TestEngine();
        GameTexts.register();
        LC.setEn();
        return engine;
    }
}
