using Tarnvale.Client.BattleViews.Objects;

namespace Tarnvale.Client.BattleViews.Hud;

// PENDING(hud): replace this file
public sealed partial class AbilityPanel : Component
{
    public BFLiveObjectView? unitInfoViewOwner => null;
    public void updateUnitInfo(BFLiveObjectView unit) { }
    public void updateHealth(BFLiveObjectView unit) { }
    public void abilitiesUpdateData() { }
    public void addAbilityProgress(BFLiveObjectView owner, int abilityId, BFObjectType type, float progress, bool isEnableUpdateProgress) { }
    public void removeAbilityProgress(int abilityId) { }
    public void removeAbilityProgressAll() { }
    public void setProgress(int abilityId, float progress) { }
}
