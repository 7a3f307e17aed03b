namespace Tarnvale.Client.Content.Terrain;

/// <summary>What stands about on a terrain's blocked cells, besides boulders.</summary>
enum Growth { NONE, TREES, SPIRES, CRATES }

/// <summary>The palette of a terrain. Its surface detail is in the shader files, under the terrain's keyword.</summary>
/// <param name="haze">The colour that cliffs fade into on their way down, which is the depths' own from afar.</param>
/// <param name="hazeTop">The height at which that fade begins.</param>
sealed record TerrainStyle(
    BFTerrainType type, Color plateau, Color lowland, Color rock, Color paving, Color haze, float hazeTop, Growth growth,
    Color growthColor)
{
    public static readonly TerrainStyle[] ALL =
    [
        new(BFTerrainType.STEEL,
            plateau: Color.rgb(0x66738A), lowland: Color.rgb(0x434C60), rock: Color.rgb(0x4A556C), paving: Color.rgb(0x566076),
            haze: Color.rgb(0x0A1026), hazeTop: 0.5f, Growth.CRATES, Color.rgb(0xA8763A)),
        new(BFTerrainType.STONE,
            plateau: Color.rgb(0x938A7C), lowland: Color.rgb(0x62656B), rock: Color.rgb(0x7A7476), paving: Color.rgb(0x7F7B76),
            haze: Color.rgb(0x66749A), hazeTop: -0.5f, Growth.TREES, Color.rgb(0x8A5A48)),
        new(BFTerrainType.LAVA,
            plateau: Color.rgb(0x665B60), lowland: Color.rgb(0x423A42), rock: Color.rgb(0x584A54), paving: Color.rgb(0x58505A),
            haze: Color.rgb(0xD8481A), hazeTop: -1.6f, Growth.SPIRES, Color.rgb(0x463A58)),
        new(BFTerrainType.ICE,
            plateau: Color.rgb(0xBCCBDD), lowland: Color.rgb(0x829FBC), rock: Color.rgb(0x6C9FC8), paving: Color.rgb(0x8797AE),
            haze: Color.rgb(0x1B4A70), hazeTop: -3.2f, Growth.SPIRES, Color.rgb(0x9ED6F0)),
        new(BFTerrainType.GRASS,
            plateau: Color.rgb(0x7D985B), lowland: Color.rgb(0x52744F), rock: Color.rgb(0x8D7F6E), paving: Color.rgb(0x938A72),
            haze: Color.rgb(0x22708C), hazeTop: -3.6f, Growth.TREES, Color.rgb(0x2F6B4C)),
        new(BFTerrainType.SAND,
            plateau: Color.rgb(0xC6A774), lowland: Color.rgb(0xA47B50), rock: Color.rgb(0xA8623F), paving: Color.rgb(0xA98E6C),
            haze: Color.rgb(0x54323A), hazeTop: -0.8f, Growth.NONE, Color.CLEAR),
    ];

    /// <summary>Built ground has straight edges.</summary>
    public bool isNatural => type != BFTerrainType.STEEL;

    public Material material(Shader shader)
    {
        var material = new Material(shader);
        material.enableKeyword("_" + type);
        material.setColor("_Plateau", plateau);
        material.setColor("_Lowland", lowland);
        material.setColor("_Haze", haze);
        material.setVector("_HazeHeights", new(TileShapes.DEPTHS_HEIGHT, hazeTop, 0, 0));
        material.setTexture("_Clouds", CloudTexture.TEXTURE);
        return material;
    }
}
