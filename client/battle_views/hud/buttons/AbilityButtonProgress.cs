using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Client.BattleViews.Overlays;

namespace Tarnvale.Client.BattleViews.Hud.Buttons;

/// <summary>A button that shows how many of its type its buildings have queued. Dragging it away cancels the newest.</summary>
public class AbilityButtonProgress : AbilityButton
{
    /// <summary>A veil that shrinks as the foremost entry advances.</summary>
    public Image progressView = null!;

    /// <summary>The oldest first.</summary>
    List<AbilityProgressView> progresses = [];

    public float progress
    {
        get => 1 - progressView.fillAmount;
        set
        {
            progressView.sceneObject.setActive(value > 0);
            progressView.fillAmount = 1 - value;
        }
    }

    public override void validateProgressCounts()
    {
        progresses =
        [
            .. bf.getUnitsById(unitList).OfType<BuildingView>()
                .SelectMany(building => building.abilityProgressPanel.abilities)
                .Where(entry => entry.bfObjectType == bfObjectType)
                .OrderBy(entry => entry.creationTime),
        ];
        update();
    }

    protected virtual void setProgressesCount(int count) => showCount(count);

    protected override void update()
    {
        progresses.RemoveAll(static entry => entry.progress >= 1 || entry.isDestroyed);
        var foremost = 0f;
        foreach (var entry in progresses)
            foremost = Math.Max(foremost, entry.progress);
        progress = foremost;
        setProgressesCount(progresses.Count);
        isDragEnable = progresses.Count > 0;
    }

    protected override void onDropOut()
    {
        base.onDropOut();
        if (progresses is [.., var newest])
            newest.unit.cancelCast(newest.abilityId);
    }
}

/// <summary>An order that needs no payment.</summary>
public sealed class AbilityButtonApplyProgress : AbilityButtonProgress;
