/*
 * Exercises asset loading through a loader that belongs to a scene object, over small files
 * mounted for each test. Start builds the host, mounts the files and creates the owner; the tests
 * then load, pool or download through that owner and step the host to let pending work finish. The
 * asset store is shared within a run, so its count of loaded assets shows whether the owner gave
 * everything back.
 */
using static Frytide.Game.Resources.IResLoader;

namespace Frytide.Game.Tests.Resources;

public class ResLoaderTests
{
    private const string Picture = """<svg viewBox="0 0 8 8"><rect width="8" height="8" fill="red"/></svg>""";

    [Fact]
    public void DestroyingTheOwnerGivesBackEverything() => Isolated.Run(() =>
    {
        var (host, owner) = Start(("t/group_a/text.json", "1"), ("t/group_a/dot.svg", Picture), ("t/group_a/thing.scene", "{}"));
        IResLoader loader = owner.GetResLoader();

        // The group is found whatever its letter case, and the keys come back in lower case
        // without extensions. The scene file in the same folder is not listed.
        Assert.Equal(["t/group_a/dot", "t/group_a/text"], loader.GetAssetKeysInGroup("T/Group_A"));
        host.Await(Task.WhenAll(loader.LoadAssetsInResFolderAsync("T", true), loader.LoadAssetAsync<TextFile>("t/group_a/text")));
        Assert.NotNull(loader.LoadAsset<Sprite>("t/group_a/dot"));
        Assert.NotNull(loader.LoadAsset<Texture>("t/group_a/dot"));
        // The key exists but holds text, so asking for another type yields null, just as an
        // unknown key does below.
        Assert.Null(loader.LoadAsset<BinaryFile>("t/group_a/text"));
        Assert.Null(host.Await(loader.LoadAssetAsync<TextFile>("t/nothing")));
        SceneObject instance = host.Await(loader.InstantiateAsync("t/group_a/thing", new Vector3(2, 3, 0)));
        Assert.Equal(new Vector3(2, 3, 0), instance.Position);
        // Left unawaited on purpose, so that the owner is destroyed while this load is still under
        // way.
        Task unfinished = loader.LoadAssetAsync<TextFile>("t/group_a/thing");

        owner.Destroy();
        host.Step(5);

        Assert.True(unfinished.IsCanceled);
        Assert.True(instance.IsDestroyed);
        Assert.Equal(0, AssetStore.LoadedCount);
    });

    [Fact]
    public void AnUnreadableFileIsRetriedUntilItWorksButAMalformedOneFails() => Isolated.Run(() =>
    {
        var (host, owner) = Start(("t/broken.rows/b.json", "{"));
        // Mounting and then deleting the file leaves a known key with nothing to read behind it,
        // which is the case that must be retried.
        string file = Path.Combine(TestContent.Mount(("t/table.rows/a.json", "{}")), "t/table.rows/a.json");
        File.Delete(file);

        Task<TextFile?> load = owner.GetResLoader().LoadAssetAsync<TextFile>("t/table");
        host.StepSeconds(3);
        Assert.False(load.IsCompleted);
        // Three seconds of failing reads leave the load pending and report a single error, so the
        // retries do not flood the log.
        Assert.Contains("a.json", Assert.Single(ErrorSink.Drain()));

        File.WriteAllText(file, "{}");
        Assert.Equal("{}", host.Await(load, timeoutSeconds: 1)!.Text);
        // This file can be read but its JSON is cut short; trying again would not help, so the
        // load throws.
        Assert.Throws<ContentException>(() => host.Await(owner.GetResLoader().LoadAssetAsync<TextFile>("t/broken")));
    });

    [Fact]
    public void ShippedGroupsSucceedAndADownloadWithAnErrorFails() => Isolated.Run(() =>
    {
        var (host, owner) = Start(("t/group_a/text.json", "1"));
        var updates = new List<bool>();
        // Only the isDone flag of each progress call is kept, so the list shows both how often
        // progress was reported and what it claimed.
        DownloadResult Download(string label) =>
            host.Await(owner.GetResLoader().DownloadAssetsWithLabels([label], (isDone, _, _, _) => updates.Add(isDone)));

        // Labels, unlike group names, are matched by exact letter case.
        Assert.Equal(DownloadResult.INVALID, Download("Remote-Group_a"));
        Assert.Equal(DownloadResult.SUCCESS, Download("remote-group_a"));
        // A group that is already shipped needs no transfer, so no progress is reported for it.
        Assert.Empty(updates);

        AssetStore.Delivery = new BrokenDelivery();
        Assert.Equal(DownloadResult.FAILED, Download("remote-group_a"));
        // The delivery says it is done with 10 of 10 bytes, yet progress must not say so, because
        // the error decides the outcome.
        Assert.Equal([false], updates);
    });

    [Fact]
    public void EachCacheKeepsItsOwnPoolsAndTheFirstAtlasWins() => Isolated.Run(() =>
    {
        const string Sheet = """<svg><symbol id="dot" viewBox="0 0 8 8"><rect width="8" height="8"/></symbol></svg>""";
        var (host, owner) = Start(("t/one/sheet.svg", Sheet), ("t/two.svg", Sheet), ("t/thing.scene", "{}"));
        var cache = new CachedResource(owner);
        var parent = new SceneObject { Position = new Vector3(5, 5, 0) };
        PrefebPoolItem Take() => cache.CreateTemplateItem(owner.GetResLoader(), "t/thing", Vector3.One, null, parent, 1)!;

        host.Await(cache.AddAtlas("t/one"));
        host.Await(cache.AddAtlas("t/two"));
        // Both sheets hold a sprite named dot; the cache must answer with the one from the atlas
        // added first.
        Assert.Same(owner.GetResLoader().LoadSpriteInAtlas("t/one", "dot"), cache.GetUiTexture("dot")!.Sprite);

        PrefebPoolItem first = Take();
        SceneObject second = Take().MSceneObject!;
        Assert.Equal(parent.Position, second.Position);
        first.Release();
        // A released item goes back to its pool and is the next one handed out, while the second
        // is still in use.
        Assert.Same(first, Take());

        // Clearing an unrelated cache must leave this cache's instances alone, which fails if
        // pools are shared between caches.
        new CachedResource().ClearAll();
        host.Step();
        Assert.False(second.IsDestroyed);
        cache.ClearAll();
        host.Step();
        Assert.True(second.IsDestroyed);
        // Clearing also empties the pool, so the earlier item cannot come back.
        Assert.NotSame(first, Take());
    });

    /// <summary>
    /// Returns the host for stepping and the owner whose loader the tests use; destroying that
    /// owner is what ends its loads.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Owner) Start(params (string, string)[] files)
    {
        var host = new HeadlessHost(TempFolder.Create());
        TestContent.Mount(files);
        return (host, new SceneObject("Owner"));
    }

    /// <summary>Every byte arrives, and then the download still fails.</summary>
    private sealed class BrokenDelivery : IContentDelivery, IContentDownload
    {
        public bool IsDone => true;

        public long TotalBytes => 10;

        public long DownloadedBytes => 10;

        public Exception Error { get; } = new IOException("The disk is full.");

        public Task<long> GetDownloadSize(IReadOnlyList<string> labels) => Task.FromResult(TotalBytes);

        /// <summary>
        /// Returning itself lets one object play both the delivery and the running download, so the
        /// size and the progress agree.
        /// </summary>
        public IContentDownload Download(IReadOnlyList<string> labels) => this;

        public IReadOnlyList<string> CachePaths => [];

        public Task<bool> ClearCache() => Task.FromResult(true);

        public void Dispose()
        {
        }
    }
}
