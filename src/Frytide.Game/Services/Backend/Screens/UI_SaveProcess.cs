/*
 * Lets the player link or unlink Google Play Games and Facebook, log out, or delete the account.
 * Linking runs directly, while unlinking and logging out first pass through AskToConfirm, whose
 * dialog can turn either into a deletion. Operations that leave the player in place end in
 * RefreshDisplay or a tip; those that change or remove the player reload the restaurant and return
 * to the login screen. The slow operations share one loading window, held in _fullLoading, which
 * ShowLoading opens and CloseLoading closes.
 */
namespace Frytide.Game.Services.Backend.Screens;

/// <summary>The account screen: links and unlinks identities, logs out and deletes the account.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public sealed class UI_SaveProcess : UIBase<View_SaveProcessPro>
{
    private readonly LoginProcessor _loginProcessor = LoginManager.Processor;
    private UI_FullLoading? _fullLoading;

    protected override void OnInit(IUIParams? p)
    {
        View.android.Clicked.Set(OnClickAndroidButton);
        View.facebook.Clicked.Set(OnClickFacebookButton);
        View.logout.Clicked.Set(OnLogoutButtonClick);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        RefreshDisplay();
    }

    protected override void OnHide()
    {
        base.OnHide();
        // The first call closes the window this screen holds; the second also closes one that is
        // still shown but no longer referenced here.
        CloseLoading();
        RemoveFullLoading();
    }

    /// <summary>
    /// The order matters: the old windows go first, then the resources are loaded, and only then is
    /// UI_Login created, because it throws when its picture or animation is missing.
    /// </summary>
    private static async Task GoBack2Login()
    {
        UIKit.Inst.RemoveAll();
        await QFResManager.Inst.LoadLoginRes();
        UIKit.Inst.Create<UI_Login>();
    }

    private void RefreshDisplay()
    {
        RefreshText(View.android, Authenticator.GooglePlayGamesService, "LoginGPGS", "UnlinkGPGS");
        RefreshText(View.facebook, Authenticator.Facebook, "LinkFacebook", "UnlinkFacebook");
        RefreshDeleteButton();
    }

    private void RefreshText(View_AccountRow row, Authenticator identity, string linkTextId, string unlinkTextId)
    {
        // The text offers the opposite of the present state: a linked row reads as unlink and
        // takes index 1, an unlinked one reads as link and takes index 0.
        var isLinked = _loginProcessor.HasLinked(identity);
        row.Text = Localization_UIProperty.Text(isLinked ? unlinkTextId : linkTextId);
        row.linked.SelectedIndex = isLinked ? 1 : 0;
    }

    private void RefreshDeleteButton() =>
        View.c1.SelectedIndex = DBAccount.HoldsIdentity(LoginUserIdType.DeviceId, AuthDeviceId.Inst.UserId) ? 0 : 1;

    private void OnClickAndroidButton()
    {
        // A tap during a running login is dropped, so a second one cannot start on top of it.
        if (!_loginProcessor.IsLoggingIn)
        {
            LinkOrUnlink(Authenticator.GooglePlayGamesService, AuthGPGS.Inst);
        }
    }

    private void OnClickFacebookButton() => LinkOrUnlink(Authenticator.Facebook, AuthFacebook.Inst);

    private void LinkOrUnlink(Authenticator identity, IAuthenticator authenticator)
    {
        if (_loginProcessor.HasLinked(identity))
        {
            UnAuth(authenticator, openToggle: false);
        }
        else
        {
            LinkAccount(identity).Forget();
        }
    }

    /// <summary>
    /// Links an identity behind the loading window. If that identity leads to another player, the
    /// screen gives way to the login; with every other result, failures included, the player stays
    /// and the rows are read again.
    /// </summary>
    private async Task<int> LinkAccount(Authenticator identity)
    {
        ShowLoading("tran_connecting");
        // Gives the loading window a frame to appear before the linking starts.
        await Wait.NextFrame();
        var result = await _loginProcessor.TryLink2Account(identity);
        if (result == LinkResult.SwitchedPlayer)
        {
            // The level or lobby of the player who left must not go on under the login screen.
            ReloadRestaurant();
            GoBack2Login().Forget();
        }
        else
        {
            RefreshDisplay();
        }

        CloseLoading();
        return result;
    }

    private void UnAuth(IAuthenticator authenticator, bool openToggle) =>
        AskToConfirm("ConfirmUnlink", "UnlinkRelief", openToggle, () => OnConfirmUnlink(authenticator));

    private void OnLogoutButtonClick() => AskToConfirm("ConfirmLogout", "LogoutRelief", openToggle: true, SignOut);

    /// <summary>With its toggle switched on, the dialog deletes the account instead of running the action.</summary>
    private void AskToConfirm(string questionId, string warningId, bool openToggle, Func<Task> action)
    {
        var warning = UI_InputVerify.Warning(warningId, UI_InputVerify.SmallWarningIcon);
        var deletionWarning = UI_InputVerify.Warning("DelAccountRelief", UI_InputVerify.LargeWarningIcon);
        var args = new UI_InputVerify.Args(Localization_UIProperty.Text(questionId), warning, openToggle);
        // Without a dialog nothing is wired up, so the action cannot run unconfirmed.
        if (Manager.Create<UI_InputVerify>(args) is { } dialog)
        {
            dialog.ToggleCallback = () => dialog.SetRelief(dialog.Toggle ? deletionWarning : warning);
            // The toggle is read when the player confirms, not when the dialog opens, so its last
            // position decides between deletion and the action.
            dialog.Callback = () => (dialog.Toggle ? DeleteAccount() : action()).Forget();
        }
    }

    private async Task OnConfirmUnlink(IAuthenticator authenticator)
    {
        ShowLoading("pleaseWait");
        // Without an account object there is nothing to save, but the authenticator is still
        // signed out. Otherwise the cleared identity is flushed first, and RefreshDisplay runs
        // after both so that it reads the new state.
        if (DBAccount.Object is { } account)
        {
            account.Model.SetIdentity(authenticator.IdType, null);
            await account.Flush();
        }

        authenticator.SignOut();
        RefreshDisplay();
        CloseLoading();
    }

    private async Task SignOut()
    {
        ShowLoading("tran_connecting");
        // Unsaved data is flushed while the player is still logged in, so this must stay ahead of
        // Logout.
        await DataSyncManager.Inst.FlushBeforeLeaving();
        await _loginProcessor.Logout();
        OnLogoutComplete();
    }

    private async Task DeleteAccount()
    {
        ShowLoading("DeletingAccount");
        // Read before DeleteAll so that a failed deletion can put the setting back. After a
        // successful one it is not restored here, as the player is logged out.
        var wasArchiving = DBService.Inst.EnableAutoArchive;
        if (await DBService.Inst.DeleteAll())
        {
            await _loginProcessor.Logout();
            OnLogoutComplete();
            return;
        }

        DBService.Inst.EnableAutoArchive = wasArchiving;
        CloseLoading();
        TipsManager.OpenTips(Localization_UIProperty.Text("DeleteAccountFailed"));
    }

    /// <summary>
    /// The common end of logout and deletion. The event is sent before GoBack2Login, which removes
    /// all windows as its first step.
    /// </summary>
    private void OnLogoutComplete()
    {
        CloseLoading();
        ReloadRestaurant();
        mEvtHelper.DispatchEvent(AllDataLoadedEvent.Create());
        GoBack2Login().Forget();
    }

    /// <summary>
    /// Switches the restaurant and leaves its controller invalid, so play stays stopped under the
    /// login screen until Play there makes it valid again.
    /// </summary>
    private static void ReloadRestaurant()
    {
        SwitchRestaurantUtility.ChangePlayerRestaurant(-1, null);
        RestaurantController.I?.ChangeControllerValid(false);
    }

    private void ShowLoading(string textId)
    {
        // An open window is reused and only its text changes. If none could be created the field
        // stays null, and the next call tries again.
        _fullLoading ??= Manager.Create<UI_FullLoading>();
        _fullLoading?.SetContent(Localization_UIProperty.Text(textId));
    }

    private void CloseLoading()
    {
        _fullLoading?.CloseMySelf();
        // Clearing the field makes a second call harmless and lets the next ShowLoading create a
        // new window.
        _fullLoading = null;
    }

    private void RemoveFullLoading() => Manager.FindShownUI<UI_FullLoading>()?.CloseMySelf();
}
