namespace Tarnvale.Client.Gui;

/// <summary>A full screen. A covered screen is only hidden: it keeps its state, and its requests go on.</summary>
public class BaseScreen : Component
{
    public GUIController gui = null!;
    protected Log log = null!;

    public virtual void init(GUIController gui)
    {
        log = Log.instance.createLog(this);
        this.gui = gui;
    }

    public virtual void back() => gui.backScreen();

    public virtual void hide()
    {
        log.info("hide");
        sceneObject.setActive(false);
    }

    public virtual void show()
    {
        log.info("show");
        onAccountStateChange(gui.session.accountState);
        sceneObject.setActive(true);
    }

    public virtual void onAccountStateChange(AccountState state) { }

    public void close()
    {
        hide();
        log.info("close");
        sceneObject.destroy();
    }
}
