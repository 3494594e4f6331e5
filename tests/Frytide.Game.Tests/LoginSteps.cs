namespace Frytide.Game.Tests;

/// <summary>A player's steps on the login screen and its dialogs.</summary>
public static class LoginSteps
{
    /// <summary>Waits until the automatic login is through and Play is offered.</summary>
    public static UI_Login WaitForPlayButton(this HeadlessHost host)
    {
        var login = host.WaitFor<UI_Login>();
        host.StepUntil(() => login.View.ButtonUp.IsShown, what: "the play button");
        host.WaitUntilClosed<UI_FullScreenLoading>();
        return login;
    }

    /// <summary>Accepts the terms unless they were accepted before, clicks Play and waits for the loading screen to go.</summary>
    public static void PressPlay(this HeadlessHost host)
    {
        var view = host.WaitForPlayButton().View;
        if (!view.Accept.Selected)
            host.Tap(view.Accept);
        host.Tap(view.ButtonUp);
        host.WaitUntilClosed<UI_FullScreenLoading>();
    }

    public static void TypeTheConfirmation(this HeadlessHost host)
    {
        var view = host.WaitFor<UI_InputVerify>().View;
        host.Tap(view.Input);
        host.Type(UI_InputVerify.ConfirmationNumber);
        host.Tap(view.Ok);
    }
}
