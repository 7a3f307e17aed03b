namespace Tarnvale.Client.Content.Shaders;

/// <summary>The game's own shaders.</summary>
public static class GameShaders
{
    /// <summary>Models: vertex colours under the sun, with the masks of <see cref="SurfaceMask"/>.</summary>
    public static readonly Shader LIT = new(typeof(GameShaders), "lit") { shadowFaces = Faces.FRONT };

    /// <summary>A building that isn't there yet, tinted by "_TransformColor".</summary>
    public static readonly Shader GHOST = new(typeof(GameShaders), "ghost")
    {
        blend = Blend.ALPHA,
        queue = RenderQueue.TRANSPARENT,
        writesDepth = false,
        hasDepthPrepass = true,
    };

    /// <summary>A material for any model; until a player colours it, it wears neutral grey with white lights.</summary>
    public static Material litMaterial()
    {
        var material = new Material(LIT) { color = Color.rgb(0x9AA3B5) };
        material.setColor("_TransformColor", Color.WHITE);
        material.enableKeyword("_EMISSION");
        return material;
    }

    /// <summary>Bare, unpainted metal: a building under construction.</summary>
    public static Material blankMaterial()
    {
        var material = litMaterial();
        material.enableKeyword("_BLANK");
        return material;
    }
}
