using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Gui.Decorations;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts;

/// <summary>The ways in which the game speaks up: a question, the alert banner, the debug console.</summary>
static class NoticeLayouts
{
    public static OkCancelDialog confirmation()
    {
        var question = new OkCancelDialog();
        return dialog(question, question.titleText = text(), Size.DIALOG, onClose: null,
            column(Gap.NONE, question.messageText = text().wrapped()).padded(new Insets(0, 0, 0, Gap.MEDIUM)),
            row(Gap.MEDIUM, cancelButton("Cancel", question.onCancel).grow(), mainButton("OK", question.onOk).grow()));
    }

    /// <summary>
    /// A banner, hidden at first, that takes touches only where it lies. It stands at the given edge of the window, or at the
    /// free place nearest to it, so that it covers nothing that the player presses or reads on any screen.
    /// </summary>
    public static AlertView alert(Alignment home = Alignment.BOTTOM, float margin = Gap.LARGE)
    {
        var view = new AlertView { defaultTextColor = Palette.TEXT };
        var fitter = new ContentSizeFitterWithMax { horizontalFit = FitMode.PREFERRED_SIZE, verticalFit = FitMode.PREFERRED_SIZE };
        var banner = box(view.text = text().bold().wrapped().centered())
            .anchored(home, 0, margin).on(Frames.BANNER)
            .with(new VerticalLayoutGroup { padding = new(Gap.HUGE, Gap.MEDIUM) })
            .with(fitter)
            .with(new NoticePlacement { text = view.text, fitter = fitter, home = home, margin = margin });
        banner.clickable(view.onBGClick).look = ControlLook.UNCHANGING;
        return banner.named("Alert").hidden().asRootOf(view);
    }

    public static ConsoleView console()
    {
        var view = new ConsoleView();
        var lines = view.textView = text(TextSize.SMALL).wrapped().aligned(Alignment.TOP_LEFT).fitted(inWidth: false);
        var area = lines.rectTransform;
        (area.anchorMin, area.anchorMax, area.pivot, area.sizeDelta) = (Vector2.UnitY, Vector2.One, Vector2.UnitY, Vector2.Zero);
        view.scroll = box(lines).with(new ClipMask()).on(null, Palette.SHADE).stretched(Gap.HUGE).named("Console").hidden()
            .asRootOf(new ScrollView { content = area });
        return view.scroll.asRootOf(view);
    }
}
