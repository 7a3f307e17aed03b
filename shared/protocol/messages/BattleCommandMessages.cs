namespace Tarnvale.Shared.Protocol.Messages;

/// <summary>Any order in battle: move, attack, build, produce, research or use an ability.</summary>
public class ClientCastDTO : ClientDTO
{
    public BFObjectType bfObjectType;
    [Bounded(MessageBounds.UNITS)] public IList<int> ids = []; // the objects that carry it out
    public int targetId; // 0 for none
    public FloatVector2 position = FloatVector2.zero; // map cells
}

/// <summary>A building queued something to produce, research or cast.</summary>
public class ServerCastDTO : ServerDTO
{
    public int unitId;
    public int abilityId; // names the queue entry
    public BFObjectType bfObjectType;
    public float progress; // 0 to 1
}

/// <summary>Cancels an entry of a building's queue.</summary>
public class ClientCancelCastDTO : ClientDTO
{
    public int unitId;
    public int abilityId;
}

/// <summary>An entry left a building's queue unfinished.</summary>
public class ServerCancelCastAbilityDTO : ServerDTO
{
    public int unitId;
    public int abilityId;
}

/// <summary>Saves the units of each group button, in button order.</summary>
public class ClientSaveUnitGroupsButtonDTO : ClientDTO
{
    [Bounded(MessageBounds.GROUPS, MessageBounds.UNITS)] public IList<IList<int>> unitGroups = [];
}

/// <summary>The player's saved groups, in button order.</summary>
public class ServerUnitGroupsDTO : ServerDTO
{
    public IList<IList<int>> unitGroups = [];
}

/// <summary>The receiving player's counters.</summary>
public class ServerChangeResourcesDTO : ServerDTO
{
    public int crystal;
    public int powerUse;
    public int powerMax;
    public int exp;
}

/// <summary>An alert to show to the player.</summary>
public class ServerBFAlertDTO : ServerDTO
{
    public BFAlertType alertType;
}

/// <summary>The alerts of a battle; each has a localized text.</summary>
public enum BFAlertType : byte
{
    OK = 1,
    NO_CRYSTAL = 2,
    NO_POWER = 3,
    NO_UPGRADE = 4,
    NO_PLACE_BUILDING = 5,
    BUILDING_BUSY = 6,
    USER_NO_MOVE = 7,
    NO_BF_PARENT = 8,
    NO_PLACE_DROP = 9,
    NO_PLACE_ENTER = 10,
    UNIT_DANGER = 11,
    BUILDING_DANGER = 12,
    MAXIMUM_BUILDING = 13,
    NOT_TAKEABLE = 14,
}
