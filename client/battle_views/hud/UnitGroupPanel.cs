using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Hud.Buttons;

namespace Tarnvale.Client.BattleViews.Hud;

/// <summary>The slots in which the player keeps selections. An object is in one group at most.</summary>
public sealed class UnitGroupPanel : Component
{
    public UnitGroupButton[] buttons = [];

    ClientBattlefield bf = null!;

    public UnitGroupPanel init(ClientBattlefield bf)
    {
        this.bf = bf;
        foreach (var button in buttons)
            button.init(bf, [], BFObjectType.MARINE);
        return this;
    }

    /// <summary>
    /// Tells the server of the player's edit as it is made: a rejoined battle, as after every minimise, shows the groups that
    /// the server has. What the battle itself removes, the dead, the server knows already.
    /// </summary>
    public void saveGroups() => bf.saveGroupButtons(buttons);

    public void clearSelection() => buttons.forEach(button => button.selected = false);

    /// <summary>Shows every slot, or only as many as end with one empty slot, as the settings say.</summary>
    public void validateButtons()
    {
        var lastShown = LocalSettings.instance.data.isHideGroupButtonsEnable
            ? Array.FindLastIndex(buttons, button => button.hasUnits) + 1
            : buttons.Length;
        buttons.forEach((button, index) => button.sceneObject.setActive(index <= lastShown));
    }

    public void validateSelections()
    {
        foreach (var button in buttons)
            button.validateSelection();
    }

    public void removeSameUnitList(IEnumerable<int> ids)
    {
        HashSet<int> taken = [.. ids];
        foreach (var button in buttons.Where(button => taken.Overlaps(button.unitList)))
            button.unitList = button.unitList.whereNot(taken.Contains);
    }

    /// <summary>Every death comes here, so nothing is made unless a group holds the object.</summary>
    public void onRemoveUnit(int id)
    {
        foreach (var button in buttons)
        {
            if (button.unitList.Contains(id))
                button.unitList = button.unitList.whereNotEqual(id);
        }
    }

    public List<int> getAllUnits() => [.. buttons.SelectMany(button => button.unitList)];

    public UnitGroupButton? getDownButton() => Array.Find(buttons, button => button.isDown);
}
