using System.Diagnostics.CodeAnalysis;
using Tarnvale.Engine.Input;

namespace Tarnvale.Engine.Ui.Widgets;

public enum EndEditReason
{
    KEYBOARD_DONE,
    KEYBOARD_CANCEL,

    /// <summary>The player pressed elsewhere, or the field was hidden.</summary>
    DESELECT,
}

/// <summary>A line of text to type in. Its text view fills a parent with a <see cref="ClipMask"/> and slides in it.</summary>
public class InputField : Selectable, IPointerMoveHandler, IDragHandler
{
    static InputField? focused;

    public Text textView = null!;

    /// <summary>Shown exactly while the field is empty.</summary>
    public SceneObject? placeholder;

    /// <summary>Shown exactly while the field is being edited.</summary>
    public SceneObject? focusMark;

    public Color caretColor = Color.WHITE;
    public Color selectionColor = new(0.3f, 0.6f, 1, 0.4f);

    /// <summary>The done key leaves the caret in the field, as a chat wants.</summary>
    public bool keepsFocusOnDone;

    readonly LineEditor editor = new();
    CaretView? caretView;

    /// <summary>Any change of the text, by code too.</summary>
    public event Action<string>? onValueChanged;

    public event Action<string, EndEditReason>? onEndEdit;

    /// <summary>The done key.</summary>
    public event Action<string>? onSubmit;

    public bool isSelected => focused == this;

    /// <summary>0 for none.</summary>
    public int characterLimit
    {
        get => editor.characterLimit;
        set => editor.characterLimit = value;
    }

    [AllowNull]
    public string text
    {
        get => editor.text;
        set
        {
            var previous = text;
            editor.selectAll();
            editor.insert(value ?? "");
            afterEdit(previous);
        }
    }

    /// <summary>Takes the focus.</summary>
    public void select()
    {
        if (isSelected || !interactable || !isActiveAndEnabled)
            return;
        focused?.endEdit(EndEditReason.DESELECT);
        setFocus(this);
    }

    public override void onPointerDown(PointerEvent e)
    {
        base.onPointerDown(e);
        select();
        if (e.clickCount > 1)
            editor.selectAll();
        else
            editor.moveCaret(stopAt(e), Keyboard.isShiftDown);
        refreshView();
    }

    public void onPointerMove(PointerEvent e)
    {
        if (!isSelected || e.clickCount > 1)
            return;
        editor.moveCaret(stopAt(e), extendsSelection: true);
        refreshView();
    }

    // The moves do the selecting; taking the drag keeps it from a scroll view around the field.
    void IDragHandler.onDrag(PointerEvent e) { }

    internal static void releaseFocusUnless(SceneObject? pressed)
    {
        if (focused != null && (pressed == null || !pressed.transform.isChildOf(focused.transform)))
            focused.endEdit(EndEditReason.DESELECT);
    }

    internal static void handleKeys(InputEvent input)
    {
        if (input.kind is InputKind.KEY_DOWN or InputKind.TEXT)
            focused?.edit(input);
    }

    protected override void awake()
    {
        (textView.isRichText, textView.wraps, textView.shrinksToFit, textView.alignment) = (false, false, false, Alignment.LEFT);
        caretView = SceneObject.ui("caret").addComponent(new CaretView(this, editor));
        textView.sceneObject.add(caretView);
        refreshView();
    }

    protected override void onDisable() => endEdit(EndEditReason.DESELECT);

    void edit(InputEvent input)
    {
        var previous = text;
        if (input.kind == InputKind.TEXT)
            editor.insert(input.text);
        else
            editor.press(input.key, Keyboard.isShiftDown, Keyboard.isControlDown);
        afterEdit(previous);
        if (input is { kind: InputKind.KEY_DOWN, key: Key.ENTER or Key.ESCAPE })
            endEdit(input.key == Key.ENTER ? EndEditReason.KEYBOARD_DONE : EndEditReason.KEYBOARD_CANCEL);
    }

    void afterEdit(string previous)
    {
        refreshView();
        if (text != previous)
            onValueChanged?.Invoke(text);
    }

    void endEdit(EndEditReason reason)
    {
        if (!isSelected)
            return;
        var isDone = reason == EndEditReason.KEYBOARD_DONE;
        if (!isDone || !keepsFocusOnDone)
            setFocus(null);
        onEndEdit?.Invoke(text, reason);
        if (isDone)
            onSubmit?.Invoke(text);
    }

    void setFocus(InputField? field)
    {
        focused = field;
        Keyboard.isTextWanted = field != null;
        refreshView();
    }

    int stopAt(PointerEvent e)
    {
        var x = e.positionIn(textView.transform).X - textView.rectTransform.rect.x;
        return editor.stops.MinBy(stop => Math.Abs(textView.offsetOf(stop) - x));
    }

    void refreshView()
    {
        textView.text = text;
        placeholder?.setActive(text.Length == 0);
        focusMark?.setActive(isSelected);
        caretView?.follow();
    }
}
