/*
 * Exercises AssetStore from address to release: lookup, joined fragments, reading ahead on
 * workers, shared loads and work that waits for loading to end. Most tests create a HeadlessHost,
 * mount a small folder with TestContent and drive asynchronous loads by stepping or awaiting
 * through the host. Link and LinkLoader form a tiny asset type whose file text is the address of
 * another link, which gives the tests chains, a link to itself and a broken reference. The last
 * test covers Preferences, which outlive a host in its folder.
 */
namespace Frytide.Engine.Tests.Assets;

public class AssetStoreTests
{
    /// <summary>
    /// The second name contains a slash, so its address lies a level deeper, at bank/deep/hum, and
    /// a flat listing of the bank shows pop alone.
    /// </summary>
    private const string TwoSounds = "sound Pop\nplay sine\nsound deep/hum\nplay saw";

    [Fact]
    public void AddressesIgnoreCaseAndIncludeTheItemsOfContainers() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        TestContent.Mount(("t/group_x/a.json", "1"), ("t/group_x/bank.sounds", TwoSounds), ("t/group_xy/b.json", "2"));
        AssetCatalog catalog = AssetStore.Catalog;

        Assert.Equal("Pop", AssetStore.Load<SoundClip>("T/Group_X/Bank/POP").Name);
        Assert.IsType<SoundClip>(AssetStore.Load<object>("t/group_x/bank/deep/hum"));
        Assert.False(AssetStore.Exists("t/group_x/bank/fizz"));
        // The address exists, but a JSON file gives no SoundClip, and TryLoad answers null instead
        // of throwing.
        Assert.Null(AssetStore.TryLoad<SoundClip>("t/group_x/a"));
        Assert.Equal(["t/group_x/a", "t/group_x/bank"], catalog.List("t/group_x", recursively: false));
        Assert.Equal(["t/group_x/bank/pop"], catalog.List("t/group_x/bank/", recursively: false));
        // The four are a, bank, bank/pop and bank/deep/hum. The file in group_xy must not count
        // although its folder's name starts with the same text.
        Assert.Equal(4, catalog.List("t/group_x", recursively: true).Count);
        Assert.Equal("t/group_x", catalog.GroupFolders["t-group_x"]);
        Assert.Contains("remote-group_xy", catalog.Labels);
    });

    [Fact]
    public void FragmentsJoinInNameOrderAndLaterFoldersAddOrReplace() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        // The comment and the trailing comma in a.json are deliberate input that the reader has to
        // accept. In bad.json the value is missing on the second line, which the error must name.
        TestContent.Mount(
            ("t/texts.rows/b.json", """{ "no": { "en": "No" }, "yes": { "de": "Ja" } }"""),
            ("t/texts.rows/a.json", """{ "yes": { "en": "Yes" }, /* note */ }"""),
            ("t/list.rows/a.json", "[1]"),
            ("t/list.rows/b.json", "[2]"),
            ("t/whole.rows/a.json", "[1]"),
            ("t/talks.rows/a.json", """{ "talks": [1], "rows": { "a": { "cells": [1] } } }"""),
            ("t/talks.rows/b.json", """{ "talks": [2], "rows": { "a": { "cells": [2] } } }"""),
            ("t/broken.rows/bad.json", "{\n\"a\": }"));
        TestContent.Mount(("t/list.rows/a.json", "[0]"), ("t/list.rows/c.json", "[3]"), ("t/whole.json", "[9]"));

        // a.json comes first, so "yes" leads with its "en" and then gains "de" from b.json, and
        // "no" follows.
        Assert.Equal("""{"yes":{"en":"Yes","de":"Ja"},"no":{"en":"No"}}""", AssetStore.Load<TextFile>("t/texts").Text);
        // The later a.json replaces the earlier fragment of that name and c.json is added, so [0],
        // [2] and [3] are joined.
        Assert.Equal("[0,2,3]", AssetStore.Load<TextFile>("t/list").Text);
        Assert.Equal("[9]", AssetStore.Load<TextFile>("t/whole").Text);
        // Arrays at the top level are joined, [1] and [2] giving [1,2], but the array deeper
        // inside, cells, is taken from the later fragment.
        Assert.Equal("""{"talks":[1,2],"rows":{"a":{"cells":[2]}}}""", AssetStore.Load<TextFile>("t/talks").Text);
        Assert.Contains("bad.json, line 2", Assert.Throws<ContentException>(() => AssetStore.Load<TextFile>("t/broken")).Message);
    });

    [Fact]
    public void WhatIsReadAheadIsReadOnAWorkerAndItsLoadFindsItRead() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        AssetLoaders.Register(new LinkLoader());
        string root = TestContent.Mount(("t/a.json", "[1]"), ("t/b.json", "[2]"), ("t/head.link", "t/tail"), ("t/tail.link", ""), ("t/ring.link", "t/ring"));
        // The callback's second value records whether it ran on the main thread. The next request
        // for the same address, differing only in case, gets null, as do an unknown address and
        // one that is already loaded.
        Task<(TextFile, bool)>? ahead = AssetStore.ReadAhead("T/A", file => (file, MainThread.IsCurrent));
        Assert.Null(AssetStore.ReadAhead("t/a", file => file));
        Assert.Null(AssetStore.ReadAhead("t/nothing", file => file));
        AssetStore.Load<TextFile>("t/b");
        Assert.Null(AssetStore.ReadAhead("t/b", file => file));
        // Preparing a link to itself or an address that does not exist must not throw here. For
        // the ring, the error comes with its load at the end of the test.
        foreach (string link in new[] { "t/head", "t/ring", "t/nothing" })
        {
            AssetStore.PrepareAhead<Link>(link);
        }

        (TextFile read, bool onMain) = host.Await(ahead!);
        host.Await(Wait.Frames(2));
        // The files change after the reading ahead. The loads below still give the old content,
        // which shows that they use what was read and do not go back to the disk.
        File.WriteAllText(Path.Combine(root, "t/a.json"), "[3]");
        File.WriteAllText(Path.Combine(root, "t/head.link"), "");
        Assert.False(onMain);
        Assert.Same(read, host.Await(AssetStore.LoadAsync<TextFile>("t/a")));
        Assert.Equal("[1]", read.Text);
        Link head = host.Await(AssetStore.LoadAsync<Link>("t/head"));
        Assert.True(head.WasReadOnWorker && head.Next is { Target: "" });
        Assert.Contains("itself", Assert.Throws<ContentException>(() => host.Await(AssetStore.LoadAsync<Link>("t/ring"))).Message);
    });

    [Fact]
    public void OverlappingLoadsShareOneAssetWhichGoesWithItsLastHold() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        AssetLoaders.Register(new LinkLoader());
        TestContent.Mount(("t/head.link", "t/tail"), ("t/tail.link", ""), ("t/ring.link", "t/ring"), ("t/loose.link", "t/nowhere"));

        // These two loads overlap, and the third below starts once the asset is there. Each counts
        // as a hold of its own on one shared object, so three releases are needed.
        Link[] links = host.Await(Task.WhenAll(AssetStore.LoadAsync<Link>("t/head"), AssetStore.LoadAsync<Link>("t/head")));
        Task<Link> again = AssetStore.LoadAsync<Link>("t/head");
        // Even a load of something already loaded does not complete at once.
        Assert.False(again.IsCompleted);
        Assert.Same(links[0], links[1]);
        Assert.Same(links[0], host.Await(again));
        Assert.True(links[0].Next!.WasReadOnWorker);

        AssetStore.Release(links[0]);
        AssetStore.Release(links[0]);
        Assert.False(links[0].IsDisposed);
        // The third release drops the last hold. The link is disposed and takes the one it
        // required with it.
        AssetStore.Release(links[0]);
        Assert.True(links[0].IsDisposed && links[0].Next!.IsDisposed);

        Assert.Contains("itself", Assert.Throws<ContentException>(() => host.Await(AssetStore.LoadAsync<Link>("t/ring"))).Message);
        Assert.Contains("loose.link", Assert.Throws<ContentException>(() => host.Await(AssetStore.LoadAsync<Link>("t/loose"))).Message);
        // The two failed loads must leave nothing behind either, not even a part that was
        // prepared.
        Assert.Equal(0, AssetStore.LoadedCount);
    });

    [Fact]
    public void WorkLeftForAfterTheLoadsWaitsForTheLastOfThemEvenOneThatFails() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        AssetLoaders.Register(new LinkLoader());
        TestContent.Mount(("t/head.link", "t/middle"), ("t/middle.link", "t/tail"), ("t/tail.link", ""), ("t/loose.link", "t/nowhere"));

        int done = 0;
        Task<Link> chain = AssetStore.LoadAsync<Link>("t/head");
        Task<Link> broken = AssetStore.LoadAsync<Link>("t/loose");
        AssetStore.AfterLoading(() => done++);
        // The work has to wait while either load is unfinished. A failed load counts as finished,
        // so it neither runs the work early nor holds it back for good.
        while (!chain.IsCompleted || !broken.IsCompleted)
        {
            Assert.Equal(0, done);
            Assert.True(AssetStore.IsLoading);
            host.Step();
        }

        Assert.True(broken.IsFaulted);
        Assert.Equal(1, done);
        Assert.False(AssetStore.IsLoading);

        // A load of what is loaded already also counts, since it always yields first.
        Task<Link> again = AssetStore.LoadAsync<Link>("t/head");
        AssetStore.AfterLoading(() => done++);
        Assert.Equal(1, done);
        Assert.Same(chain.Result, host.Await(again));
        Assert.Equal(2, done);
    });

    [Fact]
    public void PreferencesSurviveARestartAndAGarbledFileIsKeptAside()
    {
        // All three runs use this folder, so each new host finds what the one before it left, as
        // after a restart.
        string folder = TempFolder.Create();
        Isolated.Run(() =>
        {
            var host = new HeadlessHost(folder);
            Preferences.SetFloat("volume", 0.25f);
            Preferences.SetString("seen", "2027-03-10T12:00:00Z");
            host.Close();
        });
        Isolated.Run(() =>
        {
            _ = new HeadlessHost(folder);
            Assert.Equal((0.25f, "2027-03-10T12:00:00Z"), (Preferences.GetFloat("volume"), Preferences.GetString("seen")));
            // The text breaks off inside a string, so it cannot be parsed. The next run starts
            // without the key and keeps the file under the added ending ".bad".
            File.WriteAllText(Preferences.FilePath, "{ \"volume\": \"0.");
        });
        Isolated.Run(() =>
        {
            _ = new HeadlessHost(folder);
            Assert.False(Preferences.HasKey("volume"));
            Assert.True(File.Exists(Preferences.FilePath + ".bad"));
        });
    }

    private sealed class Link(string target) : IDisposable
    {
        public string Target => target;

        /// <summary>
        /// Set during construction, which happens in Prepare, so it tells which thread Prepare ran
        /// on.
        /// </summary>
        public bool WasReadOnWorker { get; } = !MainThread.IsCurrent;

        public Link? Next { get; set; }

        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    private sealed class LinkLoader : AssetLoader<Link>
    {
        public override bool Accepts(AssetEntry entry) => entry.Extension == ".link";

        /// <summary>
        /// Reads the file and asks for its target early, so that the target can be read while this
        /// link is still on its way.
        /// </summary>
        public override object Prepare(AssetLoad load)
        {
            var link = new Link(load.Entry.ReadText());
            load.Prefetch<Link>(link.Target);
            return link;
        }

        /// <summary>
        /// Relies on Prepare having run, since it takes the link from there. Require ties the
        /// target to this load, which is why releasing a head also disposes its tail; a link
        /// without a target ends the chain.
        /// </summary>
        public override Link Create(AssetLoad load, object? prepared)
        {
            var link = (Link)prepared!;
            link.Next = link.Target.Length > 0 ? load.Require<Link>(link.Target) : null;
            return link;
        }
    }
}
