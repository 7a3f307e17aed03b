using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Engine.Graphics.Drawing;
using Tarnvale.Shared.Foundation.Drawing;

namespace Tarnvale.Client.Battle.Terrain;

/// <summary>
/// Dims what no friendly object sees. Its texture is redrawn every frame and holds the map turned by half a turn, with
/// the border all round: map x runs to the left and map y down.
/// </summary>
public sealed class WarFog : Component
{
    const int CIRCLE_SIZE = 128;
    const int CIRCLE_RADIUS = 49;
    const int CIRCLE_BLUR = 10;
    const int PIXELS_PER_CELL = 2;
    const int PLANE_SIZE = 10;

    /// <summary>Cells added to each sight radius, to make up for the disc's clear margin.</summary>
    const int SIGHT_MARGIN = 4;

    static readonly Color FILL_COLOR = new(0, 0, 0, 0.5f);
    static readonly Lazy<Texture2D> CIRCLE_TEXTURE = new(createCircle);

    /// <summary>Draws a disc as a hole in the fog.</summary>
    public Material quadMaterial = null!;

    public RenderTexture mainTexture = null!;

    /// <summary>Cells of fog beyond each edge of the map.</summary>
    public int border = 50;

    readonly RenderPass pass = new() { clearColor = FILL_COLOR };
    ClientBattlefield? bf;
    int width;
    int height;

    /// <summary>The disc that each sight cuts out of the fog.</summary>
    internal static Texture2D circle => CIRCLE_TEXTURE.Value;

    public void init(ClientBattlefield battlefield)
    {
        bf = battlefield;
        (width, height) = (bf.bfWidth + 2 * border, bf.bfHeight + 2 * border);
        pass.target = mainTexture = new(width * PIXELS_PER_CELL, height * PIXELS_PER_CELL, depthBits: 0) { paint = drawHoles };
        pass.projection = RenderPass.flatProjection(left: 0, right: width, bottom: height, top: 0);
        mainTexture.releaseWith(destroyToken);
        getComponent<Renderer>()!.material.mainTexture = mainTexture;
        transform.position = new(width / 2f - border, 1, height / 2f - border);
        transform.localScale = new((float)width / PLANE_SIZE, 1, (float)height / PLANE_SIZE);
        quadMaterial.mainTexture = CIRCLE_TEXTURE.Value;
    }

    protected override void lateUpdate() => mainTexture?.invalidate();

    void drawHoles(RenderTexture _)
    {
        foreach (var view in bf!.bfObjectViews.Values)
            if (bf.isSeeing(view))
                pass.drawRect(discOf(view), quadMaterial);
        pass.execute();
    }

    static Texture2D createCircle() => new PixelTexture(new(CIRCLE_SIZE, CIRCLE_SIZE, hasMipmaps: false))
        .drawCircle(Vector4.One, CIRCLE_SIZE / 2, CIRCLE_SIZE / 2, CIRCLE_RADIUS)
        .blur(CIRCLE_BLUR)
        .apply()
        .texture;

    // The fog lies at height 1 and is seen aslant, so the hole over higher ground lies further from the camera.
    RectF discOf(BFObjectView view)
    {
        var radius = view.visibleDistance + SIGHT_MARGIN;
        var center = view.center + new Vector2(view.getGroundHeight() - 1);
        return new(width - border - center.X - radius, border + center.Y - radius, 2 * radius, 2 * radius);
    }
}
