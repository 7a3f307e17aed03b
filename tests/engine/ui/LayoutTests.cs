/*
 * Checks the sizes and places that the canvas, the layout groups and the size fitter give to their
 * children. One test calls LayoutSystem.rebuild directly on a tree without a canvas; the others
 * show a tree and let a frame bring it up to date. Expected places are measured from the lower
 * left, so the first row of a grid has the greatest Y.
 */
using static Tarnvale.Tests.Support.TestCanvas;

namespace Tarnvale.Tests.Engine.Ui;

public class LayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, and the other axis gains units.
    /// For 1024 by 768 it is 0.533, which makes the height 768 / 0.533 = 1440.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(2560, 1080, 2560, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    public void theCanvasFollowsTheWindowAndWidensOnTheLongerAxis(int width, int height, float unitsWide, float unitsHigh)
    {
        using var ui = new TestCanvas();

        Display.resize(width, height);
        ui.engine.step();

        Assert.True(Vector2.Distance(new Vector2(unitsWide, unitsHigh), ui.canvas.rectTransform.size) < 0.01f);
    }

    /// <summary>
    /// Padding and spacing take 30 of the width. At 530 the 200 beyond the preferred 300 go to b,
    /// the flexible one. At 230 the remaining 200 lie halfway between the least, 100, and the
    /// preferred, 300, so both stop halfway: 75 and 125. At 50 both keep their least and run over
    /// the edge.
    /// </summary>
    [Theory]
    [InlineData(530, 100, 400)]
    [InlineData(330, 100, 200)]
    [InlineData(230, 75, 125)]
    [InlineData(50, 50, 50)]
    public void aRowSharesSpareRoomAmongTheFlexibleAndShrinksAllTowardTheirLeast(float width, float first, float second)
    {
        var a = box(0, 0, 0, 0, new LayoutElement { minWidth = 50, preferredWidth = 100, preferredHeight = 20 });
        var b = box(0, 0, 0, 0, new LayoutElement { minWidth = 50, preferredWidth = 200, flexibleWidth = 1, flexibleHeight = 1 });
        var badge = box(7, 7, 7, 7, new LayoutElement { ignoreLayout = true, preferredWidth = 99 });
        var group = new HorizontalLayoutGroup { padding = new Insets(10), spacing = 10, childAlignment = Alignment.LEFT };

        LayoutSystem.rebuild(box(0, 0, width, 100, group).add(a, badge, b).rectTransform);

        // a keeps its preferred height of 20, centred in the 80 inside the padding; b is flexible
        // and fills them. The badge takes neither room nor a gap.
        Assert.Equal(new RectF(10, 40, first, 20), placeOf(a));
        Assert.Equal(new RectF(20 + first, 10, second, 80), placeOf(b));
        Assert.Equal(new RectF(7, 7, 7, 7), placeOf(badge));
    }

    [Fact]
    public void aChangeDeepInNestedGroupsResizesThemByTheFramesEnd()
    {
        using var ui = new TestCanvas();
        var label = new Text { text = "short", wraps = true };
        var footer = box(0, 0, 0, 0, new LayoutElement { preferredHeight = 50 });
        var column = box(0, 0, 200, 0, new VerticalLayoutGroup(), new ContentSizeFitter { verticalFit = FitMode.PREFERRED_SIZE })
            .add(box(0, 0, 0, 0, new HorizontalLayoutGroup()).add(box(0, 0, 0, 0, label)), footer);
        ui.show(column);
        // The height of one line of the label, whatever the font makes it.
        var line = column.rectTransform.size.Y - 50;

        label.text = "something demanding threefold";
        ui.engine.step();
        // The new text wraps into three lines within 200 units, and one frame has to carry that
        // through the row to the column. The font size must not shrink instead.
        Assert.Equal(3 * line + 50, column.rectTransform.size.Y, 0.01f);
        Assert.Equal(label.fontSize, label.shownFontSize);

        footer.setActive(false);
        ui.engine.step();
        Assert.Equal(3 * line, column.rectTransform.size.Y, 0.01f);
    }

    [Fact]
    public void aGridFillsRowsAndLeavesItsCellsAloneOnceSwitchedOff()
    {
        using var ui = new TestCanvas();
        var grid = new GridLayoutGroup { cellSize = new Vector2(100, 50), spacing = new Vector2(10) };
        SceneObject[] cells = [.. Enumerable.Range(0, 3).Select(_ => box(0, 0, 1, 1))];
        ui.show(box(0, 0, 250, 200, grid).add(cells));
        // Two cells and a gap take 210 of the 250, so the third starts a new row at 150 - 10 - 50
        // = 90.
        RectF[] expected = [new(0, 150, 100, 50), new(110, 150, 100, 50), new(0, 90, 100, 50)];
        Assert.Equal(expected, cells.Select(placeOf));

        grid.enabled = false;
        // A working grid would close the gap that the hidden cell leaves.
        cells[0].setActive(false);
        ui.engine.step();
        Assert.Equal(expected, cells.Select(placeOf));
    }

    /// <summary>
    /// The local position is that of the pivot; adding rect.min leads to the lower left corner,
    /// wherever the pivot is.
    /// </summary>
    static RectF placeOf(SceneObject child) =>
        new(child.transform.localPosition.AsVector2() + child.rectTransform.rect.min, child.rectTransform.size);
}
