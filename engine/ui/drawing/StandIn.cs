namespace Tarnvale.Engine.Ui.Drawing;

/// <summary>
/// A large picture from before the window's size changed. Painting it anew takes many frames' time, so a pool thread does
/// that, and meanwhile this one is shown stretched.
/// </summary>
sealed class StandIn(VectorSprite sprite, AtlasRegion region) : IDisposable
{
    Task<AtlasRegion>? painting;
    bool isPaintingOutdated;

    /// <summary>The picture to show for now; one of that size is begun unless another is under way.</summary>
    public AtlasRegion pictureFor(Vector2 size)
    {
        painting ??= Task.Run(() => AtlasPage.alone((int)size.X, (int)size.Y, canvas => sprite.paint(canvas, size)));
        return region;
    }

    public void onWindowResized() => isPaintingOutdated = painting != null;

    /// <summary>Between frames: the new picture, once there is one that fits the window as it is now.</summary>
    public AtlasRegion? takeSuccessor()
    {
        if (painting is not { IsCompleted: true })
            return null;
        var painted = painting.GetAwaiter().GetResult();
        if (!isPaintingOutdated)
            return painted;
        region.page.Dispose();
        (region, painting, isPaintingOutdated) = (painted, null, false);
        return null;
    }

    public void Dispose() => region.page.Dispose();
}
