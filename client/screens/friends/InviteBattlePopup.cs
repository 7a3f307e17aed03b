using Tarnvale.Client.Screens.Players;

namespace Tarnvale.Client.Screens.Friends;

/// <summary>A friend's invitation to a battle, which slides in over whatever screen is shown and leaves it usable.</summary>
public sealed class InviteBattlePopup : Component
{
    const float HIDDEN_Y = 160;
    const float SHOWN_Y = 22;
    const float SLIDE_IN_SECONDS = 0.2f;
    const float SLIDE_OUT_SECONDS = 0.1f;

    public PlayerInfoView playerView = null!;
    public Text modeSizeText = null!;

    readonly Tweens tweens = new();
    TaskCompletionSource<bool>? task;
    bool isOpen;

    /// <summary>True when accepted, false when declined. Never completes once it is hidden from outside or replaced.</summary>
    public Task<bool> open(AccountPublicInfo player, BattleSizeMode sizeMode)
    {
        task = new();
        isOpen = true;
        modeSizeText.text = LC.instance.modeSizeName(sizeMode);
        tweens.clear();
        playerView.init(player);
        sceneObject.setActive(true);
        rectTransform.anchoredSetY(HIDDEN_Y);
        tweens.add(HIDDEN_Y, SHOWN_Y, SLIDE_IN_SECONDS, rectTransform.anchoredSetY);
        return task.Task;
    }

    public void onOk()
    {
        sceneObject.setActive(false);
        task?.TrySetResult(true);
    }

    public void onCancel()
    {
        var pending = task;
        hide();
        pending?.TrySetResult(false);
    }

    public void hide()
    {
        if (!isOpen)
            return;
        isOpen = false;
        // The buttons are still in reach while they slide out.
        task = null;
        tweens.clear();
        tweens.add(rectTransform.anchoredPosition.Y, HIDDEN_Y, SLIDE_OUT_SECONDS, rectTransform.anchoredSetY,
            endFunc: () => sceneObject.setActive(false));
    }

    protected override void update() => tweens.update(Time.deltaTime);
}
