/*
 * Loads each sound clip in the catalogue, measures its samples and reports a high peak, a jump at
 * its ends, or a loudness outside the range for its kind. The kind comes from the clip's music and
 * loop flags first and from its address after that. Run also compares the names of clips that are
 * not music with the restaurants' names, which it takes from the catalogue's group folders. Each
 * clip is released before the next one is loaded.
 */
using Frytide.Tools.Sound;

namespace Frytide.Tools.Check;

/// <summary>Reads and renders every entry of every sound bank: none may clip or click, and each is about as loud as the others
/// of its kind.</summary>
public sealed class SoundCheck : IContentCheck
{
    private const string Folder = "group_common/sound/";
    private const double HighestPeak = 0.9;
    private const double LargestJump = 2;

    private static readonly string[] Clicks =
        ["group_common/audio/click", "common/menu_open", "common/menu_close", "gaming/taponitem", "gaming/put_item", "gaming/invalidoperation", "gaming/countdown",
         "gaming/effect_trash"];

    public void Run(CheckContext context)
    {
        const string Restaurants = "restaurant/group_";
        // Keeps only folders directly under "restaurant/", where the first slash is also the last,
        // and cuts the prefix: "restaurant/group_abc" gives "abc", while "restaurant/group_abc/x"
        // is left out.
        List<string> restaurants = [.. AssetStore.Catalog.GroupFolders.Values.Distinct()
            .Where(folder => folder.StartsWith(Restaurants, StringComparison.Ordinal) && folder.IndexOf('/') == folder.LastIndexOf('/'))
            .Select(folder => folder[Restaurants.Length..])];
        foreach (string address in AssetStore.Catalog.List("", recursively: true).Where(AssetStore.CanLoad<SoundClip>))
        {
            context.Try(address, () =>
            {
                var clip = AssetStore.Load<SoundClip>(address);
                try
                {
                    foreach (string problem in Problems(address, clip))
                    {
                        context.Report(address, problem);
                    }

                    // The first lobby loads every sound but the restaurants' own, and one named after a restaurant is taken for its music.
                    string file = address.StartsWith(Folder, StringComparison.Ordinal) ? address[Folder.Length..].Split('/')[0] : "";
                    if (!clip.IsMusic && RestaurantLoader.IsRestaurantMusic(file, restaurants))
                    {
                        context.Report(address, "is named after a restaurant, as only its music may be: the first lobby does not load it ahead, so it would play late");
                    }
                }
                finally
                {
                    AssetStore.Release(clip);
                }
            });
        }
    }

    /// <summary>What is wrong with how the clip sounds.</summary>
    public static IEnumerable<string> Problems(string address, SoundClip clip)
    {
        // As an iterator, this measures nothing until the caller enumerates it, so the clip must
        // stay loaded until the loop over the problems has ended.
        SoundMeasure measure = SoundMeter.Measure(clip.GetSamples(), clip.IsLoop);
        if (measure.Peak > HighestPeak)
        {
            yield return FormattableString.Invariant($"peaks at {measure.Peak:F2}, too close to clipping");
        }

        if (measure.Jump > LargestJump)
        {
            yield return clip.IsLoop ? "clicks where it loops round" : "clicks where it starts or ends";
        }

        (string kind, bool byAverage, double low, double high) = KindOf(address, clip);
        double loudness = byAverage ? measure.Average : measure.Loudness;
        // Both limits are allowed values. The report rounds to one decimal, so music at -24.04 dB
        // fails the limit of -24 though it reads "-24.0 dB loud".
        if (loudness < low || loudness > high)
        {
            yield return FormattableString.Invariant($"{loudness:F1} dB loud, but {kind} is {low} to {high}");
        }
    }

    /// <summary>How loud a sound of its kind should be: music and loops over their length, other sounds at their loudest.</summary>
    private static (string Kind, bool ByAverage, double Low, double High) KindOf(string address, SoundClip clip)
    {
        string key = address.StartsWith(Folder, StringComparison.Ordinal) ? address[Folder.Length..] : address;
        bool inLobby = key.StartsWith("lobby/", StringComparison.Ordinal);
        // The first matching arm wins, so the order matters. A one-shot "lobby/car_a" must lie
        // within -30 to -24; below the general lobby arm it would be held to -24 to -16. A looping
        // clip under the same name is a background, since the flags are tested before the names.
        return (clip.IsMusic, clip.IsLoop) switch
        {
            (true, _) => ("music", true, -24, -20),
            (_, true) when inLobby => ("a background in the diner", true, -33, -27),
            (_, true) => ("a loop in the kitchen", true, -27, -21),
            _ when key.StartsWith("lobby/car_", StringComparison.Ordinal) => ("a passing car", false, -30, -24),
            _ when key.StartsWith("customer/", StringComparison.Ordinal) => ("a guest's voice", false, -22, -17),
            _ when Clicks.Contains(key) => ("a click", false, -23, -17),
            _ when inLobby && key != "lobby/cleartable" => ("a touch in the diner", false, -24, -16),
            _ => ("a jingle", false, -17, -11),
        };
    }
}
