using static Tarnvale.Tests.Support.TestCanvas;

namespace Tarnvale.Tests.Engine.Ui;

/// <summary>What counts as arranging the interface anew, and what only moves a part of it.</summary>
public sealed class ArrangementTests
{
    public static TheoryData<string, bool> changes => new()
    {
        { "move", false }, { "turn", false }, { "scale", false }, { "resize", true }, { "hide", true }, { "reparent", true },
        { "reorder", true }, { "switch off its picture", true },
    };

    [Theory]
    [MemberData(nameof(changes))]
    public void onlyWhatChangesTheLayoutCounts(string change, bool counts)
    {
        using var ui = new TestCanvas();
        var (picture, other) = (new Image(), box(300, 0, 100, 100));
        var panel = box(0, 0, 100, 100, picture);
        ui.show(box(0, 0, 600, 600).add(panel, other));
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
}
