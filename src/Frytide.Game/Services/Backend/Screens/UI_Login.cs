/*
 * Drives the login screen from sign-in to the start of play. OnInit wires the buttons and reads
 * which authenticators are supported; OnEnable sets up the view, subscribes to the login processor
 * and starts the login. From then on the processor's status decides what is visible: its changes
 * go through UpdateLoginState, which shows the spinner, the sign-in buttons or Play. The login
 * event is handled apart from the status, in OnLogin, which announces loaded data, retries or
 * brings the sign-in buttons back. OnDisable undoes the subscriptions and releases the display.
 */
namespace Frytide.Game.Services.Backend.Screens;

/// <summary>The title screen. It logs in by itself and offers Play once the save is in step and the terms are accepted.</summary>
[UIWindow(IgnoreBack = true)]
public sealed partial class UI_Login : UIBase<View_Login>
{
    /// <summary>
    /// Page indices of View.platform, so they must match the order of the pages in the view.
    /// </summary>
    private const int SignInPage = 1;
    private const int LoggedInPage = 2;
    private const double RetrySeconds = 1;
    private const string PrivacyPage = "public/web/policies/privacy_policy.html";
    private const string TermsPage = "public/web/policies/terms_of_use.html";

    private readonly LoginProcessor _loginProcessor = LoginManager.Processor;
    private bool _enableGooglePlayGames;
    private bool _enableSignInWithDeviceId;
    private bool _enableAppleSignIn;
    private bool _enableFacebook;

    public override TitleShowStates TitleShowState => TitleShowStates.Hide;

    protected override void OnInit(IUIParams? p)
    {
        View.ButtonUp.Clicked.Set(OnClickPlay);
        View.Relief.LinkClicked.Set(OnClickRelief);
        View.FacebookButton.Clicked.Set(() => OnClickFaceBook().Forget());
        View.androidlogin.Clicked.Set(OnClickGoogleLogin);
        View.ioslogin.Clicked.Set(OnClickAppleLogin);
        View.devicelogin.Clicked.Set(OnClickDeviceIdLogin);
        View.Accept.Changed.Set(OnAcceptStateChanged);
        View.devicelogin.Visible = QuillfenCommands.TESTER_FOR_GAME;
        ChangeState(UIStates.Showing);

        _loginProcessor.ChoosePlayerCallback = ChoosePlayer;
        _loginProcessor.ChooseRemoteDataCallback = ChooseRemoteData;
        // These flags must be set before OnEnable runs: InitView uses them to decide which buttons
        // may show and throws when there is no way to log in.
        _enableGooglePlayGames = _loginProcessor.IsAuthSupported(Authenticator.GooglePlayGamesService);
        _enableSignInWithDeviceId = _loginProcessor.IsAuthSupported(Authenticator.DeviceId);
        _enableAppleSignIn = _loginProcessor.IsAuthSupported(Authenticator.AppleSignIn);
        _enableFacebook = _loginProcessor.IsAuthSupported(Authenticator.Facebook);
        RefreshDisplay();
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        InitView();
        MediaManager.Inst.PlayMusic(GameDef.MUSIC_TOWN);
        if (refresh)
        {
            mEvtHelper.AddEventListener(GSEventLogin.EVENT_ID, OnLogin);
            _loginProcessor.OnLoginError += OnLoginError;
            _loginProcessor.OnStatusChanged += UpdateLoginState;
        }

        // On a refresh the listeners are attached before this call, so a status or an error that
        // it raises already reaches the screen.
        _loginProcessor.InitLogin();
        if (_loginProcessor.Status == LoginStatus.NotLoggedIn
            && !(_enableGooglePlayGames || _enableAppleSignIn || _enableSignInWithDeviceId))
        {
            OnClickDeviceIdLogin();
        }

        if (_loginProcessor.Status == LoginStatus.NotLoggedIn)
        {
            // The sign-in buttons take a tap.
            Texture.ReleaseAheadPictures();
        }

        Manager.Find<UI_ChooseGame>()?.CloseMySelf();
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        Texture.ReleaseAheadPictures();
        ChangeState(UIStates.Hidden);
        _loginProcessor.OnLoginError -= OnLoginError;
        _loginProcessor.OnStatusChanged -= UpdateLoginState;
        mEvtHelper.Clear();
        ReleaseDisplay().Forget();
    }

    private static void OnClickRelief(UiEventArgs context)
    {
        var page = context.Data switch
        {
            "PP" => PrivacyPage,
            "TOU" => TermsPage,
            _ => null,
        };
        // A link with other data than the two known keys is ignored.
        if (page is not null)
        {
            QFSysUtils.GetInstance().OpenWebview(GameConst.WebContentHost + page, DisplayOrientation.LandscapeLeft);
        }
    }

    /// <summary>
    /// Puts the view into a known state before the login starts. UpdateLoginState comes last
    /// because it has the final word on which buttons show; the steps before it only set starting
    /// values.
    /// </summary>
    private void InitView()
    {
        View.loading.tip.Visible = false;
        View.ButtonUp.Visible = _loginProcessor.IsLoggedIn;
        InitAuthButtons();
        SetLoginLoadingState(false);
        if (LocalSettings.Model.PoliciesAccepted)
        {
            View.Accept.Selected = true;
        }

        // Called directly so that Play and the hint match the box even when no acceptance was
        // stored and the box was left alone.
        OnAcceptStateChanged();
        UpdateLoginState(_loginProcessor.Status);
    }

    private void InitAuthButtons()
    {
        // A player who is already logged in needs no authenticator, so the check applies only to
        // the others.
        if (!(_loginProcessor.IsLoggedIn || _enableGooglePlayGames || _enableSignInWithDeviceId))
        {
            throw new InvalidOperationException("No authenticator found!");
        }

        View.devicelogin.Visible = false;
        View.platform.SelectedIndex = _loginProcessor.IsLoggedIn ? LoggedInPage : SignInPage;
    }

    /// <summary>
    /// Spinner and Facebook button exclude each other: switching one on hides the other, so linking
    /// cannot be started from here while a login runs.
    /// </summary>
    private void SetLoginLoadingState(bool on)
    {
        View.loading.Visible = on;
        // Status updates can repeat, and the check keeps them from restarting an animation that is
        // already turning.
        if (on && !View.loading.t0.Playing)
        {
            View.loading.t0.Play(UiTransition.Endless);
        }

        SetFacebookState(!on);
    }

    private void SetLoginButtonVisible(bool on)
    {
        View.androidlogin.Visible = on && _enableGooglePlayGames;
        View.ioslogin.Visible = on && _enableAppleSignIn;
        // Support alone is not enough for the device button; it also needs a development build.
        View.devicelogin.Visible = on && _enableSignInWithDeviceId && AppSettings.Current.DevelopmentBuild;
        View.ButtonUp.Visible = on && _loginProcessor.IsLoggedIn;
    }

    private void SetFacebookState(bool on)
    {
        View.FacebookGroup.Visible = on && _enableFacebook;
        // Text and icon are refreshed only when the group shows, so a link made meanwhile appears
        // the next time the spinner goes off.
        if (View.FacebookGroup.Visible)
        {
            var isLinked = _loginProcessor.HasLinked(Authenticator.Facebook);
            View.FacebookButton.Text = Localization_UIProperty.Text(isLinked ? "fb_likes" : "LinkFacebook");
            View.FacebookButton.Icon = isLinked ? "ui://Log_in/Rate" : "ui://Common/Facebooklogo";
        }

        View.IsFirstLogin.SelectedPage = "FALSE";
    }

    /// <summary>
    /// Play can be tapped only while the box is ticked. OnClickPlay relies on this when it stores
    /// the acceptance.
    /// </summary>
    private void OnAcceptStateChanged()
    {
        View.ButtonUp.Enabled = View.Accept.Selected;
        View.acceptHint.Visible = !View.Accept.Selected;
    }

    /// <summary>
    /// Maps a status to the view. LoggingIn shows only the spinner, NotLoggedIn shows the supported
    /// sign-in buttons, and LoggedIn shows Play. Callers may pass a status that the processor has
    /// not reached yet, as SignIn does to show the spinner at once.
    /// </summary>
    private void UpdateLoginState(LoginStatus status)
    {
        SetLoginLoadingState(status == LoginStatus.LoggingIn);
        SetLoginButtonVisible(status == LoginStatus.NotLoggedIn);
        if (status == LoginStatus.LoggedIn)
        {
            // Play takes a tap once the frame that shows it is out: the pictures that the start loaded for later are made then.
            Texture.ReleaseAheadPicturesOnceDrawn().Forget();
            // SetLoginButtonVisible was just called with false and hid Play, so this has to come
            // after it.
            View.ButtonUp.Visible = true;
            View.platform.SelectedIndex = LoggedInPage;

            // Play opens the loading screen at once, over the whole screen; it is built while the player looks at this one.
            Manager.MakeAhead<UI_FullScreenLoading>().Forget();
        }
    }

    private void OnClickDeviceIdLogin() => SignIn(Authenticator.DeviceId);

    private void OnClickGoogleLogin() => SignIn(Authenticator.GooglePlayGamesService);

    private void OnClickAppleLogin() => SignIn(Authenticator.AppleSignIn);

    private void SignIn(Authenticator authenticator)
    {
        // The spinner goes up before the processor is called; the other way round it could cover a
        // result that the call reports at once.
        UpdateLoginState(LoginStatus.LoggingIn);
        _loginProcessor.LoginWithAuthenticator(authenticator);
    }

    /// <summary>
    /// One button with three uses: it opens the Facebook page when Facebook is already authorised,
    /// signs in with Facebook when nobody is logged in, and otherwise links Facebook to the current
    /// player.
    /// </summary>
    private async Task OnClickFaceBook()
    {
        if (AuthFacebook.Inst.IsAuthed())
        {
            QFUtils.OpenFBWebSite();
        }
        else if (!_loginProcessor.IsLoggedIn)
        {
            SignIn(Authenticator.Facebook);
        }
        else
        {
            UpdateLoginState(LoginStatus.LoggingIn);

            // After a switch the status may still read LoggedIn for the player who is being logged out, so the spinner just stays.
            if (await _loginProcessor.TryLink2Account(Authenticator.Facebook) != LinkResult.SwitchedPlayer && Active)
            {
                UpdateLoginState(_loginProcessor.Status);
            }
        }
    }

    /// <summary>
    /// Handles the result of a login. A failure after authentication is retried without asking the
    /// player again, while a failure before it brings the sign-in buttons back.
    /// </summary>
    private void OnLogin(object? evt)
    {
        if (evt is not GSEventLogin login)
        {
            return;
        }

        if (login.isSuccess)
        {
            mEvtHelper.DispatchEvent(AllDataLoadedEvent.Create());
        }
        else if (_loginProcessor.IsAuthed)
        {
            RetryLater().Forget();
        }
        else
        {
            Texture.ReleaseAheadPictures();
            UpdateLoginState(LoginStatus.NotLoggedIn);
        }
    }

    // The spinner stays up meanwhile: it carries the tip that says what went wrong.
    private async Task RetryLater()
    {
        // A player who is already logged in gets Play during the wait; the others see the spinner.
        UpdateLoginState(_loginProcessor.IsLoggedIn ? LoginStatus.LoggedIn : LoginStatus.LoggingIn);
        await Wait.RealSeconds(RetrySeconds);
        _loginProcessor.RetryLogin();
    }

    private void OnClickPlay()
    {
        // The tap itself counts as acceptance, since Play is disabled without the tick. It is
        // written out only the first time, and InitView then ticks the box on later visits.
        if (!LocalSettings.Model.PoliciesAccepted)
        {
            LocalSettings.Model.PoliciesAccepted = true;
            LocalSettings.Flush();
        }

        Manager.Destroy<UI_VersionDesc>();
        CloseMySelf();
        // The controller is made valid only in the callback, once the restaurant change reports
        // back. This reverses the invalidation that the account screen does on logout.
        SwitchRestaurantUtility.ChangePlayerRestaurant(-1, () => RestaurantController.I?.ChangeControllerValid(true));
        TimerManager.Inst.Resume();
    }
}
