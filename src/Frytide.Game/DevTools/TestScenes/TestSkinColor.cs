/*
 * Holds the character of the scene and the operations on it. Dress runs from OnStart, finds the
 * object "char", puts the default suit on it and leaves the skeleton and the DiyCharacter in
 * fields that the other methods use. Slots and palettes are looked up by row in the table of
 * colourable slots. Until the character is found, painting touches nothing and the action methods
 * return an empty name.
 */
namespace Frytide.Game.DevTools.TestScenes;

/// <summary>Dresses, colours and animates the heroine of the skin test scene. It saves nothing.</summary>
public sealed class TestSkinColor : Component
{
    private const string DefaultSuit = "Teyla000";

    private static readonly string[] Idles =
        ["idle", "idle1", "idle_angry", "idle_confuse", "idle_roller", "holdone_idle", "holdone_idle_roller", "holdtwo_idle", "holdtwo_idle_roller"];

    private static readonly string[] Walks =
    [
        "walk", "run", "walk_angry", "walk_roller", "walk_sad", "walkfast", "holdone_walk", "holdone_walk_roller", "holdone_walkfast",
        "holdtwo_walk", "holdtwo_walk_roller", "holdtwo_walkfast",
    ];

    private SkeletonView? _charAnimation;
    private DiyCharacter? _diyCharacter;
    /// <summary>
    /// The position in each list of the animation to play next, so an index must stay with its own
    /// list.
    /// </summary>
    private int _idleIndex, _walkIndex, _angryIndex, _thinkIndex, _winIndex, _sadIndex, _workIndex, _allIndex;

    public Color BodyColor { get; private set; } = Color.White;

    public Color HairColor { get; private set; } = Color.White;

    public Color BrowsColor { get; private set; } = Color.White;

    public Color EyesColor { get; private set; } = Color.White;

    public Color LipsColor { get; private set; } = Color.White;

    public List<Color> BodyColors => Palette(CharConfig.HEAD);

    public List<Color> HairColors => Palette(CharConfig.HAIR);

    public List<Color> EyesColors => Palette(CharConfig.EYES);

    public List<Color> BrowColors => Palette(CharConfig.BROWS);

    public List<Color> LipsColors => Palette(CharConfig.MOUTH);

    /// <summary>
    /// This and the next view serve SwapClothes alone; painting and animation use the object
    /// "char".
    /// </summary>
    [SceneField]
    private SkeletonView? _char1 { get; set; }

    [SceneField]
    private SkeletonView? _char2 { get; set; }

    /// <summary>Sets a key of the player's look, such as "HairKey", to the part's next row and gives that key.</summary>
    public string ChangeClothes(string part, string keyName)
    {
        // The key is found by reflection, so its name must match a public property of CharConfig.
        // An unknown name or a part without rows changes nothing.
        if (FashionFeaturesProperty.ReadPartList(part) is not { Count: > 0 } rows || typeof(CharConfig).GetProperty(keyName) is not { } key)
            return "";
        // With three rows, a current row at 2 leads to 0. A current id that is not in the list
        // gives -1, and so also the first row.
        string next = rows[(rows.FindIndex(row => row.Id.Equals(key.GetValue(CharConfig.Instance))) + 1) % rows.Count].Id;
        key.SetValue(CharConfig.Instance, next);
        return next;
    }

    /// <summary>
    /// Does nothing before Dress has added the character. The work is started and not awaited.
    /// </summary>
    public void RefreshFeatures() => _diyCharacter?.RefreshFeatures().Forget();

    /// <summary>The colour's alpha is the strength of the blusher.</summary>
    public void ChangeBodyColor(Color color)
    {
        // A colour with alpha 0.4 paints the head fully opaque and the blusher white at 0.4.
        // BodyColor keeps the alpha as it was given.
        Paint(CharConfig.HEAD, (BodyColor = color).WithAlpha(1));
        Paint(CharConfig.BLUSHER, Color.White.WithAlpha(color.A));
    }

    public void ChangeHairColor(Color color) => Paint(CharConfig.HAIR, HairColor = color);

    public void ChangeBrowsColor(Color color) => Paint(CharConfig.BROWS, BrowsColor = color);

    public void ChangeEyesColor(Color color) => Paint(CharConfig.EYES, EyesColor = color);

    public void ChangeLipsColor(Color color) => Paint(CharConfig.MOUTH, LipsColor = color);

    public void SwapClothes()
    {
        // Pairs the slots by position and stops at the shorter list. The tuple reads both
        // attachments before it writes either, so none is lost, and a second call swaps them back.
        foreach (var (first, second) in Slots(_char1, CharConfig.CLOTHES).Zip(Slots(_char2, CharConfig.CLOTHES)))
            (first.Attachment, second.Attachment) = (second.Attachment, first.Attachment);
    }

    public string ActionIdle() => PlayNext(ref _idleIndex, Idles);

    public string ActionWalk() => PlayNext(ref _walkIndex, Walks);

    public string ActionAngry() => PlayNext(ref _angryIndex, "angry", "angry2", "angryloop");

    public string ActionThink() => PlayNext(ref _thinkIndex, "Teyla_Think", "Teyla_Think2", "Teyla_Think3");

    public string ActionWin() => PlayNext(ref _winIndex, "succeed", "succeed1", "succeed2", "succeed3", "succeed4", "succeed_roller");

    public string ActionSad() => PlayNext(ref _sadIndex, "sad", "sad_roller");

    public string ActionWork() => PlayNext(ref _workIndex, "work", "work2", "workstart", "workloop", "workend");

    /// <summary>
    /// Takes the names from the loaded skeleton. Before there is a character the list is empty, but
    /// PlayNext returns before it reads from it.
    /// </summary>
    public string ActionPlayAll() => PlayNext(ref _allIndex, [.. _charAnimation?.Asset?.Animations.Select(clip => clip.Name) ?? []]);

    protected override void OnStart() => Dress().Forget();

    /// <summary>
    /// A missing row gives an empty list, which the colour buttons take as nothing to do.
    /// </summary>
    private static List<Color> Palette(string row) => ColorableSlotsProperty.Read(row)?.Colors ?? [];

    /// <summary>
    /// Names that the skeleton lacks are dropped, and without a view there are no slots at all, so
    /// callers need no null checks.
    /// </summary>
    private static IEnumerable<SkeletonSlot> Slots(SkeletonView? view, string row) =>
        (ColorableSlotsProperty.Read(row)?.Slots ?? []).Select(name => view?.Skeleton.FindSlot(name)).OfType<SkeletonSlot>();

    // A test scene opens after the boot, which has started the record store and loaded the tables.
    private async Task Dress()
    {
        CharConfig.Instance.SuitKey = DefaultSuit;
        if (World.Find("char") is not { } character)
            return;
        // Both fields are set before the first await, so the buttons can reach the character while
        // its suit is still loading.
        _charAnimation = character.GetComponent<SkeletonView>()!;
        _diyCharacter = character.AddComponent(new DiyCharacter { ResLoader = SceneObject.GetResLoader() });
        // Awaited, so that the greeting and the last refresh come after the suit is on.
        await _diyCharacter.ReplaceSuit(DefaultSuit, refreshFeatures: true);
        SkeletonAnimationHelper.Play(_charAnimation, "hello", true);
        RefreshFeatures();
    }

    private void Paint(string row, Color color)
    {
        foreach (var slot in Slots(_charAnimation, row))
            slot.Color = color;
    }

    private string PlayNext(ref int index, params string[] names)
    {
        if (_charAnimation == null)
            return "";
        // Picks before it steps, so the first call plays the first name: "sad", then "sad_roller",
        // then "sad" again.
        string name = names[index];
        index = (index + 1) % names.Length;
        SkeletonAnimationHelper.Play(_charAnimation, name, true);
        return name;
    }
}
