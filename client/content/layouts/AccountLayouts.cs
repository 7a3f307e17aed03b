/*
 * Builds two account dialogs. Each method creates the screen object first, stores the controls
 * that it works with in its fields, and then arranges those same controls in rows. What happens on
 * a click or a choice is left to the screen object's handlers. Neither dialog is given a close
 * action, so the player leaves through its buttons.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Account;
using Tarnvale.Platform.SignIn;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts;

/// <summary>The welcome on the first start, and the choice between two accounts.</summary>
static class AccountLayouts
{
    /// <summary>
    /// Used for the row itself and for the height of the list, which have to agree for two rows to
    /// fit.
    /// </summary>
    const float ACCOUNT_ROW = Size.ROW + Gap.MEDIUM;

    public static LoginDialog login(GUIController gui)
    {
        var login = new LoginDialog();
        // The order counts: the layout below pairs index 0 with the licence link and index 1 with
        // the policy link.
        login.toggles = [checkbox("AcceptLicense"), checkbox("AcceptPolicy")];
        var signInKey = PlatformServices.current.signIn is TestSignIn ? "SignInTestUser" : "SignInGoogle";
        // Guest is index 0 and sign-in index 1, but the last row places them the other way round,
        // with guest on the right. A click can't await the sign-in, so its task is let go with
        // forget.
        login.buttons =
        [
            mainButton("PlayAsGuest", login.onGuest),
            button(signInKey, () => login.onGoogle().forget(), Icon.LINK),
        ];
        foreach (var toggle in login.toggles)
            toggle.onValueChanged += _ => login.onToggle();
        // No toggle has raised an event yet, so this call brings the dialog in line with their
        // starting values. It has to follow the filling of both arrays.
        login.onToggle();
        // Without a web site there is no document to open, so both links are hidden.
        var hasSite = Deployment.current.webSite != null;
        return dialog(login, label("Welcome"), Size.DIALOG + 100, onClose: null,
            row(Gap.HUGE, picture(Backgrounds.emblem, 132), label("WelcomeText").quiet().wrapped().grow()),
            divider(),
            column(Gap.SMALL,
                row(Gap.MEDIUM, login.toggles[0].grow(), link("ReadDocument", gui.openLicense).shownIf(hasSite)),
                row(Gap.MEDIUM, login.toggles[1].grow(), link("ReadDocument", gui.openPolicy).shownIf(hasSite))),
            row(Gap.MEDIUM, login.buttons[1].grow(), login.buttons[0].grow()));
    }

    public static LinkAccountDialog accountChoice()
    {
        var choice = new LinkAccountDialog();
        choice.list = selectableList(accountRow).high(2 * (ACCOUNT_ROW + Gap.SMALL));
        // Both rows always fit, so no room is kept for a scroll bar.
        choice.list.getComponent<ScrollView>()!.viewport.stretched();
        return dialog(choice, label("ChooseAccount"), Size.DIALOG + 200, onClose: null,
            label("ChooseAccountText").quiet().wrapped(),
            choice.list,
            row(Gap.MEDIUM, cancelButton("Cancel", choice.onCancel).grow(), mainButton("OK", choice.onOk).grow()));
    }

    /// <summary>
    /// Handed to the list as the maker of its rows. The view's fields are assigned in the middle of
    /// the layout expression, and asRootOf then ties the finished row to the view.
    /// </summary>
    static LinkAccountRow accountRow()
    {
        var view = new LinkAccountRow();
        return row(Gap.LARGE,
                view.playerInfoView = playerInfo().grow(),
                figure("Level", view.levelText = text()).wide(130),
                figure("Wins", view.winsText = text()).wide(200),
                figure("Rating", view.ratingText = text()).wide(130),
                view.selection = selectionMark())
            .padded(Gap.MEDIUM, 0).on(Frames.ROW).high(ACCOUNT_ROW).asRootOf(view);
    }
}
