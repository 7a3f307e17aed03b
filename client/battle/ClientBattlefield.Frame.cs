namespace Tarnvale.Client.Battle;

// The frame step, which drives everything in a battle: the clock, the input, the camera, the views and the replay.
public sealed partial class ClientBattlefield
{
    const float LATE_BATTLE_TIME = 27 * 60;

    /// <summary>Runs at the battle's speed, and only while it is started.</summary>
    public readonly Tweens tweens = new();

    /// <summary>Seconds since the battle began.</summary>
    public float bfTime;

    /// <summary>Seconds that this client has stepped, which is less after a reconnection.</summary>
    public float bfTimeCurrent;

    public long frameCountSum;

    /// <summary>The camera follows the first of these that is on the map.</summary>
    public IReadOnlyList<int> lockCameraViewIds = [];

    public bool isCameraCenterInited;

    RectF lastFrameScreen;

    /// <summary>A held army or group button does what the shift key does.</summary>
    bool isShiftMode => inputController.isShift || bfScreen.selectAllArmy.isDown || unitGroupPanel.getDownButton() != null;

    public static Vector2 clampVector2(Vector2 pos, Vector2 min, Vector2 max) => Vector2.Clamp(pos, min, max);

    public void cameraClamp() => moveCameraTo(clampVector2(cameraController.centerTarget, Vector2.Zero, new(bfWidth, bfHeight)));

    public void moveCameraTo(Vector2 pos) => cameraController.centerTarget = pos;

    /// <summary>Turns a button's list by one and follows it, so that double clicks go from object to object.</summary>
    public void followNext(List<int> ids)
    {
        if (ids is not [var first, ..])
            return;
        ids.RemoveAt(0);
        ids.Add(first);
        if (buildingAlpha == null)
            lockCameraViewIds = ids;
    }

    /// <summary>In canvas units from the lower left.</summary>
    public Vector2 worldPointToGUI(Vector3 point) => PointTransformUtil.worldPointToGUI(gui.mainCamera, gui.guiCanvas, point);

    public void updateBFLabelTime()
    {
        if (bfScreen.isDestroyed)
            return;
        bfScreen.timeLabel.text = TimeFormatter.mm_ss(bfTime);
        if (bfTime > LATE_BATTLE_TIME)
            bfScreen.timeLabel.color = Color.RED;
        bfScreen.pingText.text = $"PING {gui.session.ping}";
        if (bfReplayController == null)
            return;
        bfScreen.replaySpeedControl.timeLabel.text = TimeFormatter.mm_ss(bfReplayController.timeElapsed);
        bfScreen.updateTVPanel(playerModels);
    }

    protected override void update()
    {
        if (!isStarted)
            return;
        var dTime = Time.deltaTime;
        var shownSecond = (int)bfTime;
        frameCountSum++;
        bfTime += dTime;
        bfTimeCurrent += dTime;
        tweens.update(dTime);
        updateInput();
        foreach (var view in bfObjectViews.Values)
            view.update(dTime);
        bfReplayController?.update(dTime);
        // A timer of their own would drift against the clocks, which would then skip a second now and again.
        if ((int)bfTime != shownSecond)
            updateBFLabelTime();
    }

    protected override void lateUpdate() => refreshStaleButtons();

    void updateInput()
    {
        followLockedView();
        var (input, isShift) = (inputController, isShiftMode);
        input.isCameraMoveEnable = buildingAlpha == null && !isShift;
        input.update(Time.unscaledDeltaTime);
        if (input.isClick || input.isMove || input.isUntap)
            lockCameraViewIds = [];
        if (!isReplay)
            updateLineSelection(isShift);
        if (input.isClick)
            onClick(input.isDoubleClick, isShift);
        else if (buildingAlpha != null)
            updatePlacement();
        updateFrameSelection(isShift);
        cameraClamp();
        minimap.updateCameraPos(input.getCameraFov());
    }

    void followLockedView()
    {
        for (var i = 0; i < lockCameraViewIds.Count; i++)
        {
            if (findLiveView(lockCameraViewIds[i]) is not { } view)
                continue;
            moveCameraTo(view.center);
            return;
        }
    }

    // The frame selects when the fingers have gone.
    void updateFrameSelection(bool isShift)
    {
        var (frame, frameView) = (inputController.frameScreen, bfScreen.frameView);
        if (frame != default)
            (frameView.anchoredPosition, frameView.sizeDelta) = (frame.min, frame.size);
        else if (lastFrameScreen != default)
            onFrameSelect(lastFrameScreen, isShift);
        frameView.sceneObject.setActive(frame != default);
        lastFrameScreen = frame;
    }
}
