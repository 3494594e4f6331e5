using System.Globalization;

namespace Frytide.Game.DevTools;

public static partial class QuillfenCommands
{
    private const int LevelsPerRestaurant = 120;

    private static readonly string[] LanguageCodes = ["en", "zh-cn", "zh-tw", "fr", "it", "de", "es", "pt", "th", "id", "ar", "hi", "jp"];

    private static PlayerManager Player => PlayerManager.Inst;

    [ConsoleCommand("energy", "获得能量 【多少个】")]
    public static void GiveMeEnergy(int n = 100)
    {
        var pool = Player.CurRestMode == RestMode.Restaurant ? EnergyTypes.CommonEnergy : EnergyTypes.FoodTruckEnergy;
        EnergyManager.Inst.AddEnergy(pool, n, "Command");
        Log.Info($"成功获得能量：{n}");
    }

    [ConsoleCommand("recloth", "重新购买服装礼包")]
    public static void RepurchaseClothBag()
    {
        ClothingBagHelper.ClearClothingBagPurchasedTag();
        QFEventManager.GetInstance().DispatchEvent(RefreshMainPanelEvent.Create());
        Log.Info("成功重置服装礼包状态");
    }

    [ConsoleCommand("gem", "获得钻石 【多少个】")]
    public static void GiveMeGem(int n = 50)
    {
        Player.GainGameGem(n, SourceType.Command);
        UI_GameTitle.RefreshDisplay(RefreshDisplayEffectType.Popup, ResType.gem, n);
        Log.Info($"成功获得钻石{n}");
    }

    [ConsoleCommand("bd", "获得道具碎片 【多少个】")]
    public static void GiveMeBD(int n = 50)
    {
        Player.GainBoosterDebris(n, SourceType.Command);
        QFEventManager.GetInstance().DispatchEvent(BoosterDebrisManager.Event_RefreshCount);
        Log.Info($"成功获得道具碎片：{n}");
    }

    [ConsoleCommand("coin", "获得金币 【多少个】")]
    public static void GiveMeMoney(int n = 50)
    {
        Player.GainGameCoin(n, SourceType.Command);
        UI_GameTitle.RefreshDisplay(RefreshDisplayEffectType.Popup, ResType.coin, n);
        Log.Info($"成功获得金币{n}");
    }

    [ConsoleCommand("voucher", "获得 服装券 【多少个】")]
    public static void GiveMeVoucher(int n = 50)
    {
        Player.GainVoucher(n, SourceType.Command);
        UI_GameTitle.RefreshDisplay(RefreshDisplayEffectType.Popup, ResType.voucher, n);
        Log.Info($"成功获得服装券{n}");
    }

    [ConsoleCommand("refreshshop", "刷新商店售卖服装")]
    public static void RefreshFashionShop()
    {
        FashionManager.Inst.RefreshOnSaleSuits();
        Log.Info("成功刷新商店套装");
    }

    [ConsoleCommand("level", "设置当前常规餐厅开启关卡 [多少关]")]
    public static void OPenLevel(int n = 1)
    {
        int restId = Player.CurRestId;
        var restaurant = RestaurantDataManager.GetInstance().GetRestaurant(restId);
        bool inRestaurant = Player.CurRestMode == RestMode.Restaurant;
        if (inRestaurant || n <= (restaurant?.level_count ?? 0))
            Player.SetOpenLevel(restId, n);
        if (UIKit.Inst.Find<UI_GameBegins>() is { } begins)
        {
            LocalSettings.Model.RecommendItems.Clear();
            LocalSettings.Flush();
            begins.RefreshGameBegin();
        }

        Log.Info($"成功设置当前餐厅开启关卡{n}");
        var record = DBGameRecord.Model;
        if (n > LevelsPerRestaurant && inRestaurant)
        {
            if (!record.IsRestaurantUnlocked(restId + 1))
                record.UnlockRestaurant(restId + 1);
            record.max_rest_id = Math.Max(record.max_rest_id, Math.Min(restId + 1, GameDef.MAX_DESIGN_REST_ID));
        }

        DBGameRecord.Flush();
    }

    [ConsoleCommand("MRT", "设置最大餐厅 id")]
    public static void MRT(int id)
    {
        var record = DBGameRecord.Model;
        if (record.max_rest_id >= id)
            return;
        for (int restId = record.max_rest_id + 1; restId <= id; restId++)
            record.UnlockRestaurant(restId);
        record.max_rest_id = id;
        DBGameRecord.Flush();
    }

    [ConsoleCommand("Starter", "清除新手礼包!【true/false】")]
    public static void Starter(bool bought)
    {
        DBGameRecord.Model.RecordBehavior("buy_noobpack", bought);
        DBGameRecord.Flush();
    }

    [ConsoleCommand("da", "是否可以设计形象!【true/false】")]
    public static void EnableDesignAppearance(bool on)
    {
        LocalSettings.Model.EnableDesignAppearance = on;
        LocalSettings.Flush();
    }

    [ConsoleCommand("allsuits", "添加数据表中配置的所有服装")]
    public static void AddAllSuit()
    {
        foreach (var suit in FashionSuitProperty.ReadList())
            DBCharFormData.Model.OwnSuits.Add(suit.Key);
        DBCharFormData.Flush();
    }

    [ConsoleCommand("addsuit", "增加一套服装,比如增加第33套服装：addsuit 33")]
    public static void AddSuit(int index)
    {
        string key = SuitKey(index);
        if (FashionSuitProperty.Read(key) == null)
            return;
        DBCharFormData.Model.OwnSuits.Add(key);
        DBCharFormData.Flush();
    }

    [ConsoleCommand("rmsuit", "删除一套服装,比如增加第33套服装：rmsuit 33")]
    public static void RemoveSuit(int index)
    {
        string key = SuitKey(index);
        if (FashionSuitProperty.Read(key) != null && DBCharFormData.Model.OwnSuits.Remove(key))
            DBCharFormData.Flush();
    }

    [ConsoleCommand("showsuitkey", "衣服商店和衣橱 是否显示服装key：showsuitkey [true/false]")]
    public static void ShowSuitKey(bool show)
    {
        LocalSettings.Model.ShowSuitKey = show;
        LocalSettings.Flush();
    }

    [ConsoleCommand("Lan", "设置游戏语言： [en(english英语),zh-cn(简体中文),zh-tw(繁體中文),fr(French法语),it(Italian意大利语),de(German德语),es(Spanish西班牙语),pt(Portugese葡萄牙语)],th(Thai泰语),id(Indonesian印度尼西亚语),ar(Arabic阿拉伯语),hi(Hindi印地语)")]
    public static void SetLanguage(string code)
    {
        if (Array.IndexOf(LanguageCodes, code) < 0)
            return;
        TESTER_LANGUAGE = code;
        LocalSettings.Model.DefaultLan = code;
        LocalSettings.Flush();
    }

    [ConsoleCommand("hres", "设置高分辨率")]
    public static void SetHighResolution() => DisplayAdaption.Inst.SetResolution(DisplayAdaption.DisplayResolution.HIGH);

    [ConsoleCommand("mres", "设置中等分辨率")]
    public static void SetMediumResolution() => DisplayAdaption.Inst.SetResolution(DisplayAdaption.DisplayResolution.MEDIUM);

    [ConsoleCommand("lres", "设置低分辨率")]
    public static void SetLowResolution() => DisplayAdaption.Inst.SetResolution(DisplayAdaption.DisplayResolution.LOW);

    [ConsoleCommand("anr", "测试ANR")]
    public static void TestANR() => PreemptANR.Inst.TestAnr();

    [ConsoleCommand("rank", "测试排行榜")]
    public static void TestRank() => UIKit.Inst.Create<UI_RankingList>()?.PlayParticles(true);

    [ConsoleCommand("FU", "上传本地游戏数据文件！")]
    public static void FU()
    {
        if (ReportUpload.Send(Path.Combine(LocalDBDriverJson.ModelFileDir, "0")) is { } stamp)
            Log.Info($"关卡记录文件：‘{stamp}.zip’已经上传完毕,如果报告Bug的话.请把这个文件名也备注上");
    }

    [ConsoleCommand("FULv", "上传本地关卡数据文件！")]
    public static void FULv()
    {
        if (ReportUpload.Send(Path.Combine(App.DataPath, "leveldata"), "_lv") is { } stamp)
            Log.Info($"关卡数据文件：‘{stamp}’已经上传完毕,如果报告Bug的话.请把这个文件名也备注上");
    }

    private static string SuitKey(int index) => "Teyla" + index.ToString("000", CultureInfo.InvariantCulture);
}
