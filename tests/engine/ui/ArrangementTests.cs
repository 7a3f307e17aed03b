/*
 * Checks which changes to the interface alter the counter RectTransform.arrangement and which
 * leave it as it was. A change runs between two reads of the counter, and whether the reads differ
 * is compared with the expected answer. The theory takes one named change at a time, in the plain
 * interface or under a component marked IArrangedApart. The fact moves objects in and out of such
 * a branch and then removes the mark.
 */
using static Tarnvale.Tests.Support.TestCanvas;

namespace Tarnvale.Tests.Engine.Ui;

/// <summary>What counts as arranging the interface anew, and what only moves a part of it.</summary>
public sealed class ArrangementTests
{
    /// <summary>
    /// Needs no members: the marker interface alone sets the object that carries it apart.
    /// </summary>
    sealed class Backdrop : Component, IArrangedApart;

    /// <summary>
    /// A name must match an arm of the switch in the theory. One without an arm falls to the
    /// default, as the last does.
    /// </summary>
    static readonly (string change, bool counts)[] CHANGES =
    [
        ("move", false), ("turn", false), ("scale", false), ("resize", true), ("hide", true), ("reparent", true),
        ("reorder", true), ("switch off its picture", true),
    ];

    /// <summary>The same changes in the interface and in a branch arranged apart from it, such as the world's overlays.</summary>
    public static TheoryData<string, bool, bool> places()
    {
        var rows = new TheoryData<string, bool, bool>();
        foreach (var (change, counts) in CHANGES)
        {
            rows.Add(change, false, counts);
            // In a branch set apart no change is expected to count, so eight changes make sixteen
            // rows.
            rows.Add(change, true, false);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(places))]
    public void onlyWhatChangesTheLayoutCounts(string change, bool isApart, bool counts)
    {
        using var ui = new TestCanvas();
        var (picture, other) = (new Image(), box(300, 0, 100, 100));
        var panel = box(0, 0, 100, 100, picture);
        // panel goes in before other, so making it the last sibling really changes their order.
        var layer = box(0, 0, 600, 600).add(panel, other);
        if (isApart)
            layer.addComponent(new Backdrop());
        ui.show(box(0, 0, 600, 600).add(layer));
        // Read after the interface is shown, because joining it counts as well.
        var before = RectTransform.arrangement;

        Action act = change switch
        {
            "move" => () => panel.rectTransform.anchoredPosition += new Vector2(40, 0),
            "turn" => () => panel.transform.rotate(new Vector3(0, 0, 30)),
            "scale" => () => panel.transform.localScale = new(1.2f),
            "resize" => () => panel.rectTransform.sizeDelta = new(120, 100),
            "hide" => () => panel.setActive(false),
            "reparent" => () => panel.transform.setParent(other.transform),
            "reorder" => () => panel.transform.setAsLastSibling(),
            _ => () => picture.enabled = false,
        };
        act();

        Assert.Equal(counts, RectTransform.arrangement != before);
    }

    [Fact]
    public void whatJoinsOrLeavesTheInterfaceCountsAndABranchNoLongerApartCountsAgain()
    {
        using var ui = new TestCanvas();
        var (inside, spare, outside) = (box(0, 0, 50, 50), box(0, 100, 50, 50), box(100, 0, 50, 50));
        var layer = box(0, 0, 600, 600).add(inside, spare);
        var backdrop = layer.addComponent(new Backdrop());
        var screen = box(0, 0, 600, 600).add(layer, outside);
        ui.show(screen);

        bool counts(Action change)
        {
            var before = RectTransform.arrangement;
            change();
            return RectTransform.arrangement != before;
        }

        Assert.True(counts(() => inside.transform.setParent(screen.transform)), "out of the branch");
        Assert.True(counts(() => outside.transform.setParent(layer.transform)), "into the branch");
        // The branch now holds spare and outside, so this does change an order, yet one that stays
        // within the branch.
        Assert.False(counts(() => spare.transform.setAsLastSibling()), "among the branch's own");
        backdrop.destroyComponent();
        Assert.True(counts(() => outside.transform.setAsLastSibling()), "no longer apart");
    }
}
