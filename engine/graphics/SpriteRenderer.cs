using Tarnvale.Engine.Graphics.Drawing;

namespace Tarnvale.Engine.Graphics;

/// <summary>Draws a sprite around its object's origin, in the object's x-y plane.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.WHITE;

    /// <summary>In the object's units. None means the sprite's own size.</summary>
    public Vector2? size { get; set; }

    public override Bounds bounds => new Bounds(Vector3.Zero, new(shownSize, 0)).transformed(transform.localToWorld);

    internal override bool isEmpty => sprite == null || color.a <= 0;

    Vector2 shownSize => size ?? sprite?.size ?? Vector2.Zero;

    internal override void submit(RenderPass pass, Camera camera)
    {
        var uv = sprite!.uvRect;
        var placement = Matrix4x4.CreateScale(new Vector3(shownSize, 1)) * transform.localToWorld;
        pass.batchOf(Mesh.QUAD, sharedMaterial, sprite.texture.asMainTexture)
            .add(new(placement, color * sharedMaterial.color, Color.WHITE, new(uv.size, uv.x, uv.y)));
    }
}
