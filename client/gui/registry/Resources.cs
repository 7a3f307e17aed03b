namespace Tarnvale.Client.Gui.Registry;

/// <summary>The icon of one kind of object, order or upgrade.</summary>
public sealed record BFObjectTypeSprite(BFObjectType type, Sprite icon);

/// <summary>The symbols that a flag can bear; a symbol's id is its index.</summary>
public sealed class FlagSymbols
{
    public const string FOLDER = "flags";

    public Sprite[] values = [];

    public void load() => values = Assets.loadAll<Sprite>(FOLDER);
}

/// <summary>The asset registry: content fills its fields, and <see cref="init"/> turns its lists into look-up tables.</summary>
public sealed partial class Resources
{
    public const string AVATAR_FOLDER = "avatars";

    public readonly FlagSymbols flagSymbols = new();
    public BFObjectTypeSprite[] bfObjectIcons = [];
    public Dictionary<BFObjectType, Sprite> iconByType = [];

    /// <summary>An avatar's id is its index.</summary>
    public Sprite[] avatars = [];

    /// <summary>A number that rises from an object in battle.</summary>
    public Template<Text> flyText = null!;

    /// <summary>Marks an alarm on the minimap, whose units are map cells.</summary>
    public Template<Image> targetImage = null!;

    public Sprite shopLampIcon = null!;
    public Color[] flagSymbolColors = [];
    public Color[] flagColors = [];

    /// <summary>What a player's lights glow in, by light colour id.</summary>
    public Color[] emissionColors = [];

    /// <summary>The same colours as the shop shows them.</summary>
    public Color[] lightColorsGUI = [];

    public Color enemySelectionColor = Color.RED;
    public Color friendSelectionColor = Color.GREEN;
    public Color neutralSelectionColor = Color.GRAY;
    public SoundResources sounds = null!;

    public Resources() => instance = this;

    public static Resources instance { get; private set; } = null!;

    public void init()
    {
        flagSymbols.load();
        avatars = Assets.loadAll<Sprite>(AVATAR_FOLDER);
        iconByType = bfObjectIcons.ToDictionary(entry => entry.type, entry => entry.icon);
        templateByType = bfObjectViews.ToDictionary(entry => entry.type, entry => entry.view);
        initTiles();
    }

    public Sprite getAbilityIcon(BFObjectType type) => iconByType[type];
}
