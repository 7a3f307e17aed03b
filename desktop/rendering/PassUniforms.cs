/*
 * Gathers a pass's camera, sun and lighting into matrices and four-component vectors for the
 * shaders. The order and types of the fields are the memory layout, so they must change together
 * with the shader's block. Three-component values share a vector with a single number, which
 * leaves no gaps.
 */
using Tarnvale.Engine.Graphics.Drawing;

namespace Tarnvale.Desktop.Rendering;

/// <summary>The block "Pass" of common.glsl, as it lies in memory.</summary>
readonly struct PassUniforms
{
    /// <summary>From the engine's depths, 0 to 1, to OpenGL's, -1 to 1.</summary>
    static readonly Matrix4x4 TO_CLIP_SPACE = Matrix4x4.Identity with { M33 = 2, M43 = -1 };

    /// <summary>
    /// Moves x and y from -1 to 1 into 0 to 1. Depth stays, since OpenGL's default depth range also
    /// stores the engine's 0 to 1.
    /// </summary>
    static readonly Matrix4x4 TO_TEXTURE_SPACE = Matrix4x4.CreateScale(0.5f, 0.5f, 1) with { M41 = 0.5f, M42 = 0.5f };

    public readonly Matrix4x4 viewProjection;
    public readonly Matrix4x4 worldToShadow;
    public readonly Vector4 eye;
    public readonly Vector4 toSunAndTime;
    public readonly Vector4 sunAndShadowTexelSize;
    public readonly Vector4 skyAndShadowTexel;
    public readonly Vector4 ground;

    public PassUniforms(RenderPass pass, int shadowMapSide)
    {
        viewProjection = pass.view * pass.projection * TO_CLIP_SPACE;
        Matrix4x4.Invert(pass.view, out var camera);
        // An M34 of 0 marks a flat projection, where the eye is a direction with w = 0; otherwise
        // it is the camera's position with w = 1.
        eye = pass.projection.M34 == 0 ? -camera.Z : camera.W;
        var texelSize = 0f;
        if (pass.shadowCasters is { } sun)
        {
            worldToShadow = sun.view * sun.projection * TO_TEXTURE_SPACE;
            // The width of a shadow texel in world units, on the wider axis. With a scale of 0.05
            // and a side of 2048, the map spans 2 / 0.05 = 40 units and a texel about 0.02.
            // Without casters it stays 0.
            texelSize = 2 / Math.Min(sun.projection.M11, sun.projection.M22) / shadowMapSide;
        }
        toSunAndTime = new(pass.lighting.toSun, Time.time);
        sunAndShadowTexelSize = new(pass.lighting.sun, texelSize);
        skyAndShadowTexel = new(pass.lighting.sky, 1f / shadowMapSide);
        ground = new(pass.lighting.ground, 0);
    }
}
