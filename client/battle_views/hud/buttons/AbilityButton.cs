using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Engine.Input;

namespace Tarnvale.Client.BattleViews.Hud.Buttons;

/// <summary>A square button of the HUD, bound to a type and to the objects that it acts for. Its click casts the type.</summary>
public partial class AbilityButton : Component
{
    const float DOUBLE_CLICK_TIME = 0.25f;
    const float LOCKED_ALPHA = 100 / 255f;

    static readonly Color SELECTED_COLOR = Color.rgb(0xFFFF90);

    public BFObjectType bfObjectType;
    public Image icon = null!;
    public Text? label;
    public Text? countLabel;
    public SceneObject? countView;
    public SceneObject? selectionMark;
    public SceneObject? lockMark;
    public ClientBattlefield bf = null!;

    List<int> ids = [];
    readonly DoubleClickTimer clickTimer = new(DOUBLE_CLICK_TIME);
    int shownCount = -1;

    public event Action? onDoubleClickEvent;

    /// <summary>Object ids.</summary>
    public List<int> unitList
    {
        get => ids;
        set
        {
            ids = value;
            updateData();
        }
    }

    public bool selected
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            icon.color = iconColor;
            label?.color = icon.color;
            selectionMark?.setActive(value);
        }
    }

    public virtual Color normalColor => Color.WHITE;

    protected Color iconColor => selected ? SELECTED_COLOR : normalColor;

    public virtual AbilityButton init(ClientBattlefield bf, IEnumerable<BFObjectView> views, BFObjectType bfObjectType)
    {
        this.bf = bf;
        this.bfObjectType = bfObjectType;
        List<BFObjectView> objects = [.. views];
        ids = objects.ConvertAll(view => view.id);
        selected = false;
        // What a building makes is its owner's, like what is selected.
        icon.sprite = Resources.instance.getAbilityIcon(bfObjectType, objects.FirstOrDefault()?.playerModel ?? bf.currentPlayerModel);
        icon.color = normalColor;
        label?.text = LC.instance.unitName[bfObjectType];
        validateProgressCounts();
        updateData();
        return this;
    }

    public void setPos(float x, float y) => rectTransform.anchoredPosition = new(x, y);

    public AbilityButton setButtonTransform(BFButtonTransform place)
    {
        place.apply(rectTransform);
        return this;
    }

    public bool isUnitListEqual(IEnumerable<int> other) => ids.equals(other);

    /// <summary>Highlights the button while all of its objects are selected.</summary>
    public void validateSelection() => selected = ids.Count > 0 && areAllSelected();

    public virtual void updateData() { }

    public virtual void validateProgressCounts() { }

    protected virtual void onClick() => bf.clientCastAbility(ids, bfObjectType);

    /// <summary>Follows the second <see cref="onClick"/>.</summary>
    protected virtual void onDoubleClick() { }

    protected override void awake() => getComponent<Button>()!.onClick += handleClick;

    /// <summary>Nothing shows for 0.</summary>
    protected void showCount(int count)
    {
        if (count == shownCount)
            return;
        shownCount = count;
        countLabel?.text = $"{count}";
        countView?.setActive(count > 0);
    }

    /// <summary>A locked button still takes clicks: the battle then says what is lacking.</summary>
    protected void showAvailability()
    {
        var isAvailable = bf.hasParentBuildings(bfObjectType);
        icon.setAlpha(isAvailable ? 1 : LOCKED_ALPHA);
        lockMark?.setActive(!isAvailable);
    }

    /// <summary>Adds to the selection while Shift or the army button is held.</summary>
    protected void selectOwnObjects(bool isNeedUpdateSelectButtons) =>
        bf.selectViews(ids, bf.inputController.isShift || bf.bfScreen.selectAllArmy.isDown, isNeedUpdateSelectButtons);

    void handleClick()
    {
        var isDouble = clickTimer.click(Time.time);
        onClick();
        if (!isDouble)
            return;
        onDoubleClick();
        onDoubleClickEvent?.Invoke();
    }

    // Asked in every frame of a sweep over the map.
    bool areAllSelected()
    {
        foreach (var id in ids)
            if (bf.bfObjectViews.GetValueOrDefault(id) is not { selected: true })
                return false;
        return true;
    }
}
