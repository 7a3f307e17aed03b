/*
 * Tints and toggles two ring sprites, either of which may be missing. initRings colours both by
 * relationToCurrentPlayer, which must be set by then, and hides them. After that the selected and
 * over states switch them, while the hold and blink effects run tweens on the selection ring.
 */
namespace Tarnvale.Client.BattleViews.Objects;

// The selection ring and the hover ring.
public abstract partial class BFLiveObjectView
{
    public SpriteRenderer? overView;
    public SpriteRenderer? selectionView;

    float selectionDefaultScale;
    Tween<float>? holdFX;
    Tween<float>? blink;
    Color colorBeforeBlink;

    /// <summary>The ring shrinks for a moment: the order to hold was given.</summary>
    public void playHoldFX()
    {
        // The old tween stops so that two do not set the scale at once, and the new one starts
        // from the stored default, so repeated orders cannot make the ring drift.
        holdFX?.stop();
        holdFX = tweens.add([selectionDefaultScale, selectionDefaultScale - 0.5f, selectionDefaultScale], [0.1f, 0.1f],
            scale => selectionView?.transform.setLocalScale(scale));
    }

    /// <summary>The ring blinks twice: the object was made the target of an order.</summary>
    public void selectionBlink(bool isFriend) =>
        selectionBlink(isFriend ? resources.friendSelectionColor : resources.enemySelectionColor);

    public void selectionBlink(Color color)
    {
        if (selectionView is not { } ring)
            return;
        // A blink under way has already overwritten the ring's colour, so the colour saved at its
        // start is kept rather than read again.
        if (blink is { isPlay: true })
            blink.stop();
        else
            colorBeforeBlink = ring.color;
        ring.color = color.withAlpha(0);
        ring.sceneObject.setActive(true);
        blink = tweens.add([0f, 1, 0, 1, 0], [0.1f, 0.1f, 0.1f, 0.1f], alpha => ring.color = color.withAlpha(alpha), () =>
        {
            ring.color = colorBeforeBlink;
            // The blink shows the ring even on an unselected object, so its visibility is set back
            // to match the selection.
            onSelectedChange(selected);
        });
    }

    protected override void onSelectedChange(bool value) => selectionView?.sceneObject.setActive(value);

    protected override void onOverChange(bool value) => overView?.sceneObject.setActive(value);

    void initRings()
    {
        var color = relationToCurrentPlayer switch
        {
            BFPlayerRelation.NEUTRAL => resources.neutralSelectionColor,
            BFPlayerRelation.ENEMY => resources.enemySelectionColor,
            _ => resources.friendSelectionColor,
        };
        foreach (var ring in new[] { selectionView, overView })
        {
            ring?.color = color;
            ring?.sceneObject.setActive(false);
        }
    }
}
