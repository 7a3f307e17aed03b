using Tarnvale.Engine.Animation;

namespace Tarnvale.Client.Screens.Title;

/// <summary>A won chest: one tap opens it, and when the coins have been shown another closes the dialog.</summary>
public sealed class ChestDialog : Dialog<bool>
{
    const int PAUSE_MS = 1000;
    const int PREMIUM_FACTOR = 2;

    public Text rewardRangeText = null!;
    public Text rewardRangeVipText = null!;
    public Text rewardText = null!;
    public Text title = null!;
    public Image chestClosed = null!;
    public Image chestOpen = null!;

    /// <summary>Shrinks the closed chest to nothing, and grows the open one in its place.</summary>
    public AnimationPlayer chestOpenAnim = null!;

    /// <summary>Each chest's pictures, by its index.</summary>
    public (Sprite closed, Sprite open)[] chestMaterials = null!;

    int index;
    ChestState chestState;

    enum ChestState { Closed, OpenStarted, OpenFinished }

    static GUIController gui => GUIController.instance;

    static SoundResources sounds => gui.resources.sounds;

    public Task<bool> open(int index)
    {
        (this.index, chestState) = (index, ChestState.Closed);
        var range = gui.gameConfig.chestWinCoinsRange(gui.session.accountState, index);
        rewardRangeText.text = $"{range[0]} - {range[1]}";
        rewardRangeVipText.text = $"{PREMIUM_FACTOR * range[0]} - {PREMIUM_FACTOR * range[1]}";
        title.text = index == 0 ? LC.t["chestNames1"] : LC.t["chestNames3"];
        (chestClosed.sprite, chestOpen.sprite) = chestMaterials[index];
        chestClosed.transform.setLocalScale(1);
        chestOpen.sceneObject.setActive(false);
        rewardText.sceneObject.setActive(false);
        return show();
    }

    public void onOpenChest()
    {
        if (chestState == ChestState.Closed)
        {
            this.startFlow(openChest, undo: giveUp);
        }
        else if (chestState == ChestState.OpenFinished)
        {
            SoundManager.instance.playGui(sounds.buttonClickSound);
            setResult(true);
        }
    }

    async Task openChest()
    {
        chestState = ChestState.OpenStarted;
        var reply = await gui.session.openWinChest(index, destroyToken);
        chestOpen.sceneObject.setActive(true);
        chestOpenAnim.play();
        SoundManager.instance.playGui(sounds.startLaserSound);
        SoundManager.instance.playGui(sounds.buttonClickSound);
        rewardText.text = $"+{reply.coins}";
        Statistic.trackEventEarnCoins(reply.coins);

        await Time.delay(PAUSE_MS);
        rewardText.sceneObject.setActive(true);
        SoundManager.instance.playGui(sounds.buySound);

        await Time.delay(PAUSE_MS);
        chestState = ChestState.OpenFinished;
    }

    // The dialog has no other way out, so a chest that the server won't open must not keep it up.
    void giveUp()
    {
        if (sceneObject.activeSelf)
            hide();
    }
}
