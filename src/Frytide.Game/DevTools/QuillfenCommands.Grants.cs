/*
 * Offers console commands that hand out currency, energy and outfits, move level and restaurant
 * progress, and set the language, picture quality and other options. Currency goes through
 * PlayerManager, followed by a display refresh or an event, while progress, outfits and settings
 * are written to a data model and flushed. Commands that take an outfit number turn it into a
 * table key with SuitKey. The two upload commands hand a folder to ReportUpload and log the
 * archive's name only if one comes back.
 */
using System.Globalization;

namespace Frytide.Game.DevTools;

public static partial class QuillfenCommands
{
    /// <summary>
    /// OPenLevel treats a level above this as the end of a restaurant and then opens the next one.
    /// </summary>
    private const int LevelsPerRestaurant = 120;

    /// <summary>
    /// SetLanguage accepts only these codes. Its help text repeats the list, so the two have to
    /// change together.
    /// </summary>
    private static readonly string[] LanguageCodes = ["en", "zh-cn", "zh-tw", "fr", "it", "de", "es", "pt", "th", "id", "ar", "hi", "jp"];

    private static PlayerManager Player => PlayerManager.Inst;

    [ConsoleCommand("energy", "Gives energy [how much]")]
    public static void GiveMeEnergy(int n = 100)
    {
        // Restaurant mode has its own energy pool and all other modes share the food truck one, so
        // the grant goes to the pool of the mode being played.
        var pool = Player.CurRestMode == RestMode.Restaurant ? EnergyTypes.CommonEnergy : EnergyTypes.FoodTruckEnergy;
        EnergyManager.Inst.AddEnergy(pool, n, "Command");
        Log.Info($"成功获得能量：{n}");
    }

    [ConsoleCommand("recloth", "Lets the outfit pack be bought again")]
    public static void RepurchaseClothBag()
    {
        ClothingBagHelper.ClearClothingBagPurchasedTag();
        // The event is sent after the tag is cleared, so that its listeners find the new state.
        QFEventManager.GetInstance().DispatchEvent(RefreshMainPanelEvent.Create());
        Log.Info("成功重置服装礼包状态");
    }

    [ConsoleCommand("gem", "Gives gems [how many]")]
    public static void GiveMeGem(int n = 50)
    {
        Player.GainGameGem(n, SourceType.Command);
        UI_GameTitle.RefreshDisplay(RefreshDisplayEffectType.Popup, ResType.gem, n);
        Log.Info($"成功获得钻石{n}");
    }

    [ConsoleCommand("bd", "Gives booster pieces [how many]")]
    public static void GiveMeBD(int n = 50)
    {
        Player.GainBoosterDebris(n, SourceType.Command);
        QFEventManager.GetInstance().DispatchEvent(BoosterDebrisManager.Event_RefreshCount);
        Log.Info($"成功获得道具碎片：{n}");
    }

    [ConsoleCommand("coin", "Gives coins [how many]")]
    public static void GiveMeMoney(int n = 50)
    {
        Player.GainGameCoin(n, SourceType.Command);
        UI_GameTitle.RefreshDisplay(RefreshDisplayEffectType.Popup, ResType.coin, n);
        Log.Info($"成功获得金币{n}");
    }

    [ConsoleCommand("voucher", "Gives outfit tickets [how many]")]
    public static void GiveMeVoucher(int n = 50)
    {
        Player.GainVoucher(n, SourceType.Command);
        UI_GameTitle.RefreshDisplay(RefreshDisplayEffectType.Popup, ResType.voucher, n);
        Log.Info($"成功获得服装券{n}");
    }

    [ConsoleCommand("refreshshop", "Puts new outfits on sale in the shop")]
    public static void RefreshFashionShop()
    {
        FashionManager.Inst.RefreshOnSaleSuits();
        Log.Info("成功刷新商店套装");
    }

    [ConsoleCommand("level", "Sets the level this restaurant has reached [level]")]
    public static void OPenLevel(int n = 1)
    {
        int restId = Player.CurRestId;
        var restaurant = RestaurantDataManager.GetInstance().GetRestaurant(restId);
        bool inRestaurant = Player.CurRestMode == RestMode.Restaurant;
        // Restaurant mode accepts any level. In other modes a level above the restaurant's
        // level_count is not set, and a restaurant without data counts as having 0 levels.
        if (inRestaurant || n <= (restaurant?.level_count ?? 0))
            Player.SetOpenLevel(restId, n);
        if (UIKit.Inst.Find<UI_GameBegins>() is { } begins)
        {
            // The recommended items are cleared before the open window is refreshed, so that the
            // refresh runs without the old ones.
            LocalSettings.Model.RecommendItems.Clear();
            LocalSettings.Flush();
            begins.RefreshGameBegin();
        }

        Log.Info($"成功设置当前餐厅开启关卡{n}");
        var record = DBGameRecord.Model;
        // At restaurant 4, level 121 unlocks restaurant 5, while level 120 does not.
        if (n > LevelsPerRestaurant && inRestaurant)
        {
            if (!record.IsRestaurantUnlocked(restId + 1))
                record.UnlockRestaurant(restId + 1);
            // The record is not lowered here, and the raise stops at MAX_DESIGN_REST_ID. With both
            // at 5, passing restaurant 5 unlocks restaurant 6 but leaves max_rest_id at 5.
            record.max_rest_id = Math.Max(record.max_rest_id, Math.Min(restId + 1, GameDef.MAX_DESIGN_REST_ID));
        }

        DBGameRecord.Flush();
    }

    [ConsoleCommand("MRT", "Sets the last restaurant id")]
    public static void MRT(int id)
    {
        var record = DBGameRecord.Model;
        // The command only moves forward; an id at or below the record changes nothing.
        if (record.max_rest_id >= id)
            return;
        // The restaurants in between are unlocked as well: going from 3 to 6 unlocks 4, 5 and 6.
        for (int restId = record.max_rest_id + 1; restId <= id; restId++)
            record.UnlockRestaurant(restId);
        record.max_rest_id = id;
        DBGameRecord.Flush();
    }

    [ConsoleCommand("Starter", "Clears the starter pack [true/false]")]
    public static void Starter(bool bought)
    {
        DBGameRecord.Model.RecordBehavior("buy_noobpack", bought);
        DBGameRecord.Flush();
    }

    [ConsoleCommand("da", "Whether the chef's look may be designed [true/false]")]
    public static void EnableDesignAppearance(bool on)
    {
        LocalSettings.Model.EnableDesignAppearance = on;
        LocalSettings.Flush();
    }

    [ConsoleCommand("allsuits", "Adds every outfit of the outfit table")]
    public static void AddAllSuit()
    {
        foreach (var suit in FashionSuitProperty.ReadList())
            DBCharFormData.Model.OwnSuits.Add(suit.Key);
        DBCharFormData.Flush();
    }

    [ConsoleCommand("addsuit", "Adds an outfit, such as the 33rd: addsuit 33")]
    public static void AddSuit(int index)
    {
        string key = SuitKey(index);
        // A number without a row in the outfit table is ignored, so no unknown key enters the
        // player's outfits.
        if (FashionSuitProperty.Read(key) == null)
            return;
        DBCharFormData.Model.OwnSuits.Add(key);
        DBCharFormData.Flush();
    }

    [ConsoleCommand("rmsuit", "Removes an outfit, such as the 33rd: rmsuit 33")]
    public static void RemoveSuit(int index)
    {
        string key = SuitKey(index);
        // The data is flushed only when the key is in the table and Remove reports that the outfit
        // was owned.
        if (FashionSuitProperty.Read(key) != null && DBCharFormData.Model.OwnSuits.Remove(key))
            DBCharFormData.Flush();
    }

    [ConsoleCommand("showsuitkey", "Shows the outfit keys in the outfit shop and wardrobe [true/false]")]
    public static void ShowSuitKey(bool show)
    {
        LocalSettings.Model.ShowSuitKey = show;
        LocalSettings.Flush();
    }

    [ConsoleCommand("Lan", "Sets the game's language, one of:\n    en English, zh-cn 简体中文, zh-tw 繁體中文, fr Français, it Italiano, " +
        "de Deutsch, es Español, pt Português, th ไทย, id Bahasa Indonesia, ar العربية, hi हिन्दी, jp 日本語")]
    public static void SetLanguage(string code)
    {
        // The match is exact and case-sensitive, so EN or zh-CN is ignored.
        if (Array.IndexOf(LanguageCodes, code) < 0)
            return;
        // The value in use and the saved default change together; Init copies the saved one back
        // at the next start.
        TESTER_LANGUAGE = code;
        LocalSettings.Model.DefaultLan = code;
        LocalSettings.Flush();
    }

    [ConsoleCommand("hres", "Sets the high picture quality")]
    public static void SetHighResolution() => DisplayAdaption.Inst.SetResolution(DisplayAdaption.DisplayResolution.HIGH);

    [ConsoleCommand("mres", "Sets the medium picture quality")]
    public static void SetMediumResolution() => DisplayAdaption.Inst.SetResolution(DisplayAdaption.DisplayResolution.MEDIUM);

    [ConsoleCommand("lres", "Sets the low picture quality")]
    public static void SetLowResolution() => DisplayAdaption.Inst.SetResolution(DisplayAdaption.DisplayResolution.LOW);

    [ConsoleCommand("anr", "Tries the watch for a frozen game")]
    public static void TestANR() => PreemptANR.Inst.TestAnr();

    [ConsoleCommand("rank", "Opens the ranking with its celebration")]
    public static void TestRank() => UIKit.Inst.Create<UI_RankingList>()?.PlayParticles(true);

    [ConsoleCommand("FU", "Uploads the game's data file from this device")]
    public static void FU()
    {
        // Send holds up the game until the upload has succeeded or failed, and a null result skips
        // the message.
        if (ReportUpload.Send(Path.Combine(LocalDBDriverJson.ModelFileDir, "0")) is { } stamp)
            Log.Info($"关卡记录文件：‘{stamp}.zip’已经上传完毕,如果报告Bug的话.请把这个文件名也备注上");
    }

    [ConsoleCommand("FULv", "Uploads the level data file from this device")]
    public static void FULv()
    {
        // The suffix ends the archive's name, so a level archive differs from one that FU makes in
        // the same second.
        if (ReportUpload.Send(LevelDataMouldGenerator.ExLevFileDir, "_lv") is { } stamp)
            Log.Info($"关卡数据文件：‘{stamp}’已经上传完毕,如果报告Bug的话.请把这个文件名也备注上");
    }

    /// <summary>
    /// The number is padded to three digits: 33 gives Teyla033, while 1000 keeps its four digits.
    /// </summary>
    private static string SuitKey(int index) => "Teyla" + index.ToString("000", CultureInfo.InvariantCulture);
}
