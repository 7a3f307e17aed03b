using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tarnvale.Desktop.Rendering;

/// <summary>
/// Room for drawing each instance of a batch with its own triangles, and the one call that draws them all: one call a
/// batch costs a software renderer no more than an instanced draw, while a call for each instance would cost it more
/// than the averted faces save.
/// </summary>
sealed unsafe class FacingDraws(GL gl)
{
    readonly uint commandBuffer = gl.GenBuffer();
    int[] indices = [];
    DrawCommand[] commands = [];

    /// <summary>Whether the device can draw this way: one call with an instance of its own for each part.</summary>
    public static bool isPossible(GL gl) =>
        gl.IsExtensionPresent("GL_ARB_multi_draw_indirect") && gl.IsExtensionPresent("GL_ARB_base_instance");

    public int[] indicesFor(int count)
    {
        if (indices.Length < count)
            indices = new int[Math.Max(count, 2 * indices.Length)];
        return indices;
    }

    public DrawCommand[] commandsFor(int count)
    {
        if (commands.Length < count)
            commands = new DrawCommand[Math.Max(count, 2 * commands.Length)];
        return commands;
    }

    /// <summary>The indices must be in the bound vertex array's index buffer already.</summary>
    public void draw(int count)
    {
        gl.BindBuffer(GLEnum.DrawIndirectBuffer, commandBuffer);
        gl.BufferData<DrawCommand>(GLEnum.DrawIndirectBuffer, commands.AsSpan(0, count), GLEnum.StreamDraw);
        gl.MultiDrawElementsIndirect(GLEnum.Triangles, GLEnum.UnsignedInt, null, (uint)count, 0);
        gl.BindBuffer(GLEnum.DrawIndirectBuffer, 0);
    }

    /// <summary>As the device reads it from the command buffer.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public record struct DrawCommand(uint indexCount, uint instanceCount, uint firstIndex, int baseVertex, uint instance);
}
