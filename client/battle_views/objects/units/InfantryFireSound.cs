namespace Tarnvale.Client.BattleViews.Objects.Units;

/// <summary>One marine's or lynx's share in the fire sound that all of them make together.</summary>
sealed class InfantryFireSound
{
    // Whether the unit is counted.
    bool soundAttack;

    /// <summary>The unit is firing: it counts for as long as it can be heard.</summary>
    public void updateMarineFireSound(BFObjectView unit)
    {
        if (unit.bf?.isSoundListen(unit, SoundType.FX) != true)
        {
            stopMarineFireSound(unit);
        }
        else if (!soundAttack)
        {
            soundAttack = true;
            unit.bf.marineFireSoundManager.start(unit);
        }
    }

    public void stopMarineFireSound(BFObjectView unit)
    {
        if (soundAttack)
            unit.bf!.marineFireSoundManager.stop(unit);
        soundAttack = false;
    }
}
