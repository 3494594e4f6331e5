/*
 * Hands out character bodies, taking them from a pool where it can and building them where it
 * cannot. Each Create method asks Take for a body kept under the path, and falls back on a loader
 * and Build. RemoveChef and RemoveAssistant put bodies back through Keep, which hides them until
 * Take shows them again. Chefs and assistants have separate pools, so the same path in both does
 * not mix them.
 */
namespace Frytide.Game.Kitchen.Scene.Chef;

/// <summary>Makes the bodies of the kitchen's characters, and keeps those that are given back, by path, for the next level.</summary>
public sealed class CharModelFactory
{
    private const float RoleScale = 0.47f;
    private const float MaleScale = 0.4f;

    private static readonly CharModelFactory Instance = new();

    private static readonly string[] HeadParts =
    [
        "_HairStart", "_HairEnd", "_Hair2Start", "_Hair2End", "_HeadStart", "_HeadEnd",
        "_FaceStart", "_FaceEnd", "_EyebrowStart", "_EyebrowEnd", "_EyeStart", "_EyeEnd",
    ];

    private static readonly string[] ArmParts =
        ["_RightArmStart", "_RightArmEnd", "_LeftArmStart", "_LeftArmEnd", "_LeftArm2Start", "_LeftArm2End"];

    private readonly Dictionary<string, List<CharacterDisplay>> CharacterPoolMap = [];
    private readonly Dictionary<string, List<CharacterDisplay>> AssistantPoolMap = [];

    private CharModelFactory()
    {
    }

    public static CharModelFactory GetInstance() => Instance;

    /// <summary>
    /// The path alone selects a pooled body; isMen matters only when a new one has to be built.
    /// </summary>
    public CharacterDisplay CreateChef(string path, bool isMen) =>
        Take(CharacterPoolMap, path) ?? (isMen ? CreateMenDisplay(path) : CreateDisplay(path));

    /// <summary>A body on the heroine's bones and moves; <paramref name="skeleton"/> names another look for them, such as the waitress's.</summary>
    public CharacterDisplay CreateChef(SceneObject owner, string path, string? skeleton = null)
    {
        // As the pool is keyed by path only, skeleton has no effect on a body that is reused.
        if (Take(CharacterPoolMap, path) is not { } display)
        {
            return CreateDisplay(path, owner, skeleton);
        }

        display.Container.Parent = new EngineObject(owner);
        return display;
    }

    /// <summary>
    /// The path must be the one that the body was created with, or a later CreateChef will find it
    /// under the wrong key. A destroyed body is not kept.
    /// </summary>
    public void RemoveChef(CharacterDisplay chef, string path)
    {
        if (!chef.IsDisposed())
        {
            Keep(CharacterPoolMap, path, chef);
            chef.Container.Parent = null;
        }
    }

    /// <summary>
    /// Waits for a load only when the pool has nothing to give, and returns null if the skeleton
    /// does not load.
    /// </summary>
    public async Task<CharacterDisplay?> CreateAssistant(string path) =>
        Take(AssistantPoolMap, path) ?? await CreateAssistantDisplay(path, null);

    public async Task<CharacterDisplay?> CreateAssistant(SceneObject owner, string path) =>
        Take(AssistantPoolMap, path) ?? await CreateAssistantDisplay(path, owner);

    /// <summary>
    /// Needs no path from the caller, because Build stored it in ResPath.
    /// </summary>
    public void RemoveAssistant(CharacterDisplay assistant) => Keep(AssistantPoolMap, assistant.ResPath, assistant);

    /// <summary>Destroys the bodies that are not in use.</summary>
    public void Destroy()
    {
        foreach (var display in CharacterPoolMap.Values.Concat(AssistantPoolMap.Values).SelectMany(pool => pool))
        {
            display.Destory();
        }

        CharacterPoolMap.Clear();
        AssistantPoolMap.Clear();
    }

    private static CharacterDisplay? Take(Dictionary<string, List<CharacterDisplay>> pools, string path)
    {
        // Unloading a scene destroys the pooled bodies with everything else.
        var pool = pools.GetValueOrDefault(path);
        pool?.RemoveAll(display => display.IsDisposed());
        // The pattern fails for a missing pool as well as for an empty one.
        if (pool is not [var first, ..])
        {
            return null;
        }

        // Taken from the front while Keep adds at the back, so the body that has waited longest
        // goes first. Removing it keeps two callers from sharing one body.
        pool.RemoveAt(0);
        first.Active = true;
        return first;
    }

    private static void Keep(Dictionary<string, List<CharacterDisplay>> pools, string path, CharacterDisplay display)
    {
        display.Active = false;
        // Creates the list on the first return for a path, and leaves an existing one alone.
        pools.TryAdd(path, []);
        pools[path].Add(display);
    }

    private static SkeletonAsset? Heroine() => QFResManager.Inst.CommonCachedRes.GetSkeletonDataAsset(CharConfig.MAIN_SKE_PATH);

    private static CharacterDisplay CreateDisplay(string path)
    {
        var display = Build(new SceneObject("role"), Heroine(), path, RoleScale, HeadParts);
        display.ChangeSkinColor(QF_CharacterDisplay.Color.White);
        return display;
    }

    private static CharacterDisplay CreateDisplay(string path, SceneObject owner, string? skeleton)
    {
        var body = skeleton == null ? Heroine() : QFResManager.Inst.GlobalResLoader.LoadAsset<SkeletonAsset>(skeleton);
        // The body gets an object of its own under the owner, whereas CreateAssistantDisplay
        // builds directly on the owner it is given.
        return Build(new SceneObject("chef", owner), body, path, RoleScale, HeadParts);
    }

    private static CharacterDisplay CreateMenDisplay(string path)
    {
        var skeleton = QFResManager.Inst.GlobalResLoader.LoadAsset<SkeletonAsset>(path + "characterman_SkeletonData");
        return Build(new SceneObject("characterman"), skeleton, path, MaleScale, HeadParts);
    }

    private static async Task<CharacterDisplay?> CreateAssistantDisplay(string path, SceneObject? owner)
    {
        // An assistant without an owner is loaded by the restaurant's loader.
        var loader = owner?.GetResLoader() ?? QFResManager.Inst.RestaurantResLoader;
        if (await loader.LoadAssetAsync<SkeletonAsset>(CharConfig.MAIN_SKE_PATH) is not { } skeleton)
        {
            return null;
        }

        var display = Build(owner ?? new SceneObject("role"), skeleton, path, RoleScale, ArmParts);
        display.ChangeSkinColor(QF_CharacterDisplay.Color.White);
        return display;
    }

    private static CharacterDisplay Build(SceneObject container, SkeletonAsset? skeleton, string path, float scale, string[] parts)
    {
        // A missing skeleton stops the creation of a chef here; for assistants the caller has
        // already returned null.
        var body = skeleton ?? throw new InvalidOperationException($"There is no skeleton for the character at {path}.");
        var display = new CharacterDisplay(new EngineObject(container), body) { ResPath = path, Scale = new Vector3(scale, scale, 0) };
        foreach (string part in parts)
        {
            display.AddSeparatorPart(part);
        }

        // Done once, after the whole list of parts has been added.
        display.RebuildMesh();
        return display;
    }
}
