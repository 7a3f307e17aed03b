/*
 * Draws an object's material into a square texture, so that a simpler picture can stand in for it.
 * BakeMaterial keeps the maps found at start and hands its object to BakeMaterialUtil.bake, which
 * sets up a passing camera and shader around photograph; BFTileView.bake calls photograph directly
 * with a camera of its own caller's. PropertyBlockTextureIndex serves pictures kept as slices of
 * one array.
 */
namespace Tarnvale.Client.Battle.Terrain;

/// <summary>Replaces its object's material by a picture of how that material looks.</summary>
public sealed class BakeMaterial : Component
{
    const string EMISSION_MAP = "_EmissionMap";

    public Camera? mainCamera;
    public int resolution = 512;
    public Shader toBakeShader = null!;
    public Shader fromBakeShader = null!;
    public Texture2D? bakeTexture;

    Renderer renderer = null!;
    Texture? defaultBaseMap;
    Texture? defaultEmissionMap;

    /// <summary>
    /// Needs start to have run, which finds the renderer and the maps. It can be called again for a
    /// fresh picture.
    /// </summary>
    public void updateBake()
    {
        var material = renderer.material;
        // After an earlier bake the main texture is that bake's picture, which would otherwise be
        // photographed in turn.
        material.mainTexture = defaultBaseMap;
        material.setTexture(EMISSION_MAP, defaultEmissionMap);
        bakeTexture = BakeMaterialUtil.bake(sceneObject, mainCamera!, toBakeShader, resolution);
        // Must follow the bake, which ends by putting back the shader it found.
        material.shader = fromBakeShader;
        material.mainTexture = bakeTexture;
        Log.instance.info("updateBake");
    }

    protected override void start()
    {
        mainCamera ??= Camera.main;
        renderer = getComponent<Renderer>()!;
        defaultBaseMap = renderer.material.mainTexture;
        defaultEmissionMap = renderer.material.getTexture(EMISSION_MAP);
        updateBake();
    }
}

/// <summary>Draws one object, unwrapped, into a texture.</summary>
public static class BakeMaterialUtil
{
    const string LAYER = "toBake";

    public static Texture2D bake(SceneObject subject, Camera mainCamera, Shader toBakeShader, int resolution)
    {
        // The camera will stand at the object's own position, so the near plane lies one unit
        // behind it to take in what is on that side.
        var camera = new SceneObject("BakeCamera").addComponent(
            new Camera { isOrthographic = true, orthographicSize = 1, nearClip = -1, cullingMask = Layers.mask(LAYER) });
        camera.transform.rotation = mainCamera.transform.rotation;
        var material = subject.getComponent<Renderer>()!.material;
        var ownShader = material.shader;
        material.shader = toBakeShader;
        var picture = new Texture2D(resolution, resolution, TextureFormat.RGB24, hasMipmaps: false);
        photograph(subject, camera, resolution, picture);
        camera.sceneObject.destroy();
        material.shader = ownShader;
        return picture;
    }

    /// <summary>Moves the camera to the object and copies what it sees while the object is on the layer "toBake".</summary>
    internal static void photograph(SceneObject subject, Camera camera, int resolution, Texture2D picture)
    {
        using var target = new RenderTexture(resolution, resolution, 24);
        // Both are put back right after the render, before the target is disposed of at the end of
        // the method; the camera's position is not.
        var (ownLayer, ownTarget) = (subject.layer, camera.targetTexture);
        (subject.layer, camera.targetTexture) = (Layers.of(LAYER), target);
        camera.transform.position = subject.transform.position;
        camera.render();
        (subject.layer, camera.targetTexture) = (ownLayer, ownTarget);
        target.readPixels(picture.pixels);
        picture.apply();
    }
}

/// <summary>Tells its object's renderer which slice of a texture array to show.</summary>
public sealed class PropertyBlockTextureIndex : Component
{
    public const string TEXTURE_INDEX = "_TextureIndex";

    public int textureIndex;

    /// <summary>
    /// An existing block is kept, along with its other properties. A later change of textureIndex
    /// shows only after another call.
    /// </summary>
    public void apply() => (getComponent<Renderer>()!.propertyBlock ??= new()).setFloat(TEXTURE_INDEX, textureIndex);

    protected override void awake() => apply();
}
