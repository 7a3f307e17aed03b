/*
 * Draws one triangle over the whole window, whose fragment shader reads the finished picture and
 * softens the corners of stair-shaped edges. The program and vertex array are made once, on
 * construction, and drawToWindow reuses them. GlDevice.execute takes this path for the screen on a
 * software renderer at render scale 1.
 */
using Silk.NET.OpenGL;

namespace Tarnvale.Desktop.Rendering;

/// <summary>Copies a picture to the window, blurring it along its edges: a cheap stand-in for multisampling.</summary>
sealed class EdgeSmoother(GlDevice device)
{
    // One triangle that covers the window.
    const string VERTEX_SHADER = """
        #version 330 core
        void main() { gl_Position = vec4(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0, 0.0, 1.0); }
        """;

    /// <summary>
    /// The contrast weights add up to 1. A black pixel with white to the left and above has corner
    /// 1 and a neighbour mean of 0.5, so it becomes 0.25.
    /// </summary>
    const string FRAGMENT_SHADER = """
        #version 330 core
        uniform sampler2D picture;
        out vec4 result;
        vec3 at(int x, int y)
        {
            ivec2 pixel = clamp(ivec2(gl_FragCoord.xy) + ivec2(x, y), ivec2(0), textureSize(picture, 0) - 1);
            return texelFetch(picture, pixel, 0).rgb;
        }
        float contrast(vec3 a, vec3 b) { return dot(abs(a - b), vec3(0.35, 0.45, 0.2)); }
        void main()
        {
            vec3 own = at(0, 0), left = at(-1, 0), right = at(1, 0), below = at(0, -1), above = at(0, 1);
            // Only a stair's corner differs from its neighbours both ways; straight edges and flat colour stay sharp.
            vec2 across = vec2(contrast(own, left), contrast(own, right));
            vec2 along = vec2(contrast(own, below), contrast(own, above));
            float corner = smoothstep(0.02, 0.09, min(max(across.x, across.y), max(along.x, along.y)));
            result = vec4(mix(own, (left + right + below + above) * 0.25, 0.5 * corner), 1.0);
        }
        """;

    readonly uint program = GlProgram.link(device.gl, "edge smoothing", VERTEX_SHADER, FRAGMENT_SHADER);
    /// <summary>
    /// The corners come from gl_VertexID alone, but a core profile still needs a vertex array bound
    /// to draw.
    /// </summary>
    readonly uint noVertices = device.gl.GenVertexArray();

    /// <summary>
    /// Texels are fetched by window pixel without scaling, so the picture must be as large as the
    /// window.
    /// </summary>
    public void drawToWindow(GlTarget picture)
    {
        var gl = device.gl;
        gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        // The last batch may have left any of these on.
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.UseProgram(program);
        gl.BindTexture(picture.kind, picture.handle);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
        device.drawCalls++;
    }
}
