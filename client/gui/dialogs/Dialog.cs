namespace Tarnvale.Client.Gui.Dialogs;

/// <summary>A modal dialog. While any is open the current screen is hidden, and only the last one opened is seen.</summary>
public class Dialog : Component
{
    static readonly Stack<Dialog> dialogs = new();

    /// <summary>Closes every dialog; their results stay pending.</summary>
    public static void hideAll()
    {
        while (dialogs.TryPop(out var dialog))
            dialog.sceneObject.setActive(false);
        showCurrentScreen();
    }

    public static bool isAnyOpen => dialogs.Count > 0;

    public static void showCurrentScreen() => GUIController.instance.currentScreen?.makeVisible();

    public static void hideCurrentScreen() => GUIController.instance.currentScreen?.makeInvisible();

    public void open()
    {
        hideCurrentScreen();
        if (dialogs.TryPeek(out var top))
            top.sceneObject.setActive(false);
        if (top != this)
            dialogs.Push(this);
        sceneObject.setActive(true);
    }

    /// <summary>Closes this dialog, which is the top one.</summary>
    public virtual void hide()
    {
        sceneObject.setActive(false);
        dialogs.TryPop(out _);
        if (dialogs.TryPeek(out var below))
            below.sceneObject.setActive(true);
        else
            showCurrentScreen();
    }

    /// <summary>The scene is ending, and the dialogs with it.</summary>
    internal static void forgetAll() => dialogs.Clear();
}

/// <summary>A dialog that closes with a result.</summary>
public class Dialog<T> : Dialog
{
    TaskCompletionSource<T>? task;

    public virtual Task<T> show()
    {
        open();
        task = new();
        return task.Task;
    }

    // Closes first: the awaiting code runs inside the completion and may open the next dialog.
    public void setResult(T value)
    {
        var pending = task;
        hide();
        pending?.TrySetResult(value);
    }
}
