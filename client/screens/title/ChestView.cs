/*
 * Draws the state of the chest at index from the account's win times and counts. update repeats
 * init with the last state about once a second, so that a lock counts down and ends on screen
 * without a new account state.
 */
namespace Tarnvale.Client.Screens.Title;

/// <summary>One of the two win chests: locked for a time, collecting wins, or glowing and ready to open.</summary>
public sealed class ChestView : Component
{
    public Text label = null!;
    public int index;
    public SceneObject cupIcon = null!;
    public SceneObject lightView = null!;

    float elapsedTime;
    AccountState? state;

    public void init(AccountState state)
    {
        this.state = state;
        var (time, count) = (state.chestWinTimes[index], state.chestWinCounts[index]);
        var max = GUIController.instance.gameConfig.chestWinMax[index];
        // The lock goes first: a full count still shows the time left. Unlocked, 3 of 5 shows
        // "3/5" with the cup, and 5 of 5 only the glow.
        var isLocked = time > TimeUtil.utcNow;
        var isReady = !isLocked && count >= max;
        label.text = isLocked ? LC.instance.getTimeLeft(time, isShowZero: false) : $"{count}/{max}";
        label.sceneObject.setActive(!isReady);
        cupIcon.setActive(!isLocked && !isReady);
        lightView.setActive(isReady);
    }

    public void openWinChest()
    {
        // The glow doubles as the ready flag that init has set.
        if (lightView.activeSelf)
            GUIController.instance.chestWinDialog.open(index).forget();
    }

    protected override void update()
    {
        elapsedTime += Time.deltaTime;
        if (elapsedTime <= 1 || state == null)
            return;
        elapsedTime = 0;
        init(state);
    }
}
