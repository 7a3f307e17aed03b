/*
 * Holds the map's tile templates and shaders, and indexes the tiles by terrain, type and tier when
 * init calls initTiles.
 */
using Tarnvale.Client.Battle.Terrain;

namespace Tarnvale.Client.Gui.Registry;

public sealed partial class Resources
{
    public readonly Dictionary<(BFTerrainType, BFTileType, byte tier), Template<BFTileView>> bfTileTemplateById = [];
    public List<Template<BFTileView>> bfTiles = [];
    public Shader mapTextureRendererShader = null!;
    public Shader fromBakeShader = null!;
    public Shader toBakeShader = null!;

    /// <summary>Marks a blocked cell.</summary>
    public Template<SceneObject> bfCell = null!;

    void initTiles()
    {
        foreach (var tile in bfTiles)
        {
            tile.prototype.initMapRenderer();
            // Tiles that share an id don't fail here: the later one in the list replaces the
            // earlier.
            bfTileTemplateById[tile.prototype.getTileId()] = tile;
        }
    }
}
