/*
 * Bridges the store's update check to a task: updateApp starts the checkForUpdate routine, whose
 * callback completes the task with true when no update is available. A failed check goes through
 * checkAgain, which alerts, logs and starts a new check with the same callback, so the task stays
 * pending until a check succeeds. When there is an update, the task gets false first and then
 * startImmediateUpdate runs.
 */
using System.Collections;
using Tarnvale.Platform.Updates;

namespace Tarnvale.Client.Shell.Updates;

/// <summary>Asks the store for an update, again and again until it answers, and starts the update that it has.</summary>
public static class GooglePlayVersionManager
{
    public static Task<bool> updateApp()
    {
        var result = new TaskCompletionSource<bool>();
        GUIController.instance.startRoutine(checkForUpdate(isCurrent => result.TrySetResult(isCurrent)));
        return result.Task;
    }

    public static IEnumerator checkForUpdate(Action<bool> callback)
    {
        EngineLog.info("GooglePlayVersionManager.checkForUpdate");
        var manager = PlatformServices.current.updates;
        var check = manager.getUpdateInfo();
        yield return Routines.waitFor(check);
        var info = check.Result;
        if (info.errorCode != null)
        {
            checkAgain(info.errorCode, callback);
            yield break;
        }
        callback(!info.isUpdateAvailable);
        if (info.isUpdateAvailable)
        {
            var options = new AppUpdateOptions(isImmediate: true, allowAssetPackDeletion: false);
            GUIController.instance.startRoutine(startImmediateUpdate(info, options, manager));
        }
    }

    public static IEnumerator startImmediateUpdate(AppUpdateInfo info, AppUpdateOptions options, IAppUpdates manager)
    {
        var update = manager.startUpdate(info, options);
        yield return Routines.waitFor(update);
        // The caller already has its answer from the check that led here, so the new check gets a
        // callback that does nothing.
        checkAgain(update.Result, _ => { });
    }

    static void checkAgain(string errorCode, Action<bool> callback)
    {
        Flow.showRedAlert("UpdateError");
        EngineLog.error(errorCode);
        GUIController.instance.startRoutine(checkForUpdate(callback));
    }
}
