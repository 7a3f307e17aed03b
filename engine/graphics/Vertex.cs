namespace Tarnvale.Engine.Graphics;

/// <summary>One corner of a mesh. What the mask's four channels mean is up to the shader.</summary>
public record struct Vertex(Vector3 position, Vector3 normal, Color32 color, Color32 mask = default, Vector2 uv = default);

/// <summary>Three indices make a triangle, which winds clockwise when seen from its front.</summary>
public sealed record MeshData(Vertex[] vertices, int[] triangles);
