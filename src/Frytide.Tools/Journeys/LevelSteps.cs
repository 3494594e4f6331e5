using Frytide.Tools.Autoplay;

namespace Frytide.Tools.Journeys;

/// <summary>A player's steps through a level: its start panel, the kitchen, a pause, and the screens that end it.</summary>
public static class LevelSteps
{
    /// <summary>Frames between the bot's looks at the kitchen, about as often as a quick player taps.</summary>
    private const int FramesBetweenTaps = 4;

    /// <summary>The longest a level may last, in seconds of play.</summary>
    private const double LongestLevel = 400;

    public static GamePlay Level => GamePlay.CurrentGamePlay ?? throw new InvalidOperationException("No level is being played.");

    /// <summary>The level chosen on the start panel, or being played.</summary>
    public static int LevelId => PlayerLevelManager.Inst.mLevelData?.id ?? throw new InvalidOperationException("No level is chosen.");

    private static GamingScene Kitchen => RestaurantController.I!.GetComponent<GamingSceneLoader>()!.HFGaming;

    /// <summary>Presses Play on the open start panel, following any guide on it, and waits for the level to run.</summary>
    public static void StartTheLevel(this Player player) => player.Do("start the level", () =>
    {
        var start = player.WaitFor<UI_GameBegins>();
        player.Shoot($"start-{LevelId}");
        player.StepUntil(
            () => GamePlay.CurrentGamePlay is { IsRunning: true } || (!player.FollowAnyGuide() && TapIfReady(player, start.View.Play)),
            60,
            "the level to run");
    });

    /// <summary>Cooks and serves, with the bot choosing each tap, until the level is over.</summary>
    /// <param name="pauseAt">The seconds of play after which the player pauses a while, if any.</param>
    /// <param name="kitchenShot">The name of the kitchen's picture half a minute in.</param>
    /// <param name="playOn">Whether a broken rule's offer to play on is taken, as a player who has the gems for it would take it in a
    /// restaurant's last level, rather than leaving the level standing.</param>
    public static void Cook(this Player player, double? pauseAt = null, string? kitchenShot = null, bool playOn = false) => player.Do($"cook level {LevelId}", () =>
    {
        var chef = new PointerChef(Kitchen);
        int offers = 0;
        // A guide is looked at every frame, as it only answers on frames of its own; the kitchen every few.
        for (int frame = 0; !Level.IsGameOver; frame++)
        {
            if (pauseAt is { } due && Level.PlayTime >= due && Level.IsRunning)
            {
                player.PauseAWhile();
                pauseAt = null;
            }

            if (playOn && player.PlayOn())
                offers++;
            player.Expect(offers <= 3, $"level {LevelId} to be won with at most three offers to play on");
            player.Expect(frame < LongestLevel * 60, $"level {LevelId} to end; it is stuck at {Level.PlayTime:0} s");
            if (!player.FollowAnyGuide() && frame % FramesBetweenTaps == 0 && chef.NextClick() is { } point)
                player.Click(point);
            player.Step(1);
            if (frame == 30 * 60)
                player.Shoot(kitchenShot ?? $"kitchen-{LevelId}");
        }
    });

    /// <summary>Leaves the kitchen alone, so that the customers go unserved and the level is lost. A level's lesson is
    /// played first: its guests wait for as long as it takes.</summary>
    public static void StandIdle(this Player player) => player.Do($"stand idle in level {LevelId}", () =>
    {
        var level = Level;
        var chef = new PointerChef(Kitchen);
        player.StepUntil(
            () =>
            {
                if (!player.FollowAnyGuide() && level.MGamingGuide.GuideOrder.IsEnable() && Time.FrameCount % FramesBetweenTaps == 0
                    && chef.NextClick() is { } point)
                {
                    player.Click(point);
                }

                return level.IsGameOver;
            },
            LongestLevel,
            "the level to be lost");
        player.Expect(!level.mGameResult.isLevelComplete, "an idle kitchen to lose the level");
    });

    /// <summary>Pauses by the button, checks that the kitchen stands still and plays on.</summary>
    public static void PauseAWhile(this Player player) => player.Do("pause the level", () =>
    {
        player.TapWhenReady("GamingUI/pause");
        var pause = player.WaitFor<UI_GamePause>();
        float playTime = Level.PlayTime;
        player.StepSeconds(2);
        player.Shoot("pause");
        player.ExpectEqual(playTime, Level.PlayTime, "the play time during the pause");
        player.Tap(pause.View.back);
        player.WaitUntilClosed<UI_GamePause>();
        player.StepSeconds(1);
        player.Expect(Level.PlayTime > playTime, "the level to go on after the pause");
    });

    /// <summary>A new player's way in: the login, the prologue, and the first level, which starts by itself, cooked and won.</summary>
    public static void BeginAsANewPlayer(this Player player)
    {
        player.LogIn();
        player.PlayTheFirstLevel();
    }

    /// <summary>After the login: the prologue, and the first level, which starts by itself, cooked and won.</summary>
    public static void PlayTheFirstLevel(this Player player)
    {
        player.ReadTheStory();
        player.Do("play the first level", () =>
        {
            player.StepUntil(() => GamePlay.CurrentGamePlay is { IsRunning: true }, 60, "the first level to run");
            player.Cook();
            player.TakeTheWin();
        });
    }

    /// <summary>Goes through the ranking and the win panel to the lobby, checking that the coins are credited on Continue.</summary>
    public static void TakeTheWin(this Player player) => player.Do("take the win", () =>
    {
        player.Expect(Level.mGameResult.isLevelComplete, "the level to be won");
        int level = LevelId;
        player.WaitFor<UI_RankingList>(60);
        player.StepSeconds(1);
        player.Shoot($"ranking-{level}");
        player.TapAfterPopUps("Ranking/btnContinue");

        var win = player.WaitFor<UI_WinPanel>();
        int coins = PlayerManager.Inst.GetCoin();
        UiObject next = win.View.no_thanks.IsShown ? win.View.no_thanks : win.View.nextLevel;
        player.StepUntil(() => !player.AnswerPopUp() && next.IsClickable, 60, "the win panel's Continue");
        player.Shoot($"win-{level}");
        player.Tap(next);
        player.Expect(PlayerManager.Inst.GetCoin() > coins, "the level's coins to be credited on Continue");
        player.StepUntil(() => RestaurantController.I!.LocalType == LocalType.Lobby, 60, "the lobby");
        player.ExpectEqual(level + 1, PlayerManager.Inst.OpenLevel(PlayerManager.Inst.CurRestId), "the open level");
    });

    /// <summary>Turns down the offer to play on, and replays from the failure panel.</summary>
    public static void ReplayTheLoss(this Player player) => player.Do("replay the loss", () =>
    {
        int energy = EnergyManager.Inst.CurrentEnergy(EnergyTypes.CommonEnergy);
        player.StepUntil(() => !player.DeclineToPlayOn() && UIKit.Inst.Find<UI_FailedPanel>() is not null, 60, "the failure panel");
        var failure = player.WaitFor<UI_FailedPanel>();
        player.StepSeconds(1);
        player.Shoot($"failure-{LevelId}");
        player.ExpectEqual(energy - 20, EnergyManager.Inst.CurrentEnergy(EnergyTypes.CommonEnergy), "the energy after a loss");
        player.TapWhenReady("failure/replay");
        player.WaitUntilClosed<UI_FailedPanel>();
    });

    /// <summary>Takes the continue offer with what it has chosen if it is open. True if it did.</summary>
    private static bool PlayOn(this Player player)
    {
        if (UIKit.Inst.Find<UI_ContinuePanel>() is not { Window.InAnimation: false } offer || !offer.View.btnOk.IsClickable)
            return false;
        player.Shoot($"continue-{LevelId}");
        player.Tap(offer.View.btnOk);
        player.WaitUntilClosed<UI_ContinuePanel>();
        return true;
    }

    /// <summary>Closes the continue offer if it is open. True if it did.</summary>
    private static bool DeclineToPlayOn(this Player player)
    {
        if (UIKit.Inst.Find<UI_ContinuePanel>() is not { Window.InAnimation: false } offer || !offer.View.Close.IsClickable)
            return false;
        player.Shoot($"continue-{LevelId}");
        player.Tap(offer.View.Close);
        return true;
    }

    private static bool TapIfReady(Player player, UiObject button)
    {
        if (Time.FrameCount % 10 != 0 || !button.IsClickable)
            return false;
        player.Tap(button);
        return false;
    }
}
