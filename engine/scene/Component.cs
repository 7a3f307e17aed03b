using System.Collections;

namespace Tarnvale.Engine.Scene;

/// <summary>A behaviour of a scene object. A failure in any of its life-cycle calls goes to the engine's log.</summary>
public abstract class Component : ISceneNode
{
    bool isAwake;
    bool isEnded;

    public SceneObject sceneObject { get; private set; } = null!;
    public Transform transform { get; private set; } = null!;
    public RectTransform rectTransform => (RectTransform)transform;

    public bool enabled
    {
        get;
        set
        {
            field = value;
            if (sceneObject != null)
                syncActivity();
        }
    } = true;

    /// <summary>True between <see cref="onEnable"/> and <see cref="onDisable"/>.</summary>
    public bool isActiveAndEnabled { get; private set; }

    public bool isDestroyed => isEnded || sceneObject.isDestroyed;
    public CancellationToken destroyToken => sceneObject.destroyToken;

    internal bool isStarted { get; private set; }

    /// <summary>Whether the component, while it runs, keeps touches from what lies behind its object.</summary>
    internal virtual bool wantsTouches => this is Ui.Pointers.IPointerHandler;

    /// <summary>While this is set the component gets no frames, though it stays enabled. For those that mostly wait.</summary>
    protected internal bool isResting
    {
        get;
        protected set
        {
            if (field == value)
                return;
            field = value;
            FrameCalls.setRunning(this, isActiveAndEnabled);
        }
    }

    public T? getComponent<T>() where T : class => sceneObject.getComponent<T>();

    public T? getComponentInParent<T>() where T : class => sceneObject.getComponentInParent<T>();

    public T? getComponentInChildren<T>(bool includeInactive = false) where T : class =>
        sceneObject.getComponentInChildren<T>(includeInactive);

    public List<T> getComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        sceneObject.getComponentsInChildren<T>(includeInactive);

    /// <summary>Calls the action after this many seconds of scaled time, hidden or not, unless destroyed by then.</summary>
    public void invoke(Action action, float seconds) => Scheduler.call(this, action, seconds);

    /// <summary>Drops this component's pending calls of the action, or all of them.</summary>
    public void cancelInvoke(Action? action = null) => Scheduler.cancel(this, action);

    /// <summary>
    /// Runs the routine to its first yield now, then one step a frame until it ends or this component is destroyed.
    /// A yielded routine is run to its end first.
    /// </summary>
    public void startRoutine(IEnumerator routine) => Scheduler.run(this, routine);

    /// <summary>Ends this component and takes it off its object, which stays.</summary>
    public void destroyComponent()
    {
        end();
        sceneObject.remove(this);
    }

    public override string ToString() => $"{sceneObject?.name} ({GetType().Name})";

    /// <summary>Once, when the object first becomes active in the scene.</summary>
    protected virtual void awake() { }

    protected virtual void onEnable() { }

    /// <summary>Once, before the first frame that this component gets.</summary>
    protected virtual void start() { }

    /// <summary>Once a frame while active and enabled.</summary>
    protected virtual void update() { }

    /// <summary>Once a frame, after every component's <see cref="update"/>.</summary>
    protected virtual void lateUpdate() { }

    protected virtual void onDisable() { }

    /// <summary>Once, even if the object never became active.</summary>
    protected virtual void onDestroy() { }

    protected virtual void onApplicationPause(bool isPaused) { }

    /// <summary>The object's UI rectangle has a new size or pivot. Also called outside the scene, like the next two.</summary>
    protected virtual void onRectChanged() { }

    /// <summary>A child came, went, changed its place among its siblings, or was switched on or off.</summary>
    protected virtual void onChildrenChanged() { }

    protected virtual void onParentChanged() { }

    internal static readonly Action<Component> UPDATE = static c => c.update();
    internal static readonly Action<Component> LATE_UPDATE = static c => c.lateUpdate();
    internal static readonly Action<Component> RECT_CHANGED = static c => c.onRectChanged();
    internal static readonly Action<Component> CHILDREN_CHANGED = static c => c.onChildrenChanged();
    internal static readonly Action<Component> PARENT_CHANGED = static c => c.onParentChanged();

    internal void attachTo(SceneObject owner)
    {
        if (sceneObject != null)
            throw new InvalidOperationException($"{this} already has an object");
        (sceneObject, transform) = (owner, owner.transform);
        if (this is IArrangedApart && transform is RectTransform area)
            area.isArrangedApart = true;
    }

    /// <summary>To be called whenever <see cref="wantsTouches"/> may have become true.</summary>
    internal void announceTouches()
    {
        if (wantsTouches)
            transform?.mayHaveBecomeTouchable();
    }

    internal void syncActivity()
    {
        if (!isAwake && !isEnded && sceneObject.activeInHierarchy)
        {
            isAwake = true;
            EngineLog.guard(this, static c => c.awake());
        }
        var shouldRun = enabled && !isEnded && sceneObject.activeInHierarchy;
        if (shouldRun == isActiveAndEnabled)
            return;
        isActiveAndEnabled = shouldRun;
        transform.forgetPaintedParts();
        FrameCalls.setRunning(this, shouldRun);
        EngineLog.guard(this, shouldRun ? static c => c.onEnable() : static c => c.onDisable());
    }

    internal void startOnce()
    {
        if (isStarted)
            return;
        isStarted = true;
        EngineLog.guard(this, static c => c.start());
    }

    internal void pause(bool isPaused) => EngineLog.guard(this, c => c.onApplicationPause(isPaused));

    internal void end()
    {
        if (isEnded)
            return;
        isEnded = true;
        syncActivity();
        if (this is IArrangedApart && transform is RectTransform area)
            area.isArrangedApart = sceneObject.components.Any(other => other is IArrangedApart && !other.isEnded);
        EngineLog.guard(this, static c => c.onDestroy());
    }
}
