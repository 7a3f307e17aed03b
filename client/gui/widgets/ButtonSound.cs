namespace Tarnvale.Client.Gui.Widgets;

public enum ButtonSounType
{
    CLICK1,
    CLICK2,
    CANCEL,
    APPLY,
}

/// <summary>Plays an interface sound when its control is clicked. Add it before the control, whose click may hide both.</summary>
public class ButtonSound : Component, IPointerClickHandler
{
    public ButtonSounType soundType;

    public void onPointerClick(PointerEvent e)
    {
        if (getComponent<Selectable>() is { interactable: false })
            return;
        var sounds = Resources.instance.sounds;
        SoundManager.instance.playGui(soundType switch
        {
            ButtonSounType.CLICK1 => sounds.buttonClickSound,
            ButtonSounType.CLICK2 => sounds.buttonClick2Sound,
            ButtonSounType.CANCEL => sounds.buttonClickCancelSound,
            ButtonSounType.APPLY => sounds.buttonClickAppySound,
            _ => throw new InvalidOperationException($"Invalid button sound {soundType}"),
        });
    }
}
