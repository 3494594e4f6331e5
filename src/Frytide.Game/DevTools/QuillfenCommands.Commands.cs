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
        if (Preferences.HasKey(MaxSignRestKey))
            GameDef.MAX_DESIGN_REST_ID = Math.Max(GameDef.MAX_DESIGN_REST_ID, Preferences.GetInt(MaxSignRestKey));
    }

    [ConsoleCommand("openSP", "打开剧情预览界面")]
    public static void OpenStoryPreview() => UIKit.Inst.Create<UI_StoryPreview>();

    [ConsoleCommand("exppkg", "提前所有物品的送达时间【秒数】")]
    public static void ExpressPackage(int seconds) => ExpressPackageHelper.AddArrivedTime(seconds);

    [ConsoleCommand("signrest", "设置最大游玩餐厅【餐厅id】")]
    public static void ChangeMaxSignRest(int id)
    {
        Preferences.SetInt(MaxSignRestKey, Math.Clamp(id, 1, RestaurantProperty.ReadList().Count));
        Preferences.Save();
    }

    [ConsoleCommand("skipad", "设置跳过广告！【true/false】")]
    public static void SkipAds(bool on)
    {
        SKIP_ADS = on;
        LocalSettings.Model.SkipAds = on;
        LocalSettings.Flush();
    }

    [ConsoleCommand("playad", "播放奖励视频广告")]
    public static void PlayRewardedAds()
    {
        if (AdsManager.Inst.IsVideoLoaded())
            AdsManager.Inst.PlayVideo(SourceType.LobbyR);
    }

    [ConsoleCommand("tester", "开/关所有界面的测试功能按钮,可跳剧情，显示关卡列表【true/false】")]
    public static void OpenTester(bool on = true)
    {
        TESTER_FOR_GAME = on;
        LocalSettings.Model.TesterShow = on;
        LocalSettings.Flush();
    }

    [ConsoleCommand("spin", "抽奖次数 【多少次】")]
    public static void SpinTimes(int times)
    {
        DBGameRecord.Model.SpinTimes = times;
        Log.Info($"抽奖次数{DBGameRecord.Model.SpinTimes}");
    }

    [ConsoleCommand("clearadctu", "清除看广告延续关卡的记录")]
    public static void ClearContinueLevelAds()
    {
        DBGameRecord.Model.IsWatchedADForContinue = false;
        DBGameRecord.Flush();
        Log.Info("已经清除看广告延续关卡记录啦！");
    }

    [ConsoleCommand("passlevel", "成功结束本关")]
    public static void passlevel()
    {
        if (GamePlay.CurrentGamePlay is { IsRunning: true, IsGameOver: false } play)
            play.ForceWin();
    }

    [ConsoleCommand("modiFun", "开启/关闭优化功能")]
    public static void modiFun(int id)
    {
        RemoteDbBundle.Inst.OptimizedFunId = id;
        LocalSettings.Model.OptimizedFunId = id;
        LocalSettings.Flush();
    }
}
