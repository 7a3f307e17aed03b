namespace Tarnvale.Client.Screens.Title;

// PENDING(shop): replace this file
public sealed partial class ChestDialog : Dialog<bool>
{
    public Task<bool> open(int index) => show();
}
