namespace Tarnvale.Client.Gui;

/// <summary>A full screen. A covered screen is only hidden: it keeps its state, and its requests go on.</summary>
public class BaseScreen : Component
{
    public GUIController gui = null!;
    protected Log log = null!;

    /// <summary>The screen stays hidden until the reply that it waits for has come, and the screen manager stands for it.</summary>
    public bool isAwaitingReply { get; private set; }

    // A request refused while another screen lay over this one: asked again when this one is shown.
    Func<Task>? refusedRequest;

    public virtual void init(GUIController gui)
    {
        log = Log.instance.createLog(this);
        this.gui = gui;
    }

    public virtual void back() => gui.backScreen();

    /// <summary>The screen manager's call when the screen stops being current; it only hides, keeping the state.</summary>
    public virtual void hide()
    {
        log.info("hide");
        makeInvisible();
    }

    /// <summary>The screen manager's call when the screen becomes current: it refreshes from the account, then appears.</summary>
    public virtual void show()
    {
        log.info("show");
        onAccountStateChange(gui.session.accountState);
        makeVisible();
    }

    /// <summary>
    /// Only the visibility, as when a dialog over the screen closes: shows the screen, or while it waits for its reply,
    /// the sign that it is loading. A request refused while the screen lay covered is asked again.
    /// </summary>
    public void makeVisible()
    {
        if (refusedRequest is { } request)
        {
            refusedRequest = null;
            loadBehindWaitingSign(request);
        }
        else if (isAwaitingReply)
            gui.waitingView.begin(this);
        else
            sceneObject.setActive(true);
    }

    /// <summary>Only the visibility, as when a dialog comes over the screen: hides it and the sign of its loading.</summary>
    public void makeInvisible()
    {
        gui.waitingView.end(this);
        sceneObject.setActive(false);
    }

    public virtual void onAccountStateChange(AccountState state) { }

    /// <summary>
    /// Hides the screen until the request, which fills it, has its reply; meanwhile the player can see that it loads, and
    /// go back. The wait ends with the reply, whichever screen is current then: refused, the current screen leaves, and a
    /// covered one asks again when it is shown. A screen that waits already goes on waiting for its first request.
    /// </summary>
    protected void loadBehindWaitingSign(Func<Task> request)
    {
        if (isAwaitingReply)
            return;
        isAwaitingReply = true;
        sceneObject.setActive(false);
        gui.waitingView.begin(this);
        this.startFlow(
            async () =>
            {
                await request();
                endWaitingSign();
            },
            undo: () => onRefused(request));
    }

    void onRefused(Func<Task> request)
    {
        isAwaitingReply = false;
        gui.waitingView.end(this);
        if (gui.currentScreen == this)
            back();
        else
            refusedRequest = request;
    }

    /// <summary>
    /// Ends the wait that <see cref="loadBehindWaitingSign"/> began: the sign goes, and the screen appears unless another
    /// screen or a dialog has come over it meanwhile.
    /// </summary>
    protected void endWaitingSign()
    {
        if (!isAwaitingReply)
            return;
        isAwaitingReply = false;
        gui.waitingView.end(this);
        if (gui.currentScreen == this && !Dialog.isAnyOpen)
            sceneObject.setActive(true);
    }

    public void close()
    {
        hide();
        log.info("close");
        sceneObject.destroy();
    }
}
