namespace Tarnvale.Client.Shell;

/// <summary>Runs flows that make requests, so that the server's refusal is an alert and not the end of the app.</summary>
public static class Flow
{
    /// <summary>
    /// Starts a screen's flow without awaiting it. When one of its requests fails, <paramref name="undo"/> makes whatever was
    /// waiting usable again and the player is told; neither happens once the owner is destroyed. Other failures stay fatal.
    /// </summary>
    public static void startFlow(this Component owner, Func<Task> flow, Action? undo = null) =>
        owner.runFlow(flow, undo).forget();

    /// <summary>The red banner with the text of that key, which hides by itself and on a tap.</summary>
    public static void showRedAlert(string textKey) =>
        GUIController.instance.showAlert(LC.t[textKey], new Color(1, 0, 0), isAutoHide: true, isClickHideEnable: true);

    internal static void reportRefusal(Exception failure)
    {
        EngineLog.error(failure.Message);
        showRedAlert("RequestError");
    }

    /// <summary>As <see cref="startFlow"/>, for a caller that goes on afterwards, refused or not.</summary>
    public static async Task runFlow(this Component owner, Func<Task> flow, Action? undo = null)
    {
        try
        {
            await flow();
        }
        catch (ServerErrorException failure)
        {
            if (!owner.isDestroyed)
            {
                undo?.Invoke();
                reportRefusal(failure);
            }
        }
    }
}
