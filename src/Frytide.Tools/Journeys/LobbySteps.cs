namespace Frytide.Tools.Journeys;

/// <summary>A player's steps from the title screen to a level's start panel, answering whatever the game puts in between.</summary>
public static class LobbySteps
{
    /// <summary>The name a journey gives when the game asks for one.</summary>
    public const string PlayerName = "Robin";

    /// <summary>How long the game may take to offer the next level.</summary>
    private const double LongestWay = 120;

    /// <summary>Frames that the lobby must stay without pop-ups before Play is pressed, as a player looks before tapping.</summary>
    private const int QuietBeforePlay = 150;

    /// <summary>Frames between looks at the screen, so that a tap lands on a screen that has settled.</summary>
    internal const int LookEvery = 10;

    /// <summary>Waits for the automatic login, accepts the terms if they are asked for and presses Play.</summary>
    /// <param name="prepare">Changes the save once it is loaded, before the restaurant opens.</param>
    public static void LogIn(this Player player, Action? prepare = null) => player.Do("log in", () =>
    {
        var login = player.WaitFor<UI_Login>(60);
        player.StepUntil(() => login.View.ButtonUp.IsShown, 60, "the play button");
        player.WaitUntilClosed<UI_FullScreenLoading>(60);
        prepare?.Invoke();
        if (!login.View.Accept.Selected)
            player.Tap(login.View.Accept);
        player.Tap(login.View.ButtonUp);
        player.StepUntil(() => UIKit.Inst.Find<UI_Login>() is null, 60, "the title screen to close");
        player.WaitUntilClosed<UI_FullScreenLoading>(60);
    });

    /// <summary>Reads a story scene to its end, a line at a time.</summary>
    public static void ReadTheStory(this Player player) => player.Do("read the story", () =>
    {
        var story = player.WaitFor<UI_Story>(60);
        player.WaitUntilClosed<UI_FullScreenLoading>(60);
        player.Shoot("story");
        for (int taps = 0; UIKit.Inst.Find<UI_Story>() is not null; taps++)
        {
            player.Expect(taps < 100, "the story to end");
            player.StepSeconds(0.5);
            if (story.View.NextTap.IsClickable)
                player.Tap(story.View.NextTap);
        }
    });

    /// <summary>Answers the lobby's pop-ups and guides and presses Play until the start panel of the next level is open.</summary>
    public static UI_GameBegins GoToTheNextLevel(this Player player)
    {
        UI_GameBegins? start = null;
        int quietFrames = 0;
        player.Do("go to the next level", () => player.StepUntil(
            () => (start = Settled<UI_GameBegins>()) is not null || player.AnswerOnce(ref quietFrames),
            LongestWay,
            "the next level's start panel"));
        return start!;
    }

    /// <summary>Answers the lobby's pop-ups and guides until the lobby is the player's and nothing covers it.</summary>
    public static void ClearTheLobby(this Player player) => player.Do("clear the lobby", () =>
    {
        // A screen that plays out by itself, such as a card draw, leaves nothing to answer for a while but is still in the way.
        int quiet = 0;
        player.StepUntil(
            () => (player.AnswerPopUp() || TopScreen is not (null or UI_Main or UI_GameTitle) ? quiet = 0 : ++quiet) > 120, LongestWay, "a quiet lobby");
    });

    /// <summary>Follows the guide on screen, if one is waiting for the player. True if it did.</summary>
    public static bool FollowAnyGuide(this Player player)
    {
        if (!IsTimeToLook() || GuideManager.Inst.GuidePanel is not { ShownStep: { } step, Active: true })
            return false;
        player.FollowTheGuide(step);
        return true;
    }

    /// <summary>Answers the topmost guide, reward, question or story that waits for the player. True if it did.</summary>
    public static bool AnswerPopUp(this Player player)
    {
        if (player.FollowAnyGuide())
            return true;
        if (!IsTimeToLook())
            return false;
        var top = TopScreen;
        if (top is not null && Answer(top) is { IsClickable: true } button)
        {
            player.Do($"answer {top.GetType().Name}", () => player.Tap(button));
            return true;
        }

        if (top is UI_EditTheName naming)
        {
            player.Do("give a name", () =>
            {
                player.Tap(naming.View.txtName);
                player.Type(PlayerName);
                player.Tap(naming.View.btnSure);
            });
            return true;
        }

        if (top is UI_Story)
        {
            player.ReadTheStory();
            return true;
        }

        return false;
    }

    /// <summary>Taps the object at that path once it is shown and uncovered, answering the pop-ups that come first.</summary>
    public static void TapAfterPopUps(this Player player, string path, double timeoutSeconds = 60)
    {
        Vector2? last = null;
        player.StepUntil(
            () => !player.AnswerPopUp() && UiStage.FindVisible(path) is { IsClickable: true } target && IsAtRest(target, ref last),
            timeoutSeconds,
            path);
        player.Tap(path);
    }

    /// <summary>
    /// True once the object is on the screen, stands where it stood at the last look, and no window is moving: a player waits for
    /// a button that slides back in to come to rest before tapping it. A busy window may run several frames between two looks.
    /// </summary>
    private static bool IsAtRest(UiObject target, ref Vector2? last)
    {
        Vector2 point = target.ClickPoint;
        bool isAtRest = last == point && new Rect(0, 0, Screen.Width, Screen.Height).Contains(point)
            && !UiStage.Root.Children.Any(child => child is BaseWindow { InAnimation: true });
        last = point;
        return isAtRest;
    }

    private static UIBase? TopScreen => UIKit.Inst.GetAllStack().LastOrDefault(screen => screen.Active);

    /// <summary>Every few frames, once no window is moving, so that a tap lands on a screen that has settled.</summary>
    private static bool IsTimeToLook() =>
        Time.FrameCount % LookEvery == 0 && !UiStage.Root.Children.Any(child => child is BaseWindow { InAnimation: true });

    /// <summary>Answers what waits for the player, or else presses Play once the lobby has been quiet a while. Never true.</summary>
    private static bool AnswerOnce(this Player player, ref int quietFrames)
    {
        if (player.AnswerPopUp() || UIKit.Inst.Find<UI_Main>() is not { } hub || !hub.View.Play.IsClickable || TopScreen is not (null or UI_Main or UI_GameTitle))
        {
            quietFrames = 0;
            return false;
        }

        if (++quietFrames == QuietBeforePlay)
            player.Do("press Play in the lobby", () => player.Tap(hub.View.Play));
        return false;
    }

    /// <summary>Taps what a guide step lights up, or anywhere when it only tells something.</summary>
    private static void FollowTheGuide(this Player player, GuideStep step) => player.Do($"follow the guide \"{GuideManager.Inst.GuideName}\"", () =>
    {
        var target = step.targetInfo;
        Vector2 point = target?.targetObj is { } shown ? shown.ClickPoint
            : target is { targetArea.X: > 0 } ? UiStage.FlipY(target.targetPos)
            : Screen.Size / 2;
        player.Click(point);

        // The free present: the tap above picks an outfit, and the guide's text asks for Receive next.
        if (UIKit.Inst.Find<UI_Fashion>() is { } wardrobe && target?.targetObj == wardrobe.View.shop)
        {
            player.Step(10);
            if (wardrobe.View.btnBuy.IsClickable)
                player.Tap(wardrobe.View.btnBuy);
        }
    });

    /// <summary>The button that a player presses to be done with a screen that comes between levels, or null.</summary>
    internal static UiObject? Answer(UIBase screen) => screen switch
    {
        UI_PopRewardMult reward => reward.View.ok_btn.IsShown ? reward.View.ok_btn : reward.View.nothanks,
        UI_NormalRewards reward => reward.View,
        UI_BoxRewards chest => chest.View.Button,
        UI_PopRewardFashion fashion => fashion.View.ok_btn,
        // The suits page lets the player go only once a present is claimed, and then its arrow points at Receive.
        UI_Fashion wardrobe => wardrobe.View.guideArrow.Visible && wardrobe.View.btnBuy.IsClickable ? wardrobe.View.btnBuy : wardrobe.View.btnBack,
        UI_ExpressPackage package => package.View.CheckButton,
        UI_DebrisPopup debris => debris.View.btnOk,
        UI_DrawBooster draw => draw.View.btn.IsClickable ? draw.View.btn : draw.Cards.FirstOrDefault(card => card.IsClickable),
        _ => screen.UiComponent.Children.FirstOrDefault(child => child is { Name: "Close", IsShown: true }),
    };

    private static T? Settled<T>()
        where T : UIBase => UIKit.Inst.Find<T>() is { Window: null or { InAnimation: false } } screen ? screen : null;
}
