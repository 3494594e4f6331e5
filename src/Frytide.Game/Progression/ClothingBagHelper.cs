using Newtonsoft.Json;

namespace Frytide.Game.Progression;

/// <summary>Holds the remotely configured clothing bags and knows which one runs now and whether it has been bought.</summary>
public static class ClothingBagHelper
{
    public const string PurchasedKey = "PurchasedClothingBag";

    private const string RemoteKey = "clothingBag";
    private const string TestFile = "group_common/db/gamedata/clothingbagtestconfig";
    private const int BoosterGift = 1;

    private static List<ClothBagConfig> _bags = [];

    private static DateTime GameNow => UTCTimeStamp.ConvertStampToDateTime(UTCTimeStamp.Now, localTime: false);

    private static long PurchasedAt => DBGameRecord.Model.GetActionTime(PurchasedKey);

    /// <summary>
    /// Reads the list again, in tester mode from the local test file. An empty value clears it; one that cannot be read is
    /// reported and leaves it as it was.
    /// </summary>
    public static void CheckRemoteClothingBagConfig()
    {
        string json = QuillfenCommands.TESTER_FOR_GAME
            ? QFResManager.Inst.LoadTextAsset(TestFile)
            : QFRemoteConfigFirebase.Inst.GetConfig<string>(RemoteKey) ?? "";
        if (json.Length == 0)
        {
            _bags = [];
            return;
        }

        try
        {
            _bags = JsonConvert.DeserializeObject<List<ClothBagConfig>>(json) ?? [];
        }
        catch (JsonException error)
        {
            Log.Error($"{RemoteKey} is not a list of clothing bags: {error.Message}");
        }
    }

    /// <summary>The first bag with three sound clauses that is running now and has not been bought.</summary>
    public static ClothBagConfig? GetCurrentClothingBagConfig()
    {
        var now = GameNow;
        return _bags.Find(bag =>
            Array.TrueForAll(bag.Clauses, CheckClothingBagClause)
            && !IsClothingBagPurchased(bag)
            && bag.StartDateTime is { } start && start <= now
            && bag.EndDateTime is { } end && now < end);
    }

    /// <summary>
    /// A suit with a release time stays out of the shop until then, unless it belongs to the running bag and a bag was bought in
    /// the month of its release.
    /// </summary>
    public static bool CanShowSuit(string suitKey, string? liftBanTime)
    {
        if (string.IsNullOrEmpty(liftBanTime) || ClothBagConfig.ParseTime(liftBanTime) is not { } release || GameNow >= release)
        {
            return true;
        }

        if (GetCurrentClothingBagConfig() is not { } bag || !Array.Exists(bag.Clauses, clause => clause?.ClothingKey == suitKey))
        {
            return false;
        }

        var bought = UTCTimeStamp.ConvertStampToDateTime(PurchasedAt, localTime: false);
        return PurchasedAt > 0 && bought.Year == release.Year && bought.Month == release.Month;
    }

    /// <summary>A bag whose start cannot be read counts as bought, so nothing is sold for a period nobody can tell.</summary>
    public static bool IsClothingBagPurchased(ClothBagConfig bag) =>
        ClothBagConfig.ParseTime(bag.StartTime) is not { } start || (PurchasedAt > 0 && PurchasedAt >= UTCTimeStamp.ConvertDateTimeToStamp(start));

    public static void RecordPurchasedClothingBag()
    {
        DBGameRecord.Model.SetActionTime(PurchasedKey, UTCTimeStamp.Now);
        DBGameRecord.Flush();
    }

    /// <summary>Forgets the purchase, so that the running bag is offered again.</summary>
    public static void ClearClothingBagPurchasedTag()
    {
        DBGameRecord.Model.SetActionTime(PurchasedKey, 0);
        DBGameRecord.Flush();
    }

    /// <summary>The suit exists, and a booster given with it exists too.</summary>
    public static bool CheckClothingBagClause(ClothingClause? clause)
    {
        if (clause is not { Price: > 0 } || !FashionSuitProperty.IsExist(clause.ClothingKey))
        {
            return false;
        }

        return clause.GiftType != BoosterGift || BoostsProperty.IsExist(int.TryParse(clause.GiftKey, out int booster) ? booster : 0);
    }
}
