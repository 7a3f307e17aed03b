/*
 * Tells the player things over whatever screen is current, and hands texts and documents to the
 * platform. Short messages, copy confirmations and the final server error all end in showAlert and
 * so share one banner, where the latest replaces the one before. Questions go to dialogs or the
 * update button instead, and their answers come back as tasks.
 */
using System.Globalization;
using Tarnvale.Engine.Input;
using Tarnvale.Platform.Links;

namespace Tarnvale.Client.Gui;

public sealed partial class GUIController
{
    public SceneObject errorAlertPanel = null!;
    public Button updateAppButton = null!;
    public Slider updateAppSlider = null!;
    public Text updateAppText = null!;

    /// <param name="color">All zero for the banner's own colour.</param>
    public void showAlert(string? text, Color color = default, bool isAutoHide = true, bool isClickHideEnable = true) =>
        alertWindow.show(text, color, isAutoHide, isClickHideEnable);

    public void hideAlert() => alertWindow.hide();

    /// <summary>The server has ended the session for good, so the alert stays and nothing else does.</summary>
    public void showErrorAlert(ServerErrorType errorType, string description)
    {
        loadingScreen.setActive(false);
        // An answer to either would lead on to screens that have no server.
        Dialog.hideAll();
        inviteBattlePopup.hide();
        Dialog.hideCurrentScreen();
        var text = LC.instance.serverErrors[errorType];
        // Only a version error uses the description: with "12" the text ends in ": 0.12".
        if (errorType == ServerErrorType.INVALID_VERSION)
            text += ": 0." + description;
        // With both flags off neither time nor a click removes the banner, only hideAlert or
        // another alert.
        showAlert(text, isAutoHide: false, isClickHideEnable: false);
    }

    public void showError(Exception exception) { }

    public Task<bool> showOkCancelDialog(string message) => okCancelDialog.open(LC.t["settingsAlert"], message);

    public void showSettingsWindow() => settingsDialog.show().forget();

    /// <summary>Offers the update button; completes when it is pressed.</summary>
    public Task<bool> showUpdateApk()
    {
        EngineLog.info("showUpdateApk");
        var pressed = new TaskCompletionSource<bool>();
        updateAppButton.sceneObject.setActive(true);
        // The handler stays subscribed after the press, so it completes the task with
        // TrySetResult, which ignores a repeat where SetResult would throw. The task's result is
        // never false: without a press it just stays pending.
        updateAppButton.onClick += () =>
        {
            EngineLog.info("click update button");
            updateAppButton.sceneObject.setActive(false);
            errorAlertPanel.setActive(false);
            updateAppSlider.sceneObject.setActive(true);
            pressed.TrySetResult(true);
        };
        return pressed.Task;
    }

    public void share(string title, string subject, string body)
    {
        try
        {
            // Only this outcome needs a message, since the player would otherwise not learn that
            // the text is on the clipboard.
            if (PlatformServices.current.share.share(title, subject, body) == ShareOutcome.COPIED)
                showCopied(body);
            EngineLog.info("Share " + body);
        }
        catch (Exception failure)
        {
            // Not as an exception, which would end the app.
            EngineLog.error(failure.ToString());
        }
    }

    public void shareBattleId(long id) => share("Tarnvale", "Tarnvale TV", battleTag(id));

    public void copyBattleId(long battleId)
    {
        Clipboard.text = battleTag(battleId);
        showCopied(battleTag(battleId));
    }

    public void openLicense() => openDocument("/license", ".pdf");

    public void openPolicy() => openDocument("/android_privacy_policy", ".html");

    /// <summary>
    /// The invariant culture keeps the tag the same on every device: 1234 gives "#1234".
    /// </summary>
    static string battleTag(long id) => string.Create(CultureInfo.InvariantCulture, $"#{id}");

    /// <summary>
    /// The language goes between path and extension, so the licence is "/license_ru.pdf" in Russian
    /// and "/license.pdf" in every other language. Without a configured web site nothing opens.
    /// </summary>
    static void openDocument(string path, string extension)
    {
        var language = LC.instance.localeId == LocaleId.ru ? "_ru" : "";
        if (Deployment.current.webSite is { } site)
            PlatformServices.current.browser.open(site + path + language + extension);
    }

    void showCopied(string text) => showAlert(LC.t["Copied"] + " " + text);
}
