using Tarnvale.Client.Battle.Controls;

namespace Tarnvale.Client.Battle;

/// <summary>
/// The map in small, turned like the battle camera's view, with the fog, a dot for each object and the outline of what the
/// camera sees. A finger on it steers the camera.
/// </summary>
public sealed class Minimap : Component
{
    public RawImage mapView = null!;
    public RawImage warfogView = null!;

    /// <summary>The turned square that holds the picture, the fog and the container.</summary>
    public RectTransform mapTransfrom = null!;

    /// <summary>Behind the picture, and cut to the map's shape: it takes the touches.</summary>
    public RectTransform groundView = null!;

    /// <summary>Its own coordinates are map cells.</summary>
    public RectTransform unitContainer = null!;

    public Polyline fovView = null!;

    readonly Tweens tweens = new();
    BFInputController? bfInputController;
    ClientBattlefield? bf;
    Vector2? moveTarget;
    int downToucheId = -1;

    /// <param name="mapTexture">Square, with the map in its middle.</param>
    /// <param name="warfogTexture">The map with a border of so many cells, turned half round.</param>
    public Minimap init(Texture mapTexture, Texture warfogTexture, int warfogBorder, int bfWidth, int bfHeight,
        BFInputController bfInputController, ClientBattlefield bf)
    {
        (this.bfInputController, this.bf) = (bfInputController, bf);
        (mapView.texture, warfogView.texture) = (mapTexture, warfogTexture);

        var cells = new Vector2(bfWidth, bfHeight);
        var longerSide = Math.Max(bfWidth, bfHeight);
        var unitsPerCell = mapTransfrom.size.X / longerSide;
        var fogCells = cells + new Vector2(2 * warfogBorder);
        warfogView.uvRect = new(new Vector2(warfogBorder) / fogCells, cells / fogCells);
        warfogView.rectTransform.size = groundView.size = cells * unitsPerCell;

        unitContainer.anchoredPosition = cells * unitsPerCell / 2;
        unitContainer.localScale = new(unitsPerCell, unitsPerCell, 1);
        unitContainer.setRotateZ(180);

        // The turned map fills the frame but for its outermost half tiles, where there is only the drop.
        var scale = longerSide * MathUtil.SQRT2 / (bfWidth + bfHeight - 2 * BFTile.SIZE);
        mapTransfrom.localScale = new(scale, scale, 1);
        mapView.sceneObject.setActive(true);
        warfogView.sceneObject.setActive(true);
        return this;
    }

    public void updateCameraPos(ReadOnlySpan<Vector2> points)
    {
        Span<Vector2> outline = stackalloc Vector2[points.Length + 1];
        points.CopyTo(outline);
        outline[^1] = points[0];
        fovView.setPoints(outline);
    }

    /// <summary>A red mark closes in on the point, spins for six seconds and fades.</summary>
    public void onAlarm(Vector2 pos)
    {
        var mark = Resources.instance.targetImage.instantiate(unitContainer);
        mark.rectTransform.anchoredPosition = pos;
        mark.color = Color.RED.withAlpha(0);
        tweens.add([0f, 1, 1, 0], [1, 5, 1], mark.setAlpha, mark.destroy);
        tweens.add(1f, 0.3f, 1, mark.transform.setLocalScale);
        tweens.add(0f, -720f, 6, mark.transform.setRotateZ);
    }

    public void onPointerDown(PointerEvent e)
    {
        bf?.lockCameraViewIds = [];
        downToucheId = e.pointerId;
        moveTarget = e.positionIn(unitContainer);
        steer();
    }

    public void onPointerMove(PointerEvent e) => moveTarget = e.pointerId == downToucheId ? e.positionIn(unitContainer) : null;

    public void onPointerUp(PointerEvent e)
    {
        if (e.pointerId == downToucheId)
            (downToucheId, moveTarget) = (-1, null);
    }

    protected override void update()
    {
        tweens.update(Time.deltaTime);
        steer();
    }

    // The setting gives the camera's glide to the point a multiple of the usual rate.
    void steer()
    {
        if (moveTarget is not { } target || bfInputController?.camera is not { } camera)
            return;
        camera.centerTarget = target;
        bf?.cameraClamp();
        camera.glideTo(camera.centerTarget, BFCameraController.GLIDE_RATE * LocalSettings.instance.data.minimapSpeed);
    }
}

/// <summary>Takes the minimap's touches over the turned map alone, leaving the corners beside it to the battlefield.</summary>
public sealed class MinimapTouchArea(Minimap minimap) : Component, IPointerDownHandler, IPointerMoveHandler, IPointerUpHandler
{
    public void onPointerDown(PointerEvent e) => minimap.onPointerDown(e);

    public void onPointerMove(PointerEvent e) => minimap.onPointerMove(e);

    public void onPointerUp(PointerEvent e) => minimap.onPointerUp(e);
}
