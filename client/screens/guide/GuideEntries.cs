namespace Tarnvale.Client.Screens.Guide;

/// <summary>The tab of one unit or building.</summary>
public sealed class GuideUnitTab : Component
{
    public BFObjectType bfObjectType;
    public Image icon = null!;
    public Text? label;

    protected override void awake() => label?.text = LC.instance.unitName[bfObjectType];
}

/// <summary>Something that the described object produces; it leads to that product's own description.</summary>
public sealed class GuideAbilityButton : Component
{
    public Image icon = null!;
    public Text label = null!;
    public BFObjectType bfObjectType;

    public event Action<BFObjectType>? OnClick;

    public GuideAbilityButton init(BFObjectType type)
    {
        bfObjectType = type;
        label.text = LC.instance.unitName[type];
        icon.sprite = Resources.instance.getAbilityIcon(type);
        sceneObject.setActive(true);
        return this;
    }

    public void onClick() => OnClick?.Invoke(bfObjectType);
}

/// <summary>Something that can be researched for the described object.</summary>
public sealed class GuideAbilityRow : Component
{
    public Image icon = null!;
    public Text label = null!;
    public Text description = null!;

    public GuideAbilityRow init(BFObjectType type)
    {
        label.text = LC.instance.unitName[type];
        description.text = LC.instance.unitDescription[type];
        icon.sprite = Resources.instance.getAbilityIcon(type);
        sceneObject.setActive(true);
        return this;
    }
}
