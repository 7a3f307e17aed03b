using Tarnvale.Client.Battle.Terrain;

namespace Tarnvale.Client.Content.Terrain;

/// <summary>The battlefield's fog object: a plane of 10 by 10 units.</summary>
public static class FogLayout
{
    // It lies below the plateau, yet must cover it and all that stands on it.
    static readonly Shader FOG = new(typeof(FogLayout), "fog")
    {
        blend = Blend.ALPHA,
        queue = RenderQueue.OVERLAY,
        testsDepth = false,
        writesDepth = false,
    };

    static readonly Shader HOLE = Shader.transparent(Blend.ERASE);

    // Turned half round, like the fog's texture.
    static readonly Mesh PLANE = Mesh.combine(
        [(Mesh.QUAD, Matrix4x4.CreateScale(10) * Matrix4x4.CreateFromQuaternion(Euler.rotation(90, 180, 0)))]);

    public static WarFog build()
    {
        var fog = new SceneObject("WarFog");
        fog.addComponent(new MeshRenderer { mesh = PLANE, sharedMaterial = new(FOG) });
        return fog.addComponent(new WarFog { quadMaterial = new(HOLE) });
    }
}
