using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts;

/// <summary>Covers everything while the game connects, and holds the controls of an update.</summary>
static class LoadingLayout
{
    public static SceneObject build(GUIController gui) =>
        box(
                BackgroundLayout.sky(),
                stack(Gap.LARGE,
                        picture(Backgrounds.emblem, 180),
                        TitleLayout.gameName(),
                        gui.errorAlertPanel = row(Gap.MEDIUM, spinner(), label("Connecting").quiet()),
                        gui.updateAppButton = mainButton("UpdateGame", null).hidden(),
                        gui.updateAppSlider = progressBar().sized(560, Gap.MEDIUM).hidden(),
                        gui.updateAppText = text(TextSize.SMALL).quiet())
                    .anchored(Alignment.CENTER, 0, Gap.HUGE),
                gui.loadingScreenVersion = text(TextSize.SMALL).quiet().anchored(Alignment.TOP_LEFT, Gap.HUGE, Gap.HUGE))
            .with(new PointerBlocker()).named("LoadingScreen").stretched();

    /// <summary>What stands for a screen that waits for its reply: its header over the sign of loading.</summary>
    public static WaitingView waiting()
    {
        var view = new WaitingView();
        return box(
                view.page = box(
                        loadingNote(),
                        view.header = header(null))
                    .stretched().hidden())
            .named("Waiting").stretched().asRootOf(view).hidden();
    }
}
