using Tarnvale.Client.Content;
using Tarnvale.Client.Content.Texts;
using Tarnvale.Client.Gui.Localization;

namespace Tarnvale.Tests.Client.Content;

/// <summary>Asks the asset registry for everything that the game can ask it for.</summary>
public class RegistryTests
{
    [Fact]
    public void everyFieldIsFilled()
    {
        using var engine = new TestEngine();
        var resources = filled();
        Assert.DoesNotContain(typeof(Resources).GetFields(), field => field.GetValue(resources) is null or Array { Length: 0 });
    }

    [Fact]
    public void everyLookThatTheShopSellsExists()
    {
        using var engine = new TestEngine();
        var resources = filled();
        Assert.Equal(Shop.AVATAR_COUNT, resources.avatars.Length);
        Assert.Equal(Shop.SYMBOL_COUNT, resources.flagSymbols.values.Length);
        Assert.Equal(Shop.BASE_COLOR_COUNT, resources.flagColors.Distinct().Count());
        Assert.Equal(Shop.SYMBOL_COLOR_COUNT, resources.flagSymbolColors.Distinct().Count());
        Assert.Equal(Shop.LIGHT_COLOR_COUNT, resources.emissionColors.Distinct().Count());
        Assert.Equal(Shop.LIGHT_COLOR_COUNT, resources.lightColorsGUI.Distinct().Count());
    }

    [Fact]
    public void everyOrderAndUpgradeHasAnIcon()
    {
        using var engine = new TestEngine();
        Assert.Empty(Enum.GetValues<BFObjectType>().Where(type => type > BFObjectType.SCAFFOLD).Except(filled().iconByType.Keys));
    }

    [Fact]
    public void everyUnitAndBuildingHasAViewAndAnIcon()
    {
        using var engine = new TestEngine();
        var resources = filled();
        Assert.All(Enum.GetValues<BFObjectType>().Where(type => type.isUnit() || type.isBuilding()), type =>
        {
            Assert.NotEmpty(resources.getTemplateByType(type).prototype.meshes);
            Assert.NotNull(resources.getAbilityIcon(type));
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void everyVoiceLineThatALanguagePicksExists(int language)
    {
        using var engine = new TestEngine();
        filled();
        GameTexts.register();
        LC.setLangIndex(language);
        Assert.All(Enum.GetValues<BFObjectType>().Where(type => type.isUnit()),
            unit => Assert.StartsWith($"{LC.instance.localeId}_{unit}_".ToLowerInvariant(), LC.instance.unitComplete[unit].name));
    }

    static Resources filled()
    {
        var resources = GameResources.create();
        resources.init();
        return resources;
    }
}
