using System.Diagnostics.CodeAnalysis;

namespace Tarnvale.Client.Gui.Widgets;

/// <summary>A search box: a field, a search button, and a clear button that shows while there is text.</summary>
public class InputSearch : Component
{
    public InputField inputField = null!;
    public Button searchButton = null!;
    public Button clearButton = null!;

    /// <summary>The done key or the search button.</summary>
    public event Action<string>? onSearch;

    public event Action? onClear;

    [AllowNull]
    public string text
    {
        get => inputField.text;
        set
        {
            inputField.text = value;
            showClearButton();
        }
    }

    protected override void awake()
    {
        inputField.onSubmit += edited => onSearch?.Invoke(edited);
        inputField.onValueChanged += _ => showClearButton();
        searchButton.onClick += () => onSearch?.Invoke(text);
        clearButton.onClick += () =>
        {
            text = "";
            onClear?.Invoke();
        };
        showClearButton();
    }

    void showClearButton() => clearButton.sceneObject.setActive(text.Length > 0);
}
