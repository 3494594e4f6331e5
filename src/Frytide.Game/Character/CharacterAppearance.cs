/*
 * Holds a character's look as colours and keys, and moves it between live properties, pooled
 * copies and a name-to-text map that can become JSON. ToDict writes the map and ParseConfig reads
 * one back through SetProperty; both take their names from the properties, so renaming a property
 * changes the written format. Skin and blush share one entry there, with the blush strength in the
 * alpha. CopyChar fills a pooled instance from the player's look, and ReturnPool ends its use.
 */
using Newtonsoft.Json;

namespace Frytide.Game.Character;

/// <summary>A character's look: six colours, the keys of six features and the key of a suit.</summary>
public class CharacterAppearance
{
    public const string DefaultSuit = "Teyla000";

    protected QFColor _bodyColor;
    protected QFColor _blusherColor;

    /// <summary>The skin. The alpha of a written colour is the strength of the blush; the skin itself stays opaque.</summary>
    public QFColor BodyColor
    {
        get => _bodyColor;
        set
        {
            _bodyColor = value.WithAlpha(1);
            // A colour written with alpha 0.3 gives an opaque skin and a blusher of (1, 1, 1,
            // 0.3). Both fields change together, so setting a new skin colour also replaces the
            // blush strength.
            _blusherColor = new QFColor(1, 1, 1, value.a);
        }
    }

    public QFColor BlusherColor => _blusherColor;

    public QFColor HairColor { get; set; }

    public QFColor BrowsColor { get; set; }

    public QFColor EyesColor { get; set; }

    public QFColor MouthColor { get; set; }

    public string? HairKey { get; set; }

    public string? HeadKey { get; set; }

    public string? BrowsKey { get; set; }

    public string? EyesKey { get; set; }

    public string? NoseKey { get; set; }

    public string? MouthKey { get; set; }

    public string? SuitKey { get; set; } = DefaultSuit;

    /// <summary>
    /// Equals compares these by position, and DiyCharacter reads the features to build from them. A
    /// null key keeps its place in the list.
    /// </summary>
    internal string?[] Keys => [HairKey, HeadKey, BrowsKey, EyesKey, NoseKey, MouthKey, SuitKey];

    /// <summary>
    /// Undoes the split made by the BodyColor setter, so that one text carries both skin and blush.
    /// Writing BodyColor itself would lose the blush strength.
    /// </summary>
    protected QFColor SkinWithBlush => _bodyColor.WithAlpha(_blusherColor.a);

    private QFColor[] Colors => [BodyColor, BlusherColor, HairColor, BrowsColor, EyesColor, MouthColor];

    /// <summary>A pooled copy of the player's look; hand it back with <see cref="ReturnPool"/>.</summary>
    public static CharacterAppearance CopyChar()
    {
        var copy = AppearancePool.Instance.Take();
        // Assigns every settable property, so nothing the pooled instance held before shows
        // through.
        copy.SetupAppearance(CharConfig.Instance);
        return copy;
    }

    public static CharacterAppearance CopyCharWithSuit(string suitKey)
    {
        var copy = CopyChar();
        // Has to follow the copy, which would otherwise overwrite it with the player's own suit.
        copy.SuitKey = suitKey;
        return copy;
    }

    /// <summary>
    /// Don't use the instance after this call: the pool may hand it to someone else.
    /// </summary>
    public void ReturnPool() => AppearancePool.Instance.Return(this);

    public OrderedDictionary<string, string?> ToDict()
    {
        // A suit with its own hair puts HAIR_DEF in the map unless it is listed in
        // UseCommonHairSuits. HairKey itself is unchanged, but a look read back from the map gets
        // HAIR_DEF.
        bool wearsSuitHair = FashionSuitProperty.Read(SuitKey) is { HaveHair: true }
            && !LocalSettings.Model.UseCommonHairSuits.Contains(SuitKey!);
        return new()
        {
            [nameof(BodyColor)] = SkinWithBlush.ToString(),
            [nameof(HairColor)] = HairColor.ToString(),
            [nameof(BrowsColor)] = BrowsColor.ToString(),
            [nameof(EyesColor)] = EyesColor.ToString(),
            [nameof(MouthColor)] = MouthColor.ToString(),
            [nameof(HairKey)] = wearsSuitHair ? CharConfig.HAIR_DEF : HairKey,
            [nameof(HeadKey)] = HeadKey,
            [nameof(BrowsKey)] = BrowsKey,
            [nameof(EyesKey)] = EyesKey,
            [nameof(NoseKey)] = NoseKey,
            [nameof(MouthKey)] = MouthKey,
            [nameof(SuitKey)] = SuitKey,
        };
    }

    public string ToJsonString() => JsonConvert.SerializeObject(ToDict());

    /// <summary>Takes what a map from <see cref="ToDict"/> names, skipping unknown names and unreadable colours.</summary>
    public void ParseConfig<TText>(IEnumerable<KeyValuePair<string, TText>> map)
        where TText : IEquatable<string>?
    {
        foreach (var (name, value) in map)
        {
            SetProperty(name, value as string);
        }
    }

    /// <summary>Copies another look. The copy's blush is at full strength, as it is taken from the skin's alpha.</summary>
    public void SetupAppearance(CharacterAppearance other)
    {
        (BodyColor, HairColor, BrowsColor, EyesColor, MouthColor) =
            (other.BodyColor, other.HairColor, other.BrowsColor, other.EyesColor, other.MouthColor);
        (HairKey, HeadKey, BrowsKey, EyesKey) = (other.HairKey, other.HeadKey, other.BrowsKey, other.EyesKey);
        (NoseKey, MouthKey, SuitKey) = (other.NoseKey, other.MouthKey, other.SuitKey);
    }

    public bool Equals(CharacterAppearance? other) => other != null && Colors.SequenceEqual(other.Colors) && Keys.SequenceEqual(other.Keys);

    private void SetProperty(string name, string? text)
    {
        // A colour case matches only if the text could be parsed, so an unreadable colour matches
        // nothing and the old one stays. The key cases ignore the parse result and take the text
        // as it is, null included.
        switch (name, QFColor.Parse(text))
        {
            // Goes through the setter, which turns the alpha written by SkinWithBlush back into
            // the blush.
            case (nameof(BodyColor), { } color): BodyColor = color; break;
            case (nameof(HairColor), { } color): HairColor = color; break;
            case (nameof(BrowsColor), { } color): BrowsColor = color; break;
            case (nameof(EyesColor), { } color): EyesColor = color; break;
            case (nameof(MouthColor), { } color): MouthColor = color; break;
            case (nameof(HairKey), _): HairKey = text; break;
            case (nameof(HeadKey), _): HeadKey = text; break;
            case (nameof(BrowsKey), _): BrowsKey = text; break;
            case (nameof(EyesKey), _): EyesKey = text; break;
            case (nameof(NoseKey), _): NoseKey = text; break;
            case (nameof(MouthKey), _): MouthKey = text; break;
            case (nameof(SuitKey), _): SuitKey = text; break;
        }
    }
}
