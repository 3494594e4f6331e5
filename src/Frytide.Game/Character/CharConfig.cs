/*
 * Keeps the player's look in one shared object and moves it to and from DBCharFormData.Model,
 * where colours are stored as text. The first read of Instance builds the object and loads the
 * stored look. SetupSample and SetSuit then change only the object, until Save copies it into the
 * model and flushes, or ResetWithModel loads the model again.
 */
namespace Frytide.Game.Character;

/// <summary>The player's own look. Edits show at once and last only when saved.</summary>
public sealed class CharConfig : CharacterAppearance
{
    public const string EVENT_REFRESH = "Event_RefreshCLothes";
    public const string DIR_PATH = "Roles/Mirelle/";
    public const string MAIN_SKE_PATH = "Roles/Mirelle/group_originSke/mirelle_diy_skeletondata";
    public const string HAIR = "hair";
    public const string HAIR_SHADOW = "hair_shadow";
    public const string HAIR_HIGHLIGHT = "hair_highlight";
    public const string HEAD = "head";
    public const string BLUSHER = "blusher";
    public const string BROWS = "brows";
    public const string EYES = "eyes";
    public const string NOSE = "nose";
    public const string MOUTH = "mouth";
    public const string CLOTHES = "clothes";

    /// <summary>The hair key that stands for the hair built into a suit.</summary>
    public const string HAIR_DEF = "hair_0";

    /// <summary>
    /// Loading happens here, so DBCharFormData.Model must be ready before anything first reads
    /// Instance.
    /// </summary>
    private CharConfig() => ResetWithModel();

    public static CharConfig Instance => field ??= new CharConfig();

    /// <summary>Goes back to the saved look.</summary>
    public void ResetWithModel()
    {
        var model = DBCharFormData.Model;
        // Skin and blusher go straight to the fields that Save writes out; a text that does not
        // parse leaves the field as it was.
        _bodyColor = QFColor.Parse(model.BodyColor) ?? _bodyColor;
        _blusherColor = QFColor.Parse(model.BlusherColor) ?? _blusherColor;
        SetFeatureColors(model.HairColor, model.BrowsColor, model.EyesColor, model.MouthColor);
        (HairKey, HeadKey, BrowsKey, EyesKey) = (model.HairKey, model.HeadKey, model.BrowsKey, model.EyesKey);
        (NoseKey, MouthKey) = (model.NoseKey, model.MouthKey);
        // A stored suit that is not owned gives way to the last owned one: with a and b owned and
        // c stored, b is worn. With no owned suits the stored key stays, and Last, which throws on
        // an empty list, is not reached.
        SuitKey = model.OwnSuits.Count == 0 || model.OwnSuits.Contains(model.SuitKey) ? model.SuitKey : model.OwnSuits.Last();
    }

    /// <summary>
    /// Leaves the suit key and the stored model alone. Part keys are taken as they come, while a
    /// colour needs a text that parses.
    /// </summary>
    public void SetupSample(FashionSampleProperty sample)
    {
        if (QFColor.Parse(sample.bodyColor) is { } body)
        {
            BodyColor = body;
        }

        SetFeatureColors(sample.hairColor, sample.browsColor, sample.eyesColor, sample.mouthColor);
        (HairKey, HeadKey, BrowsKey, EyesKey) = (sample.hairKey, sample.headKey, sample.browsKey, sample.eyesKey);
        (NoseKey, MouthKey) = (sample.noseKey, sample.mouthKey);
    }

    /// <summary>A sample's colour without an alpha matches any alpha.</summary>
    public bool IsEqualSample(FashionSampleProperty sample)
    {
        return (HairKey, HeadKey, BrowsKey, EyesKey) == (sample.hairKey, sample.headKey, sample.browsKey, sample.eyesKey)
            && (NoseKey, MouthKey) == (sample.noseKey, sample.mouthKey)
            && Matches(HairColor, sample.hairColor)
            && Matches(BrowsColor, sample.browsColor)
            && Matches(EyesColor, sample.eyesColor)
            && Matches(MouthColor, sample.mouthColor)
            && Matches(SkinWithBlush, sample.bodyColor);

        // The sample's text only has to occur somewhere in the colour's text, in any letter case,
        // so an empty one matches every colour.
        static bool Matches(QFColor color, string text) => color.ToString().Contains(text, StringComparison.OrdinalIgnoreCase);
    }

    public void Save()
    {
        var model = DBCharFormData.Model;
        model.BodyColor = _bodyColor.ToString();
        model.BlusherColor = _blusherColor.ToString();
        model.HairColor = HairColor.ToString();
        model.BrowsColor = BrowsColor.ToString();
        model.EyesColor = EyesColor.ToString();
        model.MouthColor = MouthColor.ToString();
        // A null key is stored as an empty string, so ResetWithModel brings it back as empty, not
        // null.
        model.HairKey = HairKey ?? "";
        model.HeadKey = HeadKey ?? "";
        model.BrowsKey = BrowsKey ?? "";
        model.EyesKey = EyesKey ?? "";
        model.NoseKey = NoseKey ?? "";
        model.MouthKey = MouthKey ?? "";
        model.SuitKey = SuitKey ?? "";
        DBCharFormData.Flush();
    }

    public void SetSuit(int suitId) => SetSuit(FashionSuitProperty.Read(suitId)?.Key);

    /// <summary>
    /// A key for which no suit is found leaves the current one on. Ownership is not checked here
    /// but in ResetWithModel.
    /// </summary>
    public void SetSuit(string? key)
    {
        if (FashionSuitProperty.Read(key) != null)
        {
            SuitKey = key;
        }
    }

    /// <summary>
    /// Each colour falls back alone: if only the hair's text parses, only the hair changes.
    /// </summary>
    private void SetFeatureColors(string hair, string brows, string eyes, string mouth)
    {
        HairColor = QFColor.Parse(hair) ?? HairColor;
        BrowsColor = QFColor.Parse(brows) ?? BrowsColor;
        EyesColor = QFColor.Parse(eyes) ?? EyesColor;
        MouthColor = QFColor.Parse(mouth) ?? MouthColor;
    }
}
