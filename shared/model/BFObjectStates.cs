namespace Tarnvale.Shared.Model;

/// <summary>What an object's animation shows.</summary>
public enum BFObjectState
{
    IDLE = 0,
    RUN = 1,
    ATTACK = 2,
    DEATH = 3,
    TRANSFORM = 4,
}

/// <summary>How an object stands to the local player.</summary>
public enum BFPlayerRelation
{
    NEUTRAL = 0,
    FRIEND = 1,
    TEAM = 2,
    ENEMY = 3,
}
