/*
 * Holds the colours, part keys and suits that make up the heroine's look, with defaults that give
 * a new record a complete one. Callers read and change the fields through Model, which asks the
 * service for the local record on each access, and then call Flush to start saving.
 */
namespace Frytide.Game.PlayerData.Records;

/// <summary>The heroine's look and wardrobe.</summary>
[LocalDBModel, RemoteDBModel]
public class DBCharFormData() : DBModel(nameof(DBCharFormData))
{
    /// <summary>
    /// Serves as both the worn suit and the only owned one, so a new record never wears a suit it
    /// doesn't own.
    /// </summary>
    private const string FirstSuit = "Teyla000";

    public string BodyColor = "#FFE3CE";
    public string BlusherColor = "#FFFFFFB4";
    public string HairColor = "#EE983A";
    public string BrowsColor = "#DB9760";
    public string EyesColor = "#47D2FF";
    public string MouthColor = "#FF6C51";
    public string HairKey = "hair_1";
    public string HeadKey = "face_1";
    public string BrowsKey = "brows_1";
    public string EyesKey = "eyes_1";
    public string NoseKey = "nose_1";
    public string MouthKey = "mouth_1";
    public string SuitKey = FirstSuit;
    public DBHashSet<string> OwnSuits = [FirstSuit];

    /// <summary>Found in older saves only; <see cref="ShowedSuits"/> has replaced it.</summary>
    public DBList<DBList<string>> FashionGroups = [];

    public DBList<string> ShowedSuits = [];
    public int FashionConfigVersion;
    public long OnSaleSuitsResetTime;
    public DBList<string> OnSaleSuits = [];

    public static DBObject<DBCharFormData> Object => DBService.GetLocalObject<DBCharFormData>();
    public static DBCharFormData Model => Object.Model;

    public static void Flush() => Object.Flush().Forget();
}
