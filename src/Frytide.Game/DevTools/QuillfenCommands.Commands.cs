/*
 * Prepares tester mode at start-up and offers console commands for adverts, the tester switch,
 * wheel spins, winning a level and other test settings. Several commands set both the value in use
 * and its copy in LocalSettings, then flush the settings. Init reads back the language on every
 * run, but the stored restaurant limit only when TESTER_FOR_GAME is already on.
 */
namespace Frytide.Game.DevTools;

public static partial class QuillfenCommands
{
    private const string MaxSignRestKey = "MaxSignRestId";

    /// <summary>Runs once at start-up, before the language is applied: it takes the tester's language and, in tester mode, its data.</summary>
    public static void Init()
    {
        TESTER_LANGUAGE = LocalSettings.Model.DefaultLan;
        if (!TESTER_FOR_GAME)
            return;
        GameTipDataManager.Inst.Init();
        GuideDataManger.GetInstance().Init();
        UIKit.Inst.SetUIPackageBranch();
        // The stored limit can raise MAX_DESIGN_REST_ID but not lower it: against a limit of 10, a
        // stored 12 gives 12 and a stored 5 leaves 10.
        if (Preferences.HasKey(MaxSignRestKey))
            GameDef.MAX_DESIGN_REST_ID = Math.Max(GameDef.MAX_DESIGN_REST_ID, Preferences.GetInt(MaxSignRestKey));
    }

    [ConsoleCommand("openSP", "Opens the story preview")]
    public static void OpenStoryPreview() => UIKit.Inst.Create<UI_StoryPreview>();

    [ConsoleCommand("exppkg", "Brings every delivery forward [seconds]")]
    public static void ExpressPackage(int seconds) => ExpressPackageHelper.AddArrivedTime(seconds);

    [ConsoleCommand("signrest", "Sets the last restaurant that can be played [restaurant id]")]
    public static void ChangeMaxSignRest(int id)
    {
        // The id is held between 1 and the number of restaurant rows, so with 20 rows an entry of
        // 50 is stored as 20. GameDef is not changed here; Init applies the value when it next
        // runs in tester mode.
        Preferences.SetInt(MaxSignRestKey, Math.Clamp(id, 1, RestaurantProperty.ReadList().Count));
        Preferences.Save();
    }

    [ConsoleCommand("skipad", "Skips adverts [true/false]")]
    public static void SkipAds(bool on)
    {
        SKIP_ADS = on;
        LocalSettings.Model.SkipAds = on;
        LocalSettings.Flush();
    }

    [ConsoleCommand("playad", "Plays a rewarded advert")]
    public static void PlayRewardedAds()
    {
        // Without a loaded video the command does nothing.
        if (AdsManager.Inst.IsVideoLoaded())
            AdsManager.Inst.PlayVideo(SourceType.LobbyR);
    }

    [ConsoleCommand("tester", "Turns the testers' buttons on every screen on or off: skip the story, list the levels [true/false]")]
    public static void OpenTester(bool on = true)
    {
        TESTER_FOR_GAME = on;
        LocalSettings.Model.TesterShow = on;
        LocalSettings.Flush();
    }

    [ConsoleCommand("spin", "Sets the wheel's spins [how many]")]
    public static void SpinTimes(int times)
    {
        DBGameRecord.Model.SpinTimes = times;
        Log.Info($"抽奖次数{DBGameRecord.Model.SpinTimes}");
    }

    [ConsoleCommand("clearadctu", "Clears the record of levels played on after an advert")]
    public static void ClearContinueLevelAds()
    {
        DBGameRecord.Model.IsWatchedADForContinue = false;
        DBGameRecord.Flush();
        Log.Info("已经清除看广告延续关卡记录啦！");
    }

    [ConsoleCommand("passlevel", "Wins this level")]
    public static void passlevel()
    {
        // Only a level that is running and not yet over can be won, so the command has no effect
        // outside play or after the end.
        if (GamePlay.CurrentGamePlay is { IsRunning: true, IsGameOver: false } play)
            play.ForceWin();
    }

    [ConsoleCommand("modiFun", "Sets which optimised feature is on [feature id]")]
    public static void modiFun(int id)
    {
        RemoteDbBundle.Inst.OptimizedFunId = id;
        LocalSettings.Model.OptimizedFunId = id;
        LocalSettings.Flush();
    }
}
