using Newtonsoft.Json;

namespace Frytide.Game.Config.DressUp;

/// <summary>One choice of hair, head, brows, eyes, nose or mouth, with its pictures.</summary>
public sealed class FashionFeaturesProperty : NamedTable<FashionFeaturesProperty>
{
    private const string NoImage = "0";

    public static OrderedDictionary<string, List<FashionFeaturesProperty>> PartDict =>
        field ??= new(ReadList().GroupBy(row => row.Part).Select(part => KeyValuePair.Create(part.Key, part.ToList())));

    public string Part { get; set; } = "";
    public int Index { get; set; }
    public List<string> ImageNameList { get; set; } = [];
    public int FromSuit { get; set; }
    public List<string> IconList { get; set; } = [];

    /// <summary>One address for each skin slot, empty where the slot has no picture; null for a feature without pictures.</summary>
    [JsonIgnore]
    public List<string>? ImageUrlList =>
        field ??= ImageNameList.Count == 0 ? null : ImageNameList.ConvertAll(name => name == NoImage ? "" : "Diy/" + PathOf(name));

    [JsonIgnore]
    public string ThumbUrl => field ??= "Diy/" + PathOf("icon");

    [JsonIgnore]
    public List<string> ThumbUrlList => field ??= IconList.ConvertAll(name => "diy/" + PathOf(name));

    public static List<FashionFeaturesProperty>? ReadPartList(string part) => PartDict.GetValueOrDefault(part);

    private string PathOf(string name) => $"group_skin/{Part}/{Index}/{name}";
}
