/*
 * Checks how AssetCatalog turns mounted folders into addresses. The tests write small folders with
 * Folder, mount them and compare what Find, List and Exists answer. Several change the disk after
 * Mount, because the point is when a group's folder is read: at the first question about it, not
 * with the mount. The others cover later mounts, parallel first reads and listings that must not
 * open files they leave out.
 */
namespace Frytide.Engine.Tests.Assets;

public class AssetCatalogTests
{
    /// <summary>
    /// Pop is written before Hum, so a listing that gives hum first shows that items are sorted and
    /// lower-cased.
    /// </summary>
    private const string Bank = "sound Pop\nplay sine\nsound Hum\nplay saw";

    [Fact]
    public void AGroupIsReadWhenAnAddressInItIsFirstAskedForAndAnswersAsIfReadAtOnce()
    {
        string root = Folder(
            ("top.json", "1"),
            ("r/group_a/scene/layout.json", "2"),
            ("r/group_a/sound/bank.sounds", Bank),
            ("r/group_a/db/texts.rows/1.json", "[1]"),
            ("r/group_b/b.json", "3"));
        var catalog = new AssetCatalog();
        catalog.Mount(root);

        // Only the names of the groups are read with the folder: what comes into a group's folder before it is asked for is there.
        Write(root, ("r/group_b/late.json", "4"), ("late.json", "5"));
        // Both late files were written after the mount. The one in group_b is found because that
        // group was still unread, while the one at the root is not, since files outside groups
        // were read by Mount.
        Assert.Equal("r/group_b", catalog.GroupFolders["r-group_b"]);
        Assert.Equal(["remote-group_a", "remote-group_b"], catalog.Labels);
        Assert.True(catalog.Exists("R/Group_B/Late"));
        Assert.False(catalog.Exists("late"));

        Assert.Equal(".json", catalog.Find("r/group_a/db/texts")[0].Extension);
        Assert.Equal(["r/group_a/sound/bank/hum", "r/group_a/sound/bank/pop"], catalog.List("r/group_a/sound/bank", recursively: false));
        Assert.Equal(
            ["r/group_a/db/texts", "r/group_a/scene/layout", "r/group_a/sound/bank", "r/group_a/sound/bank/hum", "r/group_a/sound/bank/pop"],
            catalog.List("r/group_a/", recursively: true));
        // Directly under r there are only folders, and a flat listing names no folders.
        Assert.Empty(catalog.List("r", recursively: false));
        Assert.Equal(["r/group_b/b", "r/group_b/late", "top"], catalog.FileAddresses.Where(address => !address.Contains("/group_a/")));
        // The eight are top, the five addresses of group_a, and b and late of group_b.
        Assert.Equal(8, catalog.List("", recursively: true).Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FoldersMountedLaterReplaceAndJoinAGroupWhetherItWasReadBeforeOrNot(bool readBetween)
    {
        var catalog = new AssetCatalog();
        catalog.Mount(Folder(("r/group_a/x.json", "1"), ("r/group_a/y.json", "1"), ("r/group_a/t.rows/a.json", "[1]")));
        if (readBetween)
        {
            // Asking for one address makes the catalog read the group before the second mount.
            Assert.True(catalog.Exists("r/group_a/x"));
        }

        string later = Folder(("r/group_a/x.json", "2"), ("r/group_a/t.rows/b.json", "[2]"), ("r/group_c/z.json", "3"));
        catalog.Mount(later);

        // The later x.json replaces the earlier one, while the fragments in t.rows have different
        // names and are joined in name order: [1] and [2] give [1,2].
        Assert.Equal(Path.Combine(later, "r", "group_a", "x.json"), catalog.Find("r/group_a/x")[0].FilePath);
        Assert.Equal("[1,2]", catalog.Find("r/group_a/t")[0].ReadText());
        Assert.Equal(["r/group_a/t", "r/group_a/x", "r/group_a/y", "r/group_c/z"], catalog.List("r", recursively: true));
    }

    [Fact]
    public void WorkersThatAskForUnreadGroupsAtOnceAllFindTheirAddresses()
    {
        var files = Enumerable.Range(0, 24).SelectMany(group => Enumerable.Range(0, 6).Select(file => ($"r/group_{group}/f{file}.json", "1")));
        var catalog = new AssetCatalog();
        catalog.Mount(Folder([.. files]));

        string[] addresses = [.. files.Select(file => file.Item1[..^".json".Length])];
        int[] found = new int[addresses.Length];
        Parallel.For(0, addresses.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
            found[i] = catalog.Find(addresses[i]).Count + catalog.List(addresses[i][..addresses[i].LastIndexOf('/')], recursively: false).Count);

        // Each address finds itself once and lists the 6 files of its folder, so 1 + 6 = 7. A
        // worker that saw a half-read group would count fewer.
        Assert.All(found, count => Assert.Equal(7, count));
    }

    [Fact]
    public void AListingOfSomeFilesOpensOnlyThoseForTheirItems() => Isolated.Run(() =>
    {
        string root = Folder(("people/ann.sounds", Bank), ("people/ann_skeletondata.json", "{}"), ("people/bob.sounds", Bank));
        var catalog = new AssetCatalog();
        catalog.Mount(root);
        // Bob's file is gone after the mount, so opening it for its items would fail. The filter
        // rejects its address, and the empty error count shows that it was not tried.
        File.Delete(Path.Combine(root, "people", "bob.sounds"));

        Assert.Equal(
            ["people/ann", "people/ann/hum", "people/ann/pop", "people/ann_skeletondata"],
            catalog.List("people", recursively: true, address => address.StartsWith("people/ann", StringComparison.Ordinal)));
        Assert.Equal(0, ErrorSink.Count);
    });

    private static string Folder(params (string Path, string Text)[] files) => Write(TempFolder.Create(), files);

    /// <summary>
    /// Creates missing folders and overwrites existing files, so it also serves to change a folder
    /// that is already mounted.
    /// </summary>
    private static string Write(string root, params (string Path, string Text)[] files)
    {
        foreach ((string path, string text) in files)
        {
            string file = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }

        return root;
    }
}
