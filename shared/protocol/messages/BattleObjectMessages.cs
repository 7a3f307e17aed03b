namespace Tarnvale.Shared.Protocol.Messages;

/// <summary>An object appears.</summary>
public class ServerBFObjectCreateDTO : ServerDTO
{
    public int id;
    public BFObjectType bfObjectType;
    public int playerIndex; // 0 for a neutral object
    public FloatVector2 pos = null!; // map cells, as every position in a battle
    public float rotate; // degrees about the vertical axis
    public bool isBuildInProgress;
    public float healthPercent; // 0 to 1, as every health in a battle
}

/// <summary>An object is taken off the map unharmed and keeps its id.</summary>
public class ServerHideDTO : ServerDTO
{
    public int unitId;
    public int hideType;
}

/// <summary>An object is gone for good.</summary>
public class ServerDeathDTO : ServerDTO
{
    public int unitId;
    public bool isKilled;
}

/// <summary>The new health of an object, or of a unit aboard a balloon.</summary>
public class ServerChangeHealthDTO : ServerDTO
{
    public int unitId;
    public float value;
}

/// <summary>The new level of an object.</summary>
public class ServerChangeUnitLevelDTO : ServerDTO
{
    public int unitId;
    public int level;
}

/// <summary>Upgrades gained.</summary>
public class ServerAddUnitUpgradeDTO : ServerDTO
{
    public int unitId; // 0 when they belong to the player
    public IList<BFObjectType> upgrades = [];
}

/// <summary>The path that a unit now walks, or a building's rally point (none when empty).</summary>
public class ServerUnitPositionDTO : ServerDTO
{
    public int unitId;
    public IList<FloatVector2> pos = [];
}

/// <summary>A position for an object; the client drops it.</summary>
public class ServerUnitPositionForceDTO : ServerDTO
{
    public int unitId;
    public FloatVector2 pos = null!;
}

/// <summary>An object starts or stops attacking.</summary>
public class ServerAttackStateDTO : ServerDTO
{
    public int unitId;
    public int targetId; // 0 for nothing
}

/// <summary>One hit. The attacker may be out of the player's sight.</summary>
public class ServerAttackDTO : ServerDTO
{
    public int unitId;
    public int targetId;
    public float targetHelath;
    public BFObjectType attackType;
    public FloatVector2 pos = null!;
    public FloatVector2 targetPos = null!;
}

/// <summary>A rocket is launched.</summary>
public class ServerRocketDTO : ServerDTO
{
    public int unitId;
    public int targetId;
    public FloatVector2 pos = null!; // the launch point, for when the shooter is out of sight
    public bool isSplash;
}

/// <summary>An object is frozen or freed.</summary>
public class ServerFreezeDTO : ServerDTO
{
    public int unitId;
    public bool value;
}

/// <summary>An object's switch: a tank is deployed, a gate open, a worker carries a crystal.</summary>
public class ServerToggleDTO : ServerDTO
{
    public int unitId;
    public bool value;
    public bool isFast; // skips the transition
}

/// <summary>A balloon takes a unit aboard.</summary>
public class ServerEnterUnitDTO : ServerDTO
{
    public int unitContainerId;
    public int unitEnterId;
    public BFObjectType unitEnterType;
    public float unitEnterHealth;
}

/// <summary>A unit leaves a balloon.</summary>
public class ServerDropUnitDTO : ServerDTO
{
    public int unitContainerId;
    public int unitDropId;
}
