using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Objects;

namespace Tarnvale.Client.BattleViews.Overlays;

/// <summary>One entry of a queue: what is being made, or a balloon's passenger. A tap cancels it.</summary>
public sealed class AbilityProgressView : Component
{
    /// <summary>A veil over the icon that shrinks as the entry advances.</summary>
    public Image? progressView;

    public Image icon = null!;
    public BFObjectType bfObjectType;
    public BFLiveObjectView unit = null!;
    public ClientBattlefield bf = null!;
    public int abilityId;
    public bool isEnableUpdateProgress;
    public double creationTime;

    public float progress
    {
        get;
        set
        {
            field = value;
            progressView?.fillAmount = value == 0 ? 0 : 1 - value;
        }
    }

    public AbilityProgressView init(BFLiveObjectView unit, int abilityId, ClientBattlefield bf, BFObjectType bfObjectType,
        float progress, bool isEnableProgress)
    {
        this.unit = unit;
        this.abilityId = abilityId;
        this.bf = bf;
        this.bfObjectType = bfObjectType;
        this.progress = progress;
        isEnableUpdateProgress = isEnableProgress;
        icon.sprite = Resources.instance.getAbilityIcon(bfObjectType, unit.playerModel);
        getComponent<Button>()?.onClick += onClick;
        creationTime = Time.time;
        return this;
    }

    public void onClick()
    {
        if (bf.bfReplayController == null)
            unit.cancelCast(abilityId);
    }

    /// <summary>Returns the seconds that are left over when the entry completes.</summary>
    public float updateProgress(float seconds)
    {
        if (!isEnableUpdateProgress)
            return 0;
        var duration = bf.gameConfig.castPriceTime[bfObjectType];
        progress += seconds / duration;
        return Math.Max(0, progress - 1) * duration;
    }
}
