/*
 * Reads the references that the game assembly's own types make and compares them with a list of
 * permitted ones. FeatureTypesNamedBy takes what TypeReferences finds for a type, lifts each
 * result to its outermost type with Outer and keeps those whose Folder lies outside the lower
 * layers. The first test compares these pairs with Allowed in both directions, so a new reference
 * and an outdated entry both fail it. The second runs the same search on the two small classes at
 * the end, to show that it finds what it should and reports nothing else.
 */
using System.Reflection;

namespace Frytide.Game.Tests.Layers;

/// <summary>
/// Holds the layers of the game: the foundation and the tables lie below the features, so they name none of their types, but for
/// the few calls listed here that their own work makes, each with its reason.
/// </summary>
public class LayerTests
{
    /// <summary>
    /// The ending dot matters: Folder and Name cut off exactly this prefix, and the names in
    /// Allowed are written without it.
    /// </summary>
    private const string Game = "Frytide.Game.";
    /// <summary>
    /// Compared with the first part of the namespace after the prefix. References between these two
    /// are not reported, as neither counts as a feature.
    /// </summary>
    private static readonly string[] Lower = ["Foundation", "Config"];

    /// <summary>
    /// Reasons shared by several entries of Allowed. The first test only requires that an entry's
    /// reason is not blank; whether it is true is for the reader to judge.
    /// </summary>
    private const string RowValue = "a table row carries its price, reward or items as the value types that the player's records hold too";
    private const string PlayerLevels = "the tables answer with what the player has reached: upgrade levels, opened levels, seen stories";
    private const string Tables = "every table and text is read through the resource manager's loader";
    private const string StoredSettings = "the switches and the quality the player chose are kept in the device's stored settings";

    /// <summary>A type of the lower layers, the feature types that it may name, and why.</summary>
    private static readonly (string From, string[] To, string Why)[] Allowed =
    [
        ("Config.Cookware.CookwareColumns`1", ["PlayerData.Values.Price"], RowValue),
        ("Config.Cookware.CookwareDataManager", ["PlayerData.Values.Price"], RowValue),
        ("Config.DressUp.FashionSuitProperty", ["PlayerData.Values.Price"], RowValue),
        ("Config.Foods.FoodProperty", ["PlayerData.Values.Price"], RowValue),
        ("Config.Restaurants.DecorateProperty", ["PlayerData.Values.Price"], RowValue),
        ("Config.Restaurants.ParseSceneConfig", ["PlayerData.Values.ItemCollect"], RowValue),
        ("Config.Restaurants.SceneConfigProperty", ["PlayerData.Values.ItemCollect"], RowValue),
        ("Config.Rewards.RestaurantRewardProperty", ["PlayerData.Values.Reward"], RowValue),
        ("Config.Rewards.TruckRewardProperty", ["Modes.FoodTruck.FoodTruckReward"], "a truck level's rewards are the truck's own reward entries"),
        ("Config.Shop.BoostsProperty", ["PlayerData.Values.Price", "Kitchen.Model.Boosters.ItemProperty"],
            "a booster row carries its price and the kitchen's item properties that it changes"),
        ("Config.Shop.PropDataManager", ["Kitchen.Model.Boosters.ItemProperty", "Kitchen.Model.Boosters.GameItemPropertiesMgr"],
            "completing the booster rows turns their property names into the kitchen's item properties"),
        ("Config.Cookware.CookwareInfo", ["PlayerData.Player.PlayerManager", "PlayerData.Records.DBUpgradeMapBase", "PlayerData.Database.IDBObjectModel`1"],
            PlayerLevels),
        ("Config.Foods.FoodDataManager",
            ["PlayerData.Values.Price", "PlayerData.Player.PlayerManager", "PlayerData.Records.DBUpgradeMapBase", "PlayerData.Database.IDBObjectModel`1",
                "Resources.QFResManager"], PlayerLevels + "; " + Tables),
        ("Config.Foods.IngredientDataManager", ["Resources.QFResManager"], Tables),
        ("Config.Generation.LevelDataMouldGenerator",
            ["PlayerData.Player.PlayerManager", "PlayerData.Records.DBGameRecord", "PlayerData.Records.DBRestData", "PlayerData.Records.DBUpgradeMapBase",
                "PlayerData.Database.DBList`1", "Progression.Tasks.TaskHelper"],
            "the levels made beyond the last are drawn from the player's progress, upgrades and daily tasks"),
        ("Config.Guides.GuideDataManger", ["Tutorial.GuideStep"], "each guide row becomes the tutorial's steps"),
        ("Config.Story.StoryConfig", ["PlayerData.Records.DBGameRecord", "Resources.QFResManager"], PlayerLevels + "; " + Tables),
        ("Config.Tables.ConfigSchema", ["Progression.ClothBagConfig"], "the clothing bag's offers are read as a table"),
        ("Config.Tables.ConfigAssetManager`1", ["Resources.QFResManager", "Resources.IResLoader"],
            Tables + ", a restaurant's part of a table with the restaurant's load"),
        ("Config.Tables.ConfigText", ["Resources.QFResManager", "Resources.IResLoader"], Tables),
        ("Config.Texts.GameTipDataManager", ["PlayerData.Records.DBGameRecord"], PlayerLevels),
        ("Config.Variants.RemoteDbBundle",
            ["PlayerData.Player.PlayerManager", "PlayerData.Records.DBGameRecord", "PlayerData.Records.LocalSettings", "Resources.QFResManager",
                "Services.Platform.QFRemoteConfigFirebase", "Services.Platform.Analytics.QFGameAnalytics", "DevTools.QuillfenCommands"],
            "the variant of the tables is chosen by the remote configuration or the tester, kept with the player and reported"),
        ("Foundation.Animation.QuillfenBezier", ["Resources.UiTexture"], "the flying trail is made of copies of a loaded texture"),
        ("Foundation.Display.DisplayAdaption", ["PlayerData.Database.DBService", "PlayerData.Records.LocalSettings"], StoredSettings),
        ("Foundation.Media.MediaManager",
            ["PlayerData.Database.DBService", "PlayerData.Records.LocalSettings", "Resources.QFResManager", "Resources.IResLoader"],
            StoredSettings + "; the sounds are loaded as assets"),
        ("Foundation.Loading.AsyncLoader`2", ["Ui.Framework.UIKit", "Ui.Framework.UIManager", "Ui.Framework.IUIParams"],
            "a long job shows its progress on a loading screen"),
        ("Foundation.Loading.SceneLoader", ["Ui.Framework.UIKit", "Ui.Framework.UIManager"], "a scene load closes the screens that do not outlive it"),
        ("Foundation.Settings.GameConfig", ["DevTools.QuillfenCommands"], "a tester's chosen language overrides the device's"),
        ("Foundation.Utilities.QFUtils", ["Services.Platform.QFSysUtils"], "the community page is opened by the system's utilities"),
    ];

    [Fact]
    public void TheFoundationAndTheTablesNameNoFeatureTypeBeyondTheListedCalls()
    {
        // Only outermost types are taken here, because FeatureTypesNamedBy goes down into nested
        // ones itself and reports them under their outer type. The same pair can occur several
        // times with a different Where.
        var found = typeof(GameEntry).Assembly.GetTypes()
            .Where(type => type.DeclaringType is null && Folder(type) is { } folder && Lower.Contains(folder))
            .SelectMany(type => FeatureTypesNamedBy(type).Select(named => (From: Name(type), To: Name(named.Type), named.Where)))
            .Distinct()
            .ToList();

        // Splits each entry into single pairs, so every target is judged alone: the entry for
        // Config.Shop.BoostsProperty gives two, and either can go stale while the other is still
        // in use.
        var allowed = Allowed.SelectMany(entry => entry.To.Select(to => (entry.From, To: to))).ToHashSet();
        // Where is kept in the message but not in the comparison, so a permitted pair is permitted
        // anywhere within the naming type.
        var forbidden = found.Where(reference => !allowed.Contains((reference.From, reference.To)))
            .Select(reference => $"{reference.From} names {reference.To} in {reference.Where}")
            .Distinct();
        // Keeps the list from outgrowing the code: once a listed reference is gone, its target
        // must be removed, or it would quietly permit the same reference later.
        var stale = allowed.Where(pair => !found.Any(reference => (reference.From, reference.To) == pair))
            .Select(pair => $"{pair.From} no longer names {pair.To}: take it off the list");
        // Both kinds of finding are joined into one message, so a single run shows all that has to
        // change.
        Assert.True(!forbidden.Any() && !stale.Any(), string.Join("\n", forbidden.Concat(stale)));
        Assert.All(Allowed, entry => Assert.False(string.IsNullOrWhiteSpace(entry.Why)));
    }

    [Fact]
    public void TheCheckSeesAFeatureTypeInACallALocalAGenericAndALambda()
    {
        // Guards the first test against passing merely because the search finds too little.
        // Superset lets further types turn up, so only these four are required.
        var named = FeatureTypesNamedBy(typeof(Reaching)).Select(reference => Name(reference.Type)).ToHashSet();
        Assert.Superset(
            new HashSet<string> { "PlayerData.Player.PlayerManager", "PlayerData.Records.DBGameRecord", "Kitchen.Play.GamePlay", "Ui.Framework.UIKit" },
            named);
        // The opposite case: a search that reported too much would fail here.
        Assert.Empty(FeatureTypesNamedBy(typeof(StayingLow)));
    }

    /// <summary>The feature types that a type names; its nested and generated types count as its own.</summary>
    private static IEnumerable<(Type Type, string Where)> FeatureTypesNamedBy(Type type) =>
        TypeReferences.Of(type).Select(reference => (Type: Outer(reference.Named), reference.Where))
            .Where(reference => reference.Type.Assembly == typeof(GameEntry).Assembly && Folder(reference.Type) is { } folder && !Lower.Contains(folder))
            .Concat(type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).SelectMany(FeatureTypesNamedBy));

    /// <summary>
    /// Climbs until no declaring type is left, so a type nested two deep is still reported under
    /// the outermost one, the only form that Allowed uses.
    /// </summary>
    private static Type Outer(Type type) => type.DeclaringType is { } outer ? Outer(outer) : type;

    /// <summary>
    /// Turns Frytide.Game.Config.Tables.ConfigText into Config.Tables.ConfigText. A generic type
    /// keeps its backtick and number of parameters, as in ConfigAssetManager`1. The type must lie
    /// under the prefix, which callers ensure by checking Folder first; otherwise the cut would
    /// fall in the wrong place.
    /// </summary>
    private static string Name(Type type) => Outer(type).FullName![Game.Length..];

    /// <summary>
    /// Frytide.Game.Config.Cookware gives Config. A type without a namespace, or directly in
    /// Frytide.Game, gives null and is neither searched nor reported. The types of this test
    /// project give Tests, so it is the assembly check in FeatureTypesNamedBy that keeps them from
    /// counting as features.
    /// </summary>
    private static string? Folder(Type type) => type.Namespace is { } name && name.StartsWith(Game, StringComparison.Ordinal)
        ? name[Game.Length..].Split('.')[0]
        : null;

    /// <summary>Names feature types only where a signature does not show them.</summary>
    private sealed class Reaching
    {
        /// <summary>
        /// Names the record only as a type argument of a private field.
        /// </summary>
        private readonly List<DBGameRecord> _records = [];

        public int Count() => _records.Count;

        /// <summary>
        /// The signature shows just a long; PlayerManager appears only in the call.
        /// </summary>
        public long Gems() => PlayerManager.Inst.Gem;

        /// <summary>
        /// The return type shows only a Func of bool. GamePlay is named inside the lambda, whose
        /// body is compiled into a nested type, so it is found only if the search goes down into
        /// those.
        /// </summary>
        public Func<bool> Playing() => () => GamePlay.CurrentGamePlay != null;

        public void Close()
        {
            // UIKit is held in a local and never appears in the signature.
            var kit = UIKit.Inst;
            kit.UnLoadAllUI(true);
        }
    }

    /// <summary>
    /// Uses another of the game's types, but not one that counts as a feature, so the search must
    /// come back empty.
    /// </summary>
    private sealed class StayingLow
    {
        public float Now() => UTCTimeStamp.NowMs;
    }
}
