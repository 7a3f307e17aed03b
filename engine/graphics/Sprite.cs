namespace Tarnvale.Engine.Graphics;

/// <summary>The margins of a sprite, in its units, that keep their size when the rest is stretched.</summary>
public readonly record struct SpriteBorder(float left, float bottom, float right, float top)
{
    public SpriteBorder(float all) : this(all, all, all, all) { }
}

/// <summary>A rectangle of a texture, shown by an image on the canvas or by a sprite renderer in the world.</summary>
public class Sprite(Texture texture, RectF rect)
{
    public Sprite(Texture texture) : this(texture, new RectF(Vector2.Zero, texture.size)) { }

    public string name { get; set; } = texture.name;
    public Texture texture { get; } = texture;

    /// <summary>In the texture's pixels.</summary>
    public RectF rect { get; } = rect;

    public SpriteBorder border { get; init; }

    /// <summary>How many pixels make one unit of the canvas, or of the world.</summary>
    public float pixelsPerUnit { get; init; } = 1;

    /// <summary>In units.</summary>
    public virtual Vector2 size => rect.size / pixelsPerUnit;

    public RectF uvRect => new(rect.min / texture.size, rect.size / texture.size);
}
