namespace Tarnvale.Client.Battle;

/// <summary>One player of a battle: team, resources, colours, and in a replay the figures that its panels show.</summary>
public sealed class BFPlayerModel
{
    public const string GROUP_COLOR = "_BaseColor";
    public const string EMISSION_COLOR = "_EmissionColor";

    const int APM_WINDOW_MS = 60_000;

    /// <summary>0 is the neutral player, who owns the crystals.</summary>
    public int playerIndex;

    public int teamIndex;
    public int crystal;
    public int powerUse;
    public int powerMax;
    public int exp;
    public int flagColorId;
    public int lightColorId;
    public AccountPublicInfo? accountInfo;

    /// <summary>All of the player's objects of one type share a material.</summary>
    public readonly Dictionary<BFObjectType, Material> materials = [];

    public int workerCount;
    public int armyCount;
    public readonly Queue<ServerTVReplayCMD> replayApmList = [];

    public int powerBalance => powerMax - powerUse;

    /// <summary>The player's actions in the last minute of a replay.</summary>
    public int replayApm => replayApmList.Count;

    /// <summary>The neutral player's objects keep the materials of their templates.</summary>
    public void setMeshesColor(SceneObject[] meshes, BFObjectType type)
    {
        if (accountInfo == null)
            return;
        if (!materials.TryGetValue(type, out var material))
            materials[type] = material = new(meshes[0].getComponent<MeshRenderer>()!.sharedMaterial);
        material.setColor(GROUP_COLOR, Resources.instance.flagColors[flagColorId]);
        material.setColor(EMISSION_COLOR, Resources.instance.emissionColors[lightColorId]);
        setMaterialNormalMapEnable(material, LocalSettings.instance.data.isNormalMaps);
        setMaterialEmissionEnable(material, true);
        if (type.isBuilding())
            setMaterialLavaEnable(material, true);
        foreach (var mesh in meshes)
            mesh.getComponent<MeshRenderer>()!.sharedMaterial = material;
    }

    public void setNormalMapEnable(bool value)
    {
        foreach (var material in materials.Values)
            setMaterialNormalMapEnable(material, value);
    }

    public static void setMaterialNormalMapEnable(Material material, bool value) =>
        setMaterialKeywordEnable(material, "_NORMALMAP", value);

    public static void setMaterialEmissionEnable(Material material, bool value) =>
        setMaterialKeywordEnable(material, "_EMISSION", value);

    public static void setMaterialLavaEnable(Material material, bool value) => setMaterialKeywordEnable(material, "_LAVA", value);

    public static void setMaterialKeywordEnable(Material material, string keyword, bool value) =>
        material.setKeyword(keyword, value);

    public void setResources(ServerChangeResourcesDTO dto) =>
        (crystal, powerUse, powerMax, exp) = (dto.crystal, dto.powerUse, dto.powerMax, dto.exp);

    public void addReplayCommand(ServerTVReplayCMD cmd) => replayApmList.Enqueue(cmd);

    /// <param name="time">Milliseconds from the replay's start.</param>
    public void update(int time)
    {
        while (replayApmList.TryPeek(out var oldest) && oldest.time <= time - APM_WINDOW_MS)
            replayApmList.Dequeue();
    }
}
