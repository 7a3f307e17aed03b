/*
 * Fills the two texts and shows the dialog; the returned task gives true after onOk and false
 * after onCancel, once the dialog has closed.
 */
namespace Tarnvale.Client.Gui.Dialogs;

/// <summary>The yes-or-no question.</summary>
public sealed class OkCancelDialog : Dialog<bool>
{
    public Text titleText = null!;
    public Text messageText = null!;

    public Task<bool> open(string? title, string? message)
    {
        titleText.text = title;
        messageText.text = message;
        return show();
    }

    public void onOk() => setResult(true);

    public void onCancel() => setResult(false);
}
