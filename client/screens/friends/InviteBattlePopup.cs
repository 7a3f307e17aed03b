namespace Tarnvale.Client.Screens.Friends;

// PENDING(social): replace this file
public sealed partial class InviteBattlePopup : Component
{
    public Task<bool> open(AccountPublicInfo player, BattleSizeMode size) => new TaskCompletionSource<bool>().Task;
    public void hide() { }
}
