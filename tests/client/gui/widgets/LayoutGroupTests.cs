/*
 * Checks the layout components by the positions and sizes they give to small hierarchies of boxes.
 * The first test lets an engine step lay out a shown canvas; the others need no canvas and call
 * the layout directly. Vertical positions are negative because the axis points up while children
 * are placed downwards.
 */
using Tarnvale.Client.Gui.Widgets;
using static Tarnvale.Tests.Support.TestCanvas;

namespace Tarnvale.Tests.Client.Gui.Widgets;

public class LayoutGroupTests
{
    /// <summary>
    /// Vertically, the last child starts at 10 + 30 + 4 = 44 below the top, and the width is 5 + 60
    /// + 7 = 72. The space also follows the last child, so the height is 10 + 30 + 4 + 40 + 4 + 20
    /// = 108. The hidden child adds neither size nor space.
    /// </summary>
    [Theory]
    [InlineData(Axis.VERTICAL, 5, -44, 72, 108)]
    [InlineData(Axis.HORIZONTAL, 57, -10, 126, 70)]
    public void aSimpleGroupStacksItsChildrenAndTakesTheirSize(Axis direction, float x, float y, float width, float height)
    {
        using var ui = new TestCanvas();
        var group = new SimpleLayoutGroup
        {
            direction = direction,
            padding = new Insets(5, 7, 10, 20),
            space = new Vector2(2, 4),
            widthFromChildren = true,
            heightFromChildren = true,
        };
        var (hidden, last) = (box(0, 0, 500, 500), box(0, 0, 60, 40));
        ui.show(box(0, 0, 0, 0, group).add(box(0, 0, 50, 30), hidden, last));

        hidden.setActive(false);
        ui.engine.step();

        Assert.Equal((new Vector2(x, y), new Vector2(width, height)),
            (last.rectTransform.anchoredPosition, group.rectTransform.size));
    }

    [Fact]
    public void aBakedHierarchyIsLaidOutFromTheInsideAndLosesItsGroups()
    {
        SimpleLayoutGroup column(bool sizesChildren) =>
            new() { direction = Axis.VERTICAL, heightFromChildren = true, chidPrefferredHeight = sizesChildren };
        var inner = box(0, 0, 9, 9, column(true)).add(box(0, 0, 9, 9, new LayoutElement { preferredHeight = 70 }));
        var outer = box(0, 0, 9, 9, column(false)).add(inner, box(0, 0, 9, 30));

        // The inner column must be sized first: it grows from 9 to 70, and only then does the
        // outer one add up 70 + 30 = 100.
        outer.getComponent<SimpleLayoutGroup>()!.validateLayoutHierarchy();

        Assert.Equal(100, outer.rectTransform.size.Y);
        Assert.Empty(outer.getComponentsInChildren<SimpleLayoutGroup>());
    }

    [Fact]
    public void aWrappingGroupStartsANewRowWhenTheWidthRunsOut()
    {
        var group = new WrapLayoutGroup { spacing = new Vector2(10, 5) };
        var area = box(0, 0, 200, 0, group, new ContentSizeFitter { verticalFit = FitMode.PREFERRED_SIZE })
            .add(Enumerable.Range(0, 3).Select(_ =>
                box(0, 0, 0, 0, new LayoutElement { preferredWidth = 90, preferredHeight = 20 })));

        LayoutSystem.rebuild(area.rectTransform);

        // Two children take 90 + 10 + 90 = 190 of 200, so the third wraps to 20 + 5 = 25. These
        // positions count downwards, unlike the offset checked below.
        Assert.Equal([new Vector2(0, 0), new Vector2(100, 0), new Vector2(0, 25)], group.childPositions);
        Assert.Equal((2, 40), (group.preferredRows, area.rectTransform.size.Y));
        Assert.Equal(new Vector2(90, -25), ((RectTransform)area.transform.getChild(2)).offsetMax);
    }

    /// <summary>
    /// A negative maximum means no limit. The maximum height of 10 has no effect because no
    /// vertical fit is asked for, so the height stays 50.
    /// </summary>
    [Theory]
    [InlineData(300, 300)]
    [InlineData(-1, 450)]
    public void aFitterKeepsToItsLimit(float maxWidth, float expected)
    {
        var fitter = new ContentSizeFitterWithMax { horizontalFit = FitMode.PREFERRED_SIZE, maxWidth = maxWidth, maxHeight = 10 };

        LayoutSystem.rebuild(box(0, 0, 1, 50, fitter, new LayoutElement { preferredWidth = 450 }).rectTransform);

        Assert.Equal(new Vector2(expected, 50), fitter.rectTransform.size);
    }
}
