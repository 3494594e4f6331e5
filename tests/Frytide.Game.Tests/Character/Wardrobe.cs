/*
 * Mounts a few extra rows and tiny pictures over the game's content and then boots it, so that
 * dressing tests meet cases with known answers. Tests call Start first and load Heroine
 * afterwards, because the asset comes from the booted store.
 */
namespace Frytide.Game.Tests.Character;

/// <summary>Boots the game with a suit that has its own hair, a hairstyle of loose pictures and a nose that is missing.</summary>
internal static class Wardrobe
{
    public const string WigSuit = "TestWig";

    /// <summary>
    /// White keeps a slot's tint unchanged, and the width of 9 lets a test recognise the picture.
    /// </summary>
    private const string Square = """<rect width="9" height="9" fill="#fff"/>""";

    /// <summary>
    /// The hat is left out on purpose of this list, which makes the suit one with an empty hat
    /// slot.
    /// </summary>
    private static readonly string[] WigPictures = ["torso", "shin", "hair-front"];

    /// <summary>
    /// Mounting happens in beforeBoot so the new rows are present when the game reads its tables.
    /// </summary>
    public static HeadlessHost Start(string? folder = null) => BootedGame.Start(folder, beforeBoot: () => TestContent.Mount(
        ("group_common/db/role/fashionsuit.rows/test.json", """
            { "9001": { "Key": "TestWig", "HaveHair": true, "SkePath": "group_TestWig/wig_skeletondata" } }
            """),
        ("group_common/db/role/fashionfeatures.rows/test.json", """
            {
              "hair_test": { "Part": "hair", "Index": 901, "ImageNameList": ["0", "hair-front"] },
              "nose_test": { "Part": "nose", "Index": 901, "ImageNameList": ["absent_Atlas"] }
            }
            """),
        ("roles/mirelle/diy/group_skin/hair/901/hair-front.svg", $"""<svg viewBox="0 0 9 9">{Square}</svg>"""),
        ("roles/mirelle/diy/group_testwig/wig_skeletondata.json", """{ "extends": "roles/human/heroine" }"""),
        ("roles/mirelle/diy/group_testwig/wig.svg",
            $"<svg>{string.Concat(WigPictures.Select(id => $"<symbol id='{id}' viewBox='0 0 9 9'>{Square}</symbol>"))}</svg>")));

    public static SkeletonAsset Heroine => AssetStore.Load<SkeletonAsset>(CharConfig.MAIN_SKE_PATH);
}
