namespace Tarnvale.Client.Battle.Terrain;

/// <summary>The model of one kind of tile, centred on its object and unturned.</summary>
public sealed class BFTileView : Component
{
    public const string BRIGHTNESS = "_Brightness";

    static readonly Dictionary<(BFTerrainType, BFTileType, byte tier, byte turn), MaterialPropertyBlock> BAKE_MATERIALS = [];
    static Material? globalFromBakeMaterial;

    public BFTerrainType terrainType;
    public BFTileType tileType;
    public byte tier;
    public Material defailtMaterial = null!;
    public Material mapRendererMaterial = null!;
    public Mesh mesh = null!;

    /// <summary>What lies far below this tile's terrain, as a material for one wide plane.</summary>
    public Material? depthsMaterial;

    /// <summary>The same, fading away toward the rim of its plane, round a model of the map.</summary>
    public Material? depthsRimMaterial;

    public float depthsHeight;

    byte _rotateIndex;

    /// <summary>Quarter turns.</summary>
    public byte rotateIndex
    {
        get => _rotateIndex;
        set
        {
            if (_rotateIndex == value)
                return;
            _rotateIndex = value;
            transform.localRotation = turn(value);
        }
    }

    public MeshRenderer renderer => field ??= getComponent<MeshRenderer>()!;

    public static Quaternion turn(int quarters) => Euler.rotation(0, 90 * quarters, 0);

    /// <summary>Where the middle of a tile lies, on a map whose corner is the origin.</summary>
    public static Vector3 centerOf(int column, int row) => new Vector3(column + 0.5f, 0, row + 0.5f) * BFTile.SIZE;

    public (BFTerrainType terrainType, BFTileType tileType, byte tier) getTileId() => (terrainType, tileType, tier);

    public void initMapRenderer()
    {
        mapRendererMaterial = new(renderer.sharedMaterial) { shader = Resources.instance.mapTextureRendererShader };
        mapRendererMaterial.setFloat(
            BRIGHTNESS, terrainType switch { BFTerrainType.STEEL => 1.3f, BFTerrainType.STONE => 2, _ => 1 });
        mesh = renderer.mesh!;
    }

    public void init(string name, byte rotate)
    {
        sceneObject.name = name;
        _rotateIndex = rotate;
        defailtMaterial = renderer.sharedMaterial;
    }

    /// <summary>Bakes this tile into the array's next slice, unless a tile like it has, and draws it from there.</summary>
    public void bake(
        Shader toBakeShader, Shader fromBakeShader, Camera camera, int tileResolution, Texture2D bufferTexture,
        Texture2DArray bakeTextures)
    {
        var key = (terrainType, tileType, tier, rotateIndex);
        if (BAKE_MATERIALS.TryGetValue(key, out var block))
        {
            Log.instance.info($"get from cache bake {key} ===============================");
        }
        else
        {
            var bakeIndex = BAKE_MATERIALS.Count;
            renderer.sharedMaterial = new(defailtMaterial) { shader = toBakeShader };
            BakeMaterialUtil.photograph(sceneObject, camera, tileResolution, bufferTexture);
            bakeTextures.setPixels(bufferTexture.pixels, bakeIndex);
            bakeTextures.apply();
            globalFromBakeMaterial ??= new(defailtMaterial) { shader = fromBakeShader, mainTexture = bakeTextures };
            globalFromBakeMaterial.enableKeyword("_TEXTURE_ARRAY");
            BAKE_MATERIALS[key] = block = new();
            block.setFloat(PropertyBlockTextureIndex.TEXTURE_INDEX, bakeIndex);
        }
        renderer.sharedMaterial = globalFromBakeMaterial!;
        renderer.propertyBlock = block;
    }
}
