namespace Frytide.Tools.Journeys;

/// <summary>
/// A first-time player in the real game, from a new save: every guide is read and followed, and in the kitchen one tap at a time,
/// each only after a pause to look, with the bot choosing what a person would. In the levels that its recipe keeps free of burning,
/// they do not yet hurry for food that is about to burn. Each level's first try is what counts.
/// </summary>
/// <param name="lookSeconds">How long they look before each tap, in the kitchen and on a guide.</param>
public sealed class Newcomer(Player player, int restaurant, double lookSeconds = Newcomer.LookSeconds)
{
    /// <summary>How long a newcomer looks before each tap unless told otherwise.</summary>
    public const double LookSeconds = 1.5;

    // A step that changes nothing for so long is stuck.
    private const double StuckSeconds = 240;

    // A guide's step is pictured once its hole has closed in.
    private const int ShotDelayFrames = 50;

    private readonly Dictionary<int, Try> _firstTries = [];
    private readonly HashSet<string> _panelsShot = [];
    private double _chefIdle;

    // How long the last frame took on the host's clock: a frame's sixtieth of a second without a window, and in a window as long
    // as the machine took to draw it, so that a look lasts as many seconds as asked on a slow machine too.
    private double _frameSeconds;
    private int _burnt;
    private int _lost;
    private int _burnFreeLevels;
    private double _quiet;

    /// <summary>The first try of each level played so far, by level.</summary>
    public IReadOnlyDictionary<int, Try> FirstTries => _firstTries;

    private static int Reached(int restaurant) => PlayerManager.Inst.OpenLevel(restaurant);

    /// <summary>Logs in, reads the opening story and plays until the level after <paramref name="last"/> is open.</summary>
    public void PlayTo(int last)
    {
        player.LogIn();
        if (Reached(restaurant) < 1)
            throw new InvalidOperationException($"A new save has not opened restaurant {restaurant}: a newcomer plays the one it opens.");
        _burnFreeLevels = Levels.LevelRecipe.Load(RestaurantDataManager.GetInstance().GetRestaurant(restaurant)!.Key).BurnFreeLevels;
        foreach (var guide in GuideFollower.ScreensToCome)
            DBGameRecord.Model.SetGuide(guide);
        var follower = new GuideFollower(player, lookSeconds);
        var (lastGuide, lastLevel, stuck, pendingShot) = ((-1, -1), Reached(restaurant), 0.0, 0);
        while (Reached(restaurant) <= last)
        {
            Watch();
            if (!follower.TapGuide() && !TapKitchen() && !TapScreens() && UIKit.Inst.Find<UI_Story>() is { } story
                && _quiet > lookSeconds && story.View.NextTap.IsClickable)
            {
                player.Tap(story.View.NextTap);
                _quiet = 0;
            }

            double before = Time.RealExact;
            player.Step();
            _frameSeconds = Time.RealExact - before;
            Watch();
            (_quiet, stuck) = (_quiet + _frameSeconds, stuck + _frameSeconds);

            // Progress is a guide that moves on, a level that opens, or play in the kitchen.
            var guide = GuideManager.Inst.GuideState ? (GuideManager.Inst.Run, GuideManager.Inst.StepIdx) : (-1, -1);
            bool hasMoved = guide != lastGuide;
            if (hasMoved)
                (lastGuide, _quiet, pendingShot) = (guide, 0, ShotDelayFrames);
            if (pendingShot > 0 && --pendingShot == 0 && GuideManager.Inst.GuideState)
                player.Shoot($"level{Reached(restaurant)}-{GuideManager.Inst.GuideName}-{GuideManager.Inst.StepIdx}");
            if (hasMoved || Reached(restaurant) != lastLevel || GamePlay.CurrentGamePlay is { IsRunning: true })
                (lastLevel, stuck) = (Reached(restaurant), 0);
            player.Expect(stuck < StuckSeconds, $"progress at level {Reached(restaurant)} within {StuckSeconds} s");
        }
    }

    /// <summary>Pictures each burning and each guest who leaves unserved, and notes the end of each level's first try.</summary>
    private void Watch()
    {
        if (GamePlay.CurrentGamePlay is { } playing && playing.PlayData.totalBurnCount != _burnt)
        {
            _burnt = playing.PlayData.totalBurnCount;
            if (_burnt > 0)
                player.Shoot($"level{playing.LevData.id}-burnt-{_burnt}");
        }

        if (GamePlay.CurrentGamePlay is { } served && served.PlayData.lostCount != _lost)
        {
            _lost = served.PlayData.lostCount;
            if (_lost > 0)
                player.Shoot($"level{served.LevData.id}-lost-{_lost}");
        }

        if (GamePlay.CurrentGamePlay is not { IsGameOver: true } play || play.LevData.restaurant_id != restaurant)
            return;
        int level = play.LevData.id;
        if (!_firstTries.ContainsKey(level))
        {
            bool isLesson = play.MGamingGuide.GuideOrder.MConfig is not null;
            var data = play.PlayData;
            _firstTries[level] = new Try(play.mGameResult.isLevelComplete, data.lostCount, data.totalBurnCount, isLesson,
                play.PlayTime, play.mGameResult.score, play.LevData.score, play.mGameResult.faileReasonType,
                data.totalServedCustomers, data.madeFoods.Values.Sum(), data.heartCount, play.LevData);
        }
    }

    /// <summary>One tap in the kitchen, once the chef has stood still for a look; true if it tapped.</summary>
    private bool TapKitchen()
    {
        if (World.FindComponent<GamingScene>() is not { GamePlay.IsRunning: true } scene || GuideManager.Inst.GuideState)
            return false;
        if (scene.CharController.HasErrands)
        {
            _chefIdle = 0;
            return false;
        }

        _chefIdle += _frameSeconds;
        // Until they have learnt to hurry, they also leave on its machine what it made more of than the guests want, such as the
        // second patty of a grill that cooks two, until a guest asks for it.
        bool isHurried = scene.GamePlay.LevData.id > _burnFreeLevels;
        if (_chefIdle < lookSeconds || new Autoplay.PointerChef(scene, isHurried, savesSpares: isHurried).NextClick() is not { } point)
            return false;
        player.Click(point);
        _chefIdle = 0;
        return true;
    }

    /// <summary>The button that moves the game on: the results, the replay after a loss, Play.</summary>
    private bool TapScreens()
    {
        if (GuideManager.Inst.GuideState || _quiet < lookSeconds)
            return false;
        int played = GamePlay.CurrentGamePlay?.LevData.id ?? 0;
        (UiObject? Button, string? Shot)[] buttons =
        [
            (UIKit.Inst.Find<UI_ContinuePanel>() is { Window.InAnimation: false } offer ? offer.View.Close : null, null),
            (UIKit.Inst.Find<UI_RankingList>()?.View.btnContinue, null),
            (UIKit.Inst.Find<UI_WinPanel>() is { } win ? (win.View.no_thanks.IsShown ? win.View.no_thanks : win.View.nextLevel) : null,
                $"level{played}-won"),
            (UIKit.Inst.Find<UI_FailedPanel>()?.View.replay, $"level{played}-lost"),
            (UIKit.Inst.Find<UI_GameBegins>()?.View.Play, $"level{PlayerLevelManager.Inst.mLevelData?.id}-start"),
            (UIKit.Inst.Find<UI_Main>() is { UIState: UIStates.Showing } hub && !UIKit.Inst.HasOverlayPanel() ? hub.View.Play : null, null),
        ];
        foreach (var (button, shot) in buttons)
        {
            if (button is { IsClickable: true })
            {
                // Each level's start and result panels are pictured once, as the player sees them before she taps on.
                if (shot != null && _panelsShot.Add(shot))
                    player.Shoot(shot);
                player.Click(button.ClickPoint);
                _quiet = 0;
                return true;
            }
        }

        if (!player.AnswerPopUp())
            return false;
        _quiet = 0;
        return true;
    }

    /// <summary>How a level's first try went.</summary>
    /// <param name="Burnt">How often food burnt on a machine.</param>
    /// <param name="IsLesson">The level runs a scripted lesson.</param>
    /// <param name="CoinGoal">The coins the level asks for; 0 when it asks for none.</param>
    /// <param name="Reason">Why a lost try was lost.</param>
    /// <param name="Served">The guests served.</param>
    /// <param name="Dishes">The dishes served.</param>
    /// <param name="Hearts">The hearts that the served guests had left when they paid, all together.</param>
    /// <param name="Level">The level as it was played, with its goals.</param>
    public sealed record Try(bool IsWon, int LostGuests, int Burnt, bool IsLesson, float Seconds, int Coins, int CoinGoal, FailedReason.TYPE Reason,
        int Served, int Dishes, int Hearts, LevelData Level);
}
