/*
 * Finds pictures and skeletons in the caches of the common, restaurant and map scopes, and wraps
 * sprites in a UiTexture where the interface wants one. A food request goes through IsCommonFood,
 * which picks the cache; foods outside the common group then get a name that ends in a level from
 * the player's upgrades. Skeleton requests share FindSkeleton, which loads and stores what the
 * cache lacks. The restaurant and map scopes must exist before their lookups are used.
 */
namespace Frytide.Game.Resources;

public sealed partial class QFResManager
{
    /// <summary>Asks for a food's picture at the level that the player has upgraded it to.</summary>
    private const int CurrentLevel = -1;

    /// <param name="type">"common" or "map"; anything else means the restaurant.</param>
    /// <param name="name">The skeleton's address without its suffix.</param>
    /// <param name="skeleton">Kept only when that cache has no entry of the name.</param>
    public void AddSkeletonDataAsset(string type, string name, SkeletonAsset? skeleton)
    {
        // A "map" request needs a current map scope, since MapCachedRes is null until one is built
        // and again after ReleaseMapLoader.
        CachedResource cache = type switch
        {
            "common" => CommonCachedRes,
            "map" => MapCachedRes!,
            _ => RestaurantCachedRes,
        };
        cache.AddSkeletonDataAsset(name, skeleton);
    }

    public SkeletonAsset? CommonSkeletonDataAsset(string name) => FindSkeleton(CommonCachedRes, _resLoader, name);

    /// <summary>
    /// A miss is loaded through the global loader, not the restaurant's, so the load does not
    /// belong to the carrier that a restaurant switch destroys.
    /// </summary>
    public SkeletonAsset? RestSkeletonDataAsset(string name) => FindSkeleton(RestaurantCachedRes, _resLoader, name);

    public SkeletonAsset? MapSkeletonDataAsset(string name) => FindSkeleton(MapCachedRes!, _mapResloader!, name);

    public PrefebPoolItem? CommonPoolInstantiate(
        string path, Vector3? position = null, Vector3? rotation = null, SceneObject? parent = null, int initPoolSize = 1) =>
        CommonCachedRes.CreateTemplateItem(_resLoader, path, position, rotation, parent, initPoolSize);

    /// <summary>
    /// The common cache is asked first, so its picture wins when both scopes have the name.
    /// </summary>
    public Sprite? AtlasSprite(string name) => CommonCachedRes.GetAtlasSprite(name) ?? RestaurantCachedRes.GetAtlasSprite(name);

    public Sprite? FoodAtlasSprite(FoodProperty fdData) => IsCommonFood(fdData)
        ? CommonCachedRes.GetAtlasSprite(fdData.textureName)
        : RestaurantCachedRes.GetAtlasSprite(GetFoodTexName(fdData));

    public Sprite? CommonSprite(string name) => CommonCachedRes.GetSprite(name);

    public Task<Sprite?> CommonAtlasSpriteSync(string name) => CommonCachedRes.GetSpriteAsync(name);

    public Task<Sprite?> RestAtlasSpriteSync(string name) => RestaurantCachedRes.GetSpriteAsync(name);

    public UiTexture? GetUiTexture(string name) => CommonCachedRes.GetUiTexture(name) ?? GetRestUiTexture(name);

    public UiTexture? GetRestUiTexture(string name) => RestaurantCachedRes.GetUiTexture(name);

    public UiTexture? GetFoodUiTexture(FoodProperty fdData, int lev = CurrentLevel) =>
        IsCommonFood(fdData) ? CommonCachedRes.GetUiTexture(fdData.textureName) : GetRestUiTexture(GetFoodTexName(fdData, lev));

    /// <summary>
    /// An id without a food row gives null instead of an exception.
    /// </summary>
    public UiTexture? GetFoodUiTexture(int foodId, int lev = CurrentLevel) =>
        FoodProperty.Read(foodId) is { } food ? GetFoodUiTexture(food, lev) : null;

    public UiTexture? GetPaymentFoodUiTexture(FoodProperty fdData) =>
        IsCommonFood(fdData) ? CommonCachedRes.GetUiTexture(fdData.textureName) : GetRestUiTexture(GetPaymentFoodTexName(fdData));

    public UiTexture? GetDecorateTexture(DecorateProperty decorateProperty) => GetRestUiTexture(decorateProperty.texture);

    /// <summary>The picture of a decoration, cookware or food; the id must name a row of that table.</summary>
    public UiTexture? GetImageForItemName(string imageType, int id) => imageType switch
    {
        "SignPackageName_Decorate" => GetDecorateTexture(DecorateProperty.Read(id)!),
        "SignPackageName_Cookware" => GetRestUiTexture(CookwareProperty.Read(id)!.texture_name),
        "SignPackageName_Food" => GetFoodUiTexture(FoodProperty.Read(id)!),
        _ => null,
    };

    /// <summary>
    /// A sprite is preferred; only when there is none is a whole texture of that name wrapped.
    /// CommonUiTextureSync has no such second try.
    /// </summary>
    public UiTexture? CommonUiTexture(string name) =>
        Wrap(CommonCachedRes.GetSprite(name)) ?? (CommonCachedRes.GetTexture2D(name) is { } texture ? new UiTexture(texture) : null);

    public UiTexture? RestUiTexture(string name) => Wrap(RestaurantCachedRes.GetSprite(name));

    public async Task<UiTexture?> CommonUiTextureSync(string name) => Wrap(await CommonCachedRes.GetSpriteAsync(name));

    /// <summary>
    /// Without a lower limit, unlike GetFoodTexName: at level 0, or before there are upgrades, the
    /// name ends in 0 and not in 1.
    /// </summary>
    public string GetFoodTex(FoodProperty foodData) => foodData.texture + (Upgrades?.GetLevel(foodData.Key, true) ?? 0);

    private static DBUpgradeMapBase? Upgrades => PlayerManager.Inst.DBUpgradeMapObj?.Model;

    /// <summary>
    /// Only CurrentLevel (-1) looks up the upgrades, and that result is raised to at least 1:
    /// "soup" at level 0 gives "soup1", at level 3 "soup3". A level passed in is appended as it is,
    /// so 0 gives "soup0".
    /// </summary>
    private static string GetFoodTexName(FoodProperty foodData, int t_lev = CurrentLevel) =>
        foodData.textureName + (t_lev == CurrentLevel ? Math.Max(1, Upgrades?.GetLevel(foodData.Key, true) ?? 1) : t_lev);

    private static string GetPaymentFoodTexName(FoodProperty foodData) =>
        foodData.textureName + Math.Max(1, Upgrades?.GetPaymentLevel(foodData.Key, true) ?? 1);

    /// <summary>These have one picture, in the common atlases; every other food has one for each level, in its restaurant's.</summary>
    private static bool IsCommonFood(FoodProperty food) =>
        food.isBurnFood || food.isAnyFood || food.Key == FoodDataManager.InstanDishKey;

    /// <summary>
    /// Makes a new UiTexture on each call, so IsUnloaded set on one wrapper does not show on
    /// another around the same sprite.
    /// </summary>
    private static UiTexture? Wrap(Sprite? sprite) => sprite == null ? null : new UiTexture(sprite);

    private static SkeletonAsset? FindSkeleton(CachedResource cache, IResLoader secondLoader, string name)
    {
        SkeletonAsset? skeleton = cache.GetSkeletonDataAsset(name);
        if (skeleton == null)
        {
            // The cache is keyed by the bare name, while the loader needs the suffix. Storing the
            // result under the bare name lets the next lookup find it.
            skeleton = secondLoader.LoadAsset<SkeletonAsset>(name + CachedResource.SkeletonSuffix);
            cache.AddSkeletonDataAsset(name, skeleton);
        }

        return skeleton;
    }
}
