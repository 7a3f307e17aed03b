/*
 * Moves through the strip of models and puts the selected one on the turntable. A change of
 * meshesGroup's index reaches onMeshSelected, which brightens that entry and calls showMesh; a
 * unit already standing slides away before showMeshEnd puts up the next. Stepping by button also
 * scrolls the strip to the new entry.
 */
using Tarnvale.Client.Screens.Preview;

namespace Tarnvale.Client.Screens.Shop;

// The strip of units and buildings, one of which stands on the turntable.
public sealed partial class ShopScreen
{
    const float STRIP_MARGIN = 20;

    public Turntable turntable = null!;

    /// <summary>Each toggle carries a <see cref="ShopMeshItem"/>; the first is the command centre.</summary>
    public ToggleGroupExt meshesGroup = null!;

    public RectTransform meshesScrollRectContainer = null!;
    public RectTransform meshesScrollRect = null!;

    Tween<float>? scrollTween;

    /// <summary>
    /// Built anew from the toggles at each read, so its indexes match those of meshesGroup.
    /// </summary>
    List<ShopMeshItem> meshItems => [.. meshesGroup.toggles.Select(toggle => toggle.getComponent<ShopMeshItem>()!)];

    public void nextMesh() => stepMesh(1);

    public void prevMesh() => stepMesh(-1);

    void stepMesh(int step)
    {
        meshesGroup.selectedIndex = wrap(meshesGroup.selectedIndex + step, meshesGroup.toggles.Length);
        scrollToSelectedMesh();
    }

    void showFirstMesh()
    {
        // When the first entry is already selected the index would not change, so the model is
        // shown directly. Otherwise a step of -3 from index 3 lands on 0, and the selection
        // handler shows it.
        if (meshesGroup.selectedIndex == 0)
            showMesh(BFObjectType.CENTER);
        else
            stepMesh(-meshesGroup.selectedIndex);
    }

    void onMeshSelected(int index)
    {
        selectMeshGroupItem(index);
        showMesh(meshItems[index].bfObjectType);
    }

    void selectMeshGroupItem(int selected)
    {
        foreach (var (index, item) in meshItems.Index())
            item.icon.setAlpha(index == selected ? 1 : 0.5f);
    }

    void showMesh(BFObjectType type)
    {
        // The places in the strip decide the direction: going to a later entry slides leftwards,
        // going to an earlier one the other way.
        int placeOf(BFObjectType shown) => meshItems.FindIndex(item => item.bfObjectType == shown);

        if (turntable.unit is { } current)
            turntable.slide(isLeftwards: placeOf(current.bfObjectType) < placeOf(type), () => showMeshEnd(type));
        else
            showMeshEnd(type);
    }

    void showMeshEnd(BFObjectType type) => turntable.show(type);

    // Brings the selected entry to the top, as far as the strip's ends allow.
    void scrollToSelectedMesh()
    {
        // Pending layout changes are applied first, since the positions and sizes read below
        // depend on them.
        LayoutSystem.rebuildDirty();
        scrollTween?.stop();
        var (content, entry) = (meshesScrollRectContainer, meshesGroup.toggles[meshesGroup.selectedIndex].rectTransform);
        var depth = -content.inverseTransformPoint(entry.position).Y;
        // With the entry's middle at depth 250, a height of 100 and the margin of 20, the target
        // is 180. If the content is 600 high and the window 300, an entry at 450 would ask for 380
        // but is held to 300. Content shorter than the window gives a negative limit, which the
        // Max below raises to 0.
        var target = Math.Min(depth - entry.size.Y / 2 - STRIP_MARGIN, content.size.Y - meshesScrollRect.size.Y);
        scrollTween = tweens.add(content.anchoredPosition.Y, Math.Max(target, 0), 0.1f, content.anchoredSetY);
    }
}

/// <summary>An entry of the shop's strip of models.</summary>
public sealed class ShopMeshItem : Component
{
    public BFObjectType bfObjectType;
    public Image icon = null!;
}
