/*
 * Loads the game's resources and looks for gaps: empty fields, and icons, views, tiles,
 * animations, sounds or voice lines that are missing. Each test opens a TestEngine before it loads
 * and keeps it until the end. Most of the expected sets come from enums, shop counts or
 * reflection, so a new enum value or field is usually checked without a change here.
 */
using Tarnvale.Client.Content.Texts;
using Tarnvale.Engine.Animation;

namespace Tarnvale.Tests.Client.Content;

/// <summary>Asks the asset registry for everything that the game can ask it for.</summary>
public class RegistryTests
{
    [Fact]
    public void everyFieldIsFilled()
    {
        using var engine = new TestEngine();
        var resources = TestResources.load();
        // Looks at public fields. Null and an empty array count as unfilled, but another kind of
        // empty collection would pass.
        Assert.DoesNotContain(typeof(Resources).GetFields(), field => field.GetValue(resources) is null or Array { Length: 0 });
    }

    [Fact]
    public void everyLookThatTheShopSellsExists()
    {
        using var engine = new TestEngine();
        var resources = TestResources.load();
        Assert.Equal(Shop.AVATAR_COUNT, resources.avatars.Length);
        Assert.Equal(Shop.SYMBOL_COUNT, resources.flagSymbols.values.Length);
        // Repeated colours count once, so a list as long as the shop's count fails if two of its
        // entries are equal.
        Assert.Equal(Shop.BASE_COLOR_COUNT, resources.flagColors.Distinct().Count());
        Assert.Equal(Shop.SYMBOL_COLOR_COUNT, resources.flagSymbolColors.Distinct().Count());
        Assert.Equal(Shop.LIGHT_COLOR_COUNT, resources.emissionColors.Distinct().Count());
        Assert.Equal(Shop.LIGHT_COLOR_COUNT, resources.lightColorsGUI.Distinct().Count());
    }

    [Fact]
    public void everyOrderAndUpgradeHasAnIcon()
    {
        using var engine = new TestEngine();
        // Depends on the order of the enum: a value placed before SCAFFOLD is not looked at here.
        // What is left after Except are the types without an icon, which a failure then lists.
        Assert.Empty(Enum.GetValues<BFObjectType>().Where(type => type > BFObjectType.SCAFFOLD)
            .Except(TestResources.load().iconByType.Keys));
    }

    [Fact]
    public void everyUnitAndBuildingHasAViewAndAnIcon()
    {
        using var engine = new TestEngine();
        var resources = TestResources.load();
        Assert.All(Enum.GetValues<BFObjectType>().Where(type => type.isUnit() || type.isBuilding()), type =>
        {
            Assert.NotEmpty(resources.getTemplateByType(type).prototype.meshes);
            Assert.NotNull(resources.getAbilityIcon(type));
        });
    }

    [Fact]
    public void everyTileExistsOnEveryTerrain()
    {
        using var engine = new TestEngine();
        // Builds each combination of terrain, tile type and tier, apart from the terrain NONE, and
        // takes away those that have a template.
        var wanted =
            from terrain in Enum.GetValues<BFTerrainType>().Except([BFTerrainType.NONE])
            from type in Enum.GetValues<BFTileType>()
            from tier in new byte[] { 0, 1, 2 }
            select (terrain, type, tier);
        Assert.Empty(wanted.Except(TestResources.load().bfTileTemplateById.Keys));
    }

    [Theory]
    [InlineData(BFObjectType.MARINE, "idle", "run", "attack")]
    [InlineData(BFObjectType.DEVASTATOR, "run")]
    [InlineData(BFObjectType.TITAN, "run")]
    [InlineData(BFObjectType.WORKER, "workerAttack")]
    [InlineData(BFObjectType.TANK, "toNatasha")]
    public void everyAnimationThatAViewPlaysExists(BFObjectType type, params string[] clips)
    {
        using var engine = new TestEngine();
        // Inactive objects are searched too, so a player on a switched-off piece is found.
        var player = TestResources.load().getTemplateByType(type).prototype
            .getComponentInChildren<AnimationPlayer>(includeInactive: true)!;
        Assert.All(clips, clip => Assert.True(player[clip].length > 0));
    }

    [Fact]
    public void everyEffectAndBothPiecesOfMusicExist()
    {
        using var engine = new TestEngine();
        var sounds = TestResources.load().sounds;
        // Takes fields of type AudioClip itself; arrays of clips and the voices of a language are
        // not among them.
        var clips = typeof(SoundResources).GetFields().Where(field => field.FieldType == typeof(AudioClip));
        Assert.All(clips, field => Assert.True(field.GetValue(sounds) is AudioClip { length: > 0 }, field.Name));
    }

    // Building a language's tables looks every position up, and so fails at a missing line.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void everyVoiceLineThatALanguagePicksExists(int language)
    {
        using var engine = new TestEngine();
        TestResources.load();
        GameTexts.register();
        // The language must be set after the texts are registered and before LC.instance is read
        // below.
        LC.setLangIndex(language);
        // The clip's name shows that the line belongs to this language and unit: with a locale id
        // of "en", MARINE needs a name that starts with "en_marine_".
        Assert.All(Enum.GetValues<BFObjectType>().Where(type => type.isUnit()),
            unit => Assert.StartsWith($"{LC.instance.localeId}_{unit}_".ToLowerInvariant(), LC.instance.unitComplete[unit].name));
    }
}
