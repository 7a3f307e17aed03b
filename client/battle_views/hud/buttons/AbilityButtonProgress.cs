using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Overlays;

namespace Tarnvale.Client.BattleViews.Hud.Buttons;

/// <summary>A button that shows how many of its type its buildings have queued. Dragging it away cancels the newest.</summary>
public class AbilityButtonProgress : AbilityButton
{
    /// <summary>A veil that shrinks as the foremost entry advances.</summary>
    public Image progressView = null!;

    /// <summary>The oldest first.</summary>
    List<AbilityProgressView> progresses = [];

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
        var progress = 0f;
        foreach (var entry in progresses)
            progress = Math.Max(progress, entry.progress);
        progressView.sceneObject.setActive(progress > 0);
        progressView.fillAmount = 1 - progress;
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
