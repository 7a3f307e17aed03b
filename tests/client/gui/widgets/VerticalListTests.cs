/*
 * Tests a scrolling list that shows many items with a few reused rows, and the dropdown built on
 * it. listOf makes a list 550 high with rows of 100, scroll moves it and steps the engine, and
 * shownItems reads back what the rows display while checking where they lie. Expected ranges
 * follow from those sizes: seven rows cover the view at any offset.
 */
using Tarnvale.Client.Gui.Widgets;
using static Tarnvale.Tests.Support.TestCanvas;

namespace Tarnvale.Tests.Client.Gui.Widgets;

public class VerticalListTests
{
    /// <summary>
    /// Scrolled by 250, the top row is 250 / 100 = 2 and seven rows reach to 8. At 9450, the
    /// furthest offset for 100 rows, row 94 is on top but seven rows from there would pass the end,
    /// so they start at 93.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, -1)]
    [InlineData(3, 250, 0, 2)]
    [InlineData(100, 250, 2, 8)]
    [InlineData(100, 5000, 50, 56)]
    [InlineData(100, 9450, 93, 99)]
    public void aScreenfulOfRowsFollowsTheScrolling(int count, float scrolled, int first, int last)
    {
        using var ui = new TestCanvas();
        // The impossible starting value shows that even an empty list reports its last index, -1.
        var (list, reported) = (listOf(), int.MinValue);
        list.onChangeMaxLoadedIndex += index => reported = index;
        ui.show(list);

        list.dataSource = Enumerable.Range(0, count);
        scroll(ui, list, scrolled);

        Assert.Equal(Enumerable.Range(first, last - first + 1), shownItems(list));
        Assert.Equal((last, count == 0), (reported, list.noItemsLabel!.activeSelf));
        scroll(ui, list, 0);
        Assert.Equal(Enumerable.Range(0, Math.Min(count, 7)), shownItems(list));
    }

    [Fact]
    public void rowsCoverTheViewAfterAPageIsAddedAndAfterTheViewGrows()
    {
        using var ui = new TestCanvas();
        var list = listOf();
        ui.show(list);
        list.dataSource = Enumerable.Range(0, 10);
        scroll(ui, list, 450);

        list.dataSource = Enumerable.Range(0, 20);
        scroll(ui, list, 450);
        // With ten items, 450 was the end of the list. With twenty, the same offset has row 4 on
        // top and rows below it up to 10.
        Assert.Equal(Enumerable.Range(4, 7), shownItems(list));

        list.rectTransform.sizeDelta = new Vector2(800, 900);
        ui.engine.step();
        // A view of 900 needs nine rows plus one for a partly scrolled offset, so ten from row 4.
        Assert.Equal(Enumerable.Range(4, 10), shownItems(list));
        Assert.All(list.itemRenderers, row => Assert.Equal(new Vector2(800, 100), row.rectTransform.size));
    }

    [Fact]
    public void removingAtTheEndScrollsBackAndRemovingAtTheTopShrinksThePool()
    {
        using var ui = new TestCanvas();
        var list = listOf();
        ui.show(list);
        list.dataSource = Enumerable.Range(0, 8);
        scroll(ui, list, 250);

        list.removeItemAt(7);
        // Seven rows are 700 high in a view of 550, so the offset can be at most 150 and is pulled
        // back from 250.
        Assert.Equal(150, list.contentPosition.Y);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], shownItems(list));

        // Only the first match goes: 2 is removed though 3 to 6 match too. The next call matches
        // nothing and changes nothing.
        list.removeItemWhere<int>(item => item > 1);
        list.removeItemWhere<int>(item => item > 99);
        Assert.Equal([0, 1, 3, 4, 5, 6], shownItems(list));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.removeItemAt(6));
    }

    [Fact]
    public void theSelectionStaysWithItsItemAndADoubleClickSelectsTwice()
    {
        using var ui = new TestCanvas();
        var (list, heard) = (listOf(), new List<int>());
        list.onItemSelected += (_, index, _) => heard.Add(index);
        ui.show(list);
        list.dataSource = Enumerable.Range(0, 100);
        // The query runs anew at each use, so every assertion sees the rows as they are then.
        IEnumerable<int> marked() =>
            list.getComponentsInChildren<Row>().Where(row => row.selection!.activeSelf).Select(row => row.shown);

        var row = (Row)list.itemRenderers[1];
        ui.click(row);
        ui.click(row);
        scroll(ui, list, 3000);
        // The clicked row now shows another item, so the mark must not travel with the reused
        // object.
        Assert.Empty(marked());
        // Selecting from code moves the mark without raising the event, so heard keeps just the
        // two clicks.
        list.selectedIndex = 2;
        scroll(ui, list, 0);

        Assert.Equal([1, 1], heard);
        Assert.Equal(1, row.doubleClicks);
        Assert.Equal([2], marked());
        list.dataSource = Enumerable.Range(0, 100);
        Assert.Empty(marked());
    }

    [Fact]
    public void aDropdownReportsAChoiceButNotATapOutsideAndTakesItsListWithIt()
    {
        using var ui = new TestCanvas();
        var (face, heard) = (new Row(), new List<int>());
        var dropdown = new SimpleDropdown { list = listOf(), item = face, button = new Button() };
        dropdown.list.sceneObject.setActive(false);
        ui.show(box(100, 200, 400, 700, dropdown).add(box(0, 600, 400, 100, face, dropdown.button), dropdown.list));
        dropdown.dataSource = Enumerable.Range(10, 15);
        // Subscribed after the data is set, so heard starts empty although the face already shows
        // the first item, 10.
        dropdown.onItemSelected += heard.Add;

        ui.click(face);
        Assert.Equal(new RectF(100, 200, 400, 550), pixelsOf(dropdown.list));
        // A tap outside closes the list and leaves the choice as it was.
        ui.click(new Vector2(1500, 500));
        Assert.Equal((10, false), (face.shown, dropdown.list.sceneObject.activeSelf));

        ui.click(face);
        ui.click(dropdown.list.itemRenderers[3]);
        Assert.Equal([3], heard);
        Assert.Equal((13, false), (face.shown, dropdown.list.sceneObject.activeSelf));
        Assert.Throws<ArgumentOutOfRangeException>(() => dropdown.selectedIndex = -1);

        ui.click(face);
        dropdown.sceneObject.destroy();
        // The list was open when the dropdown was destroyed, and nothing of either may remain on
        // the canvas.
        Assert.True(dropdown.list.isDestroyed && ui.canvas.transform.childCount == 0);
    }

    // Five and a half rows high.
    static VerticalListSelectable listOf() => scrollBox(400, 550, 0).sceneObject.addComponent(new VerticalListSelectable
    {
        noItemsLabel = new SceneObject(),
        itemRenderer = new(() =>
        {
            // A row starts 50 wide; the list stretches it to its own width and keeps the height of
            // 100.
            var row = new Row { selection = new SceneObject() };
            row.selection.setActive(false);
            return box(0, 0, 50, 100).addComponent(row);
        }),
    });

    static void scroll(TestCanvas ui, VerticalList list, float y)
    {
        list.contentPosition = new Vector2(0, y);
        // The rows are read after a step, which lets the list respond to the new offset.
        ui.engine.step();
    }

    static List<int> shownItems(VerticalList list)
    {
        // Reused rows can stand in any order in the hierarchy, so they are sorted by the index
        // they show.
        var rows = list.getComponentsInChildren<Row>().OrderBy(row => row.dataIndex).ToList();
        Assert.All(rows, row => Assert.Equal(new Vector2(0, -100 * row.dataIndex), row.rectTransform.anchoredPosition));
        return [.. rows.Select(row => row.shown)];
    }

    sealed class Row : VLItemRendererSelectable
    {
        public int shown;
        public int doubleClicks;

        /// <summary>
        /// The cast unboxes, so the data source of these lists must hold ints.
        /// </summary>
        public override void init(object data, int index) => shown = (int)data;

        public override void onDoubleClick() => doubleClicks++;
    }
}
