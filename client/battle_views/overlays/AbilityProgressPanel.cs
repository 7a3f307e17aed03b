using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Objects;

namespace Tarnvale.Client.BattleViews.Overlays;

/// <summary>
/// A building's queue or a balloon's passengers as a row of icons. The head of a queue advances by the battle's clock; the
/// server says nothing when an entry is done.
/// </summary>
public class AbilityProgressPanel : Component
{
    public Transform abilityContainer = null!;
    public readonly List<AbilityProgressView> abilities = [];
    public Template<AbilityProgressView> abilityTemplate = null!;
    public ClientBattlefield bf = null!;
    public BFLiveObjectView source = null!;

    /// <summary>Whether a finished entry is announced with a voice line and its experience.</summary>
    public bool isFlyTextXPEnable;

    float advancedUntil;

    public virtual AbilityProgressPanel init(ClientBattlefield bf, BFLiveObjectView source, bool isFlyTextXPEnable)
    {
        this.bf = bf;
        this.source = source;
        this.isFlyTextXPEnable = isFlyTextXPEnable;
        removeAbilityAll();
        return this;
    }

    public virtual void addAbility(int abilityId, BFObjectType bfObjectType, float progress, bool isEnableUpdateProgress)
    {
        if (abilities.Count == 0)
            advancedUntil = bf.bfTime;
        var entry = abilityTemplate.instantiate(abilityContainer);
        abilities.Add(entry.init(source, abilityId, bf, bfObjectType, progress, isEnableUpdateProgress));
        updateVisibility();
    }

    public virtual void removeAbility(int abilityId)
    {
        foreach (var entry in abilities.FindAll(entry => entry.abilityId == abilityId))
        {
            abilities.Remove(entry);
            entry.destroy();
        }
        updateVisibility();
    }

    public void removeAbilityAll()
    {
        abilityContainer.destroyAllChildren();
        abilities.Clear();
        updateVisibility();
    }

    public void setProgress(int abilityId, float progress)
    {
        foreach (var entry in abilities.Where(entry => entry.abilityId == abilityId))
            entry.progress = progress;
    }

    /// <summary>Catches up with the battle's clock, however long the panel has been hidden.</summary>
    public void advance()
    {
        if (abilities.Count == 0)
            return;
        var seconds = bf.bfTime - advancedUntil;
        advancedUntil = bf.bfTime;
        while (abilities is [{ isEnableUpdateProgress: true } head, ..])
        {
            seconds = head.updateProgress(seconds);
            if (head.progress < 1)
                return;
            removeAbility(head.abilityId);
            if (isFlyTextXPEnable)
                announce(head.bfObjectType);
        }
    }

    protected override void update() => advance();

    void announce(BFObjectType type)
    {
        var locale = LC.instance;
        if (type.isResearch())
            source.playSound3D(locale.baseResearchCompleteSound, false, locale.baseSoundVolume, 0, 0, SoundType.BASE_VOICE);
        else if (locale.unitComplete.TryGetValue(type, out var line))
            source.speak(line, type);
        bf.flyTextXP(source, type, isCreation: true);
    }

    void updateVisibility() => sceneObject.setActive(abilities.Count > 0);
}
