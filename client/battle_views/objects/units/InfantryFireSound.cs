namespace Tarnvale.Client.BattleViews.Objects;

/// <summary>One marine's or lynx's share in the fire sound that all of them make together.</summary>
sealed class InfantryFireSound
{
    bool isCounted;

    /// <summary>The unit is firing: it counts for as long as it can be heard.</summary>
    public void update(BFObjectView unit)
    {
        if (unit.bf?.isSoundListen(unit, SoundType.FX) != true)
        {
            stop(unit);
        }
        else if (!isCounted)
        {
            isCounted = true;
            unit.bf.marineFireSoundManager.start(unit);
        }
    }

    public void stop(BFObjectView unit)
    {
        if (isCounted)
            unit.bf!.marineFireSoundManager.stop(unit);
        isCounted = false;
    }
}
