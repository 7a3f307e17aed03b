/*
 * Checks which pixels the drawing tools touch at their borders, by counting or reading them on
 * small blank textures.
 */
using Tarnvale.Client.Gui.Tools;
using Tarnvale.Engine.Graphics;
using Tarnvale.Shared.Foundation.Drawing;

namespace Tarnvale.Tests.Shared.Foundation;

public class DrawingTests
{
    [Fact]
    public void aCircleLeavesOutItsRimAndARectangleIncludesBothEnds()
    {
        static int painted(PixelTexture picture) => picture.texture.pixels.Count(pixel => pixel.a > 0);

        // Only pixels nearer than the radius are painted: radius 2 gives the 3 by 3 block, without
        // the four at distance 2.
        Assert.Equal([0, 1, 9],
            ListExtensions.range(3).select(radius => painted(blank(8).drawCircle(Vector4.One, 4, 4, radius))));
        // Width 2 and height 1 reach columns 1 to 3 and rows 1 to 2.
        Assert.Equal(6, painted(blank(8).fillRect(Vector4.One, 1, 1, 2, 1).clone()));
    }

    [Fact]
    public void aBlurReachesFurtherUpThanDownAndKeepsItsColourAtTheEdge()
    {
        var blurred = blank(32).fillRect(Vector4.One, 16, 0, 15, 31).blur(10);

        // Pixel x averages x - 4 to x + 5, so 15 finds five of its ten filled.
        Assert.Equal([0, 1, 5, 9, 10, 10], new[] { 10, 11, 15, 19, 20, 31 }.select(x => (int)MathF.Round(blurred[x, 31].W * 10)));
    }

    [Fact]
    public void scalingSamplesEachPixelAtItsLowerLeftCorner()
    {
        var half = blank(4).fillRect(Vector4.One, 2, 0, 0, 0).scale(2, 2);

        Assert.Equal([0, 255, 0, 0], half.texture.pixels.select(pixel => (int)pixel.a));
    }

    static PixelTexture blank(int size) => new(new Texture2D(size, size));
}
