/*
 * Fades the whole banner with one opacity factor: show and hide each queue a tween, update
 * advances it, and setAlpha spreads its value over the graphics collected in awake. Both clear the
 * running tween first, so that two fades do not compete for the opacity.
 */
namespace Tarnvale.Client.Gui;

/// <summary>A text banner that fades in, stays and fades out, in real time. A new alert replaces the one shown.</summary>
public sealed class AlertView : Component
{
    const float FADE_IN = 0.2f;
    const float STAY = 2;
    const float FADE_OUT = 0.1f;

    public Text text = null!;
    public Color defaultTextColor;

    readonly Tweens tweens = new();
    List<Graphic> graphicList = [];
    /// <summary>
    /// Parallel to graphicList: the opacity each graphic had in awake, which counts as fully shown.
    /// One that began at 0.5 gets 0.25 while the factor is 0.5.
    /// </summary>
    List<float> startAlphas = [];
    bool isClickHideEnable;

    /// <param name="msg">None keeps the previous text.</param>
    /// <param name="color">All zero for <see cref="defaultTextColor"/>.</param>
    public void show(string? msg, Color color = default, bool isAutoHide = true, bool isClickHideEnable = true)
    {
        text.color = color.toVector().LengthSquared() < 1e-10f ? defaultTextColor : color;
        if (msg != null)
            text.text = msg;
        this.isClickHideEnable = isClickHideEnable;
        sceneObject.setActive(true);
        setAlpha(0);
        tweens.clear();
        // The keys span 0.2 + 2 + 0.1 = 2.3 seconds, and then the object is deactivated. Without
        // auto-hide the banner stays at full opacity until hide or the next show.
        if (isAutoHide)
            tweens.add([0f, 1, 1, 0], [FADE_IN, STAY, FADE_OUT], setAlpha, deactivate);
        else
            tweens.add(0f, 1f, FADE_IN, setAlpha);
    }

    public void hide()
    {
        tweens.clear();
        tweens.add(1f, 0f, FADE_OUT, setAlpha, deactivate);
    }

    public void onBGClick()
    {
        if (isClickHideEnable)
            hide();
    }

    protected override void awake()
    {
        graphicList = getComponentsInChildren<Graphic>();
        startAlphas = graphicList.ConvertAll(graphic => graphic.getAlpha());
    }

    protected override void update() => tweens.update(Time.unscaledDeltaTime);

    void setAlpha(float value)
    {
        for (var i = 0; i < graphicList.Count; i++)
            graphicList[i].setAlpha(value * startAlphas[i]);
    }

    void deactivate() => sceneObject.setActive(false);
}
