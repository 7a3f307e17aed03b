/*
 * Puts a toggle on a row with a key's label, and a selectable list on an empty box.
 */
namespace Tarnvale.Client.Content.Theme;

// PENDING(ui): replace this file
public static partial class Kit
{
    public static Toggle checkbox(string key) => row(Gap.MEDIUM, label(key)).high(Size.CONTROL).named(key).asRootOf(new Toggle());

    public static VerticalListSelectable selectableList(Func<VLItemRenderer> row) => box().asRootOf(new VerticalListSelectable());
}
