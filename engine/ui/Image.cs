using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Ui.Drawing;

namespace Tarnvale.Engine.Ui;

public enum FillMethod
{
    NONE,

    /// <summary>From the left.</summary>
    HORIZONTAL,

    /// <summary>From the bottom.</summary>
    VERTICAL,

    /// <summary>Clockwise from the top.</summary>
    RADIAL,
}

/// <summary>A tinted sprite, or a plain rectangle when there is none. A sprite with a border is sliced.</summary>
public sealed class Image : Graphic, ILayoutSource
{
    public Sprite? sprite { get; set => setLayoutProperty(ref field, value); }

    /// <summary>The sprite is fitted into the middle of the rectangle instead of being stretched over it.</summary>
    public bool preserveAspect { get; set; }

    public FillMethod fillMethod { get; set; }

    /// <summary>From the right, from the top, or anticlockwise.</summary>
    public bool isFillReversed { get; set; }

    public float fillAmount { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    int ILayoutSource.layoutPriority => -1;

    bool isSliced => sprite != null && sprite.border != default;

    Extent ILayoutSource.measure(Axis axis) =>
        sprite == null || isSliced ? Extent.UNSET : Extent.UNSET with { preferred = sprite.size[(int)axis] };

    internal override void paint(QuadPainter painter)
    {
        var area = rectTransform.rect;
        if (area.width <= 0 || area.height <= 0 || (fillMethod != FillMethod.NONE && fillAmount == 0))
            return;
        if (preserveAspect && sprite != null)
        {
            var size = sprite.size * Math.Min(area.width / sprite.size.X, area.height / sprite.size.Y);
            area = new RectF(area.center - size / 2, size);
        }
        area = isSliced ? painter.snapEdges(area) : painter.snap(area);
        var picture = pictureFor(painter, area);
        if (fillMethod == FillMethod.RADIAL && fillAmount < 1)
            ImageShapes.drawSector(painter, picture, area, isFillReversed ? -fillAmount : fillAmount);
        else if (isSliced)
            ImageShapes.drawSlices(painter, picture, area, sprite!, filledPart(area));
        else
            ImageShapes.drawPart(painter, picture, area, filledPart(area));
    }

    Picture pictureFor(QuadPainter painter, RectF area)
    {
        if (sprite is not (null or VectorSprite))
            return new Picture(sprite.texture, sprite.uvRect, sprite.rect.size);
        var region = sprite is VectorSprite vector
            ? painter.atlas.pictureOf(vector, (isSliced ? vector.size : area.size) * painter.scale)
            : painter.atlas.white;
        return new Picture(region.page, region.uv, region.size);
    }

    RectF filledPart(RectF area)
    {
        if (fillMethod is not (FillMethod.HORIZONTAL or FillMethod.VERTICAL))
            return area;
        var size = area.size * (fillMethod == FillMethod.HORIZONTAL ? new Vector2(fillAmount, 1) : new Vector2(1, fillAmount));
        return new RectF(isFillReversed ? area.max - size : area.min, size);
    }
}

/// <summary>A part of a texture over the whole rectangle, or a plain rectangle when there is none.</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture { get; set; }
    public RectF uvRect { get; set; } = new(0, 0, 1, 1);

    internal override void paint(QuadPainter painter)
    {
        var area = painter.snap(rectTransform.rect);
        if (texture == null)
            painter.fill(area, painter.color);
        else
            painter.draw(texture, area, uvRect, painter.color);
    }
}
