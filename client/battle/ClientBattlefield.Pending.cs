using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.BattleViews.Objects;

namespace Tarnvale.Client.Battle;

// PENDING(battle): what the object views call. Delete each member as its real one lands, and this file with the last.
public sealed partial class ClientBattlefield
{
    public readonly Dictionary<int, BFObjectView> bfObjectViews = [];
    public readonly Tweens tweens = new();
    public readonly MarineFireSoundManager marineFireSoundManager = new();
    public AbilityPanel abilityPanel = null!;
    public BFPlayerModel currentPlayerModel = null!;
    public BFReplayController? bfReplayController;
    public RectTransform unitUI = null!;
    public Minimap minimap = null!;
    public float bfTime;
    public Transform tileContainer = null!;
    public int bfWidth;
    public int bfHeight;
    public bool isSeeing(BFObjectView view) => true;
    public Vector2 worldPointToGUI(Vector3 point) => default;
    public bool isEnableToBuilding(int x, int y, BFObjectType type) => true;
    public bool isSoundListen(BFObjectView unit, SoundType type) => false;
    public SoundPlayer? playSound3D(AudioClip clip, Vector3 pos, float volume, float delay, int priority, SoundType type) => null;
    public SoundPlayer? playDeathSound(BFLiveObjectView unit) => null;
    public void createExplosion(Vector3 pos, Template<SceneObject> template, float scale, bool isShake) { }
    public void createRocket(Vector3 rocketPos, BFLiveObjectView target, Vector3 rocketDir) { }
    public void createFreeze(BFLiveObjectView unit) { }
    public void flyTextXP(BFLiveObjectView unit, BFObjectType type, bool isCreation) { }
    public void cancelCast(BuildingView building, int abilityId) { }
    public void sendToServer(ClientDTO dto) { }
    public void validateAllBuildingsButton() { }
    public void validateFreeWorkersButton() { }
}

public sealed class MarineFireSoundManager
{
    public void start(BFObjectView unit) { }
    public void stop(BFObjectView unit) { }
}

public sealed class Minimap : Component
{
    public RectTransform unitContainer = null!;
}
