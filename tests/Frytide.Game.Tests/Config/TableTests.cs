/*
 * Checks the loading and lookup of keyed config tables, with FashionSuitProperty as the plain
 * example and the localization tables for language fallback and for parts that join per
 * restaurant. Most tests mount JSON files, await a load on the headless host and read rows back by
 * id, key or list. The tables are static, so these tests run inside Isolated, and the order of
 * loads decides what a later read sees. The last two cover the check for unknown member names and
 * the indexes of the order table.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Tests.Config;

public sealed class TableTests
{
    [Fact]
    public void LoadingReplacesOrAppendsAndAnEmptyAssetChangesNothing() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        // The first file repeats id 7, gives ids 7 and 3 the same key, has an unknown member and
        // varies the case of member names; loading accepts all of this.
        TestContent.Mount(
            ("test/first.json", """{ "7": {}, "3": { "Key": "a", "stray": 1 }, "7": { "key": "a", "LEVEL": 4 } }"""),
            ("test/more.json", """{ "9": { "Key": "b" }, "3": { "Key": "c" } }"""),
            ("test/empty.json", ""));

        Assert.True(host.Await(FashionSuitProperty.Load("test/first")));
        var rows = FashionSuitProperty.ReadList();
        // The second row 7 wins but keeps the place of the first, and LEVEL fills Level whatever
        // its case.
        Assert.Equal([(7, 4), (3, 0)], rows.Select(row => (row.Id, row.Level)));
        // Rows 7 and 3 share the key "a", and the later one in the table answers for it.
        Assert.Equal(3, FashionSuitProperty.Read("a")!.Id);

        // An empty file gives false and a missing one throws, and after both the table still hands
        // out the very same list.
        Assert.False(host.Await(FashionSuitProperty.Load("test/empty")));
        Assert.Throws<FileNotFoundException>(() => host.Await(FashionSuitProperty.Load("test/missing")));
        Assert.Same(rows, FashionSuitProperty.ReadList());

        // Without release the rows are added to those present, so id 3 clashes. Row 9 stands
        // before it in the file and has already gone in when the error is thrown.
        var clash = Assert.Throws<JsonException>(() => host.Await(FashionSuitProperty.Load("test/more", release: false)));
        Assert.Contains("test/more", clash.Message);
        Assert.Equal([7, 3, 9], FashionSuitProperty.ReadDict().Keys);

        rows = FashionSuitProperty.ReadList();
        host.Await(FashionSuitProperty.Load("test/more"));
        // A releasing load empties the list handed out earlier, so a caller must not hold on to
        // one across loads.
        Assert.Empty(rows);
        Assert.Null(FashionSuitProperty.Read("a"));
        Assert.Equal(3, FashionSuitProperty.Read("c")!.Id);
    });

    [Fact]
    public void ALoadTakesTheRowsReadAheadAndMeetsTheirFaultsAsItsOwn() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        string root = TestContent.Mount(
            ("test/suits.json", """{ "7": { "Key": "a", "Level": 2 } }"""),
            ("test/broken.json", """{ "x": {} }"""),
            ("test/empty.json", ""));
        // Two of these four have faults, yet ReadAhead throws for none; each fault waits for the
        // Load of that table.
        foreach (string table in new[] { "test/suits", "test/broken", "test/empty", "test/missing" })
        {
            FashionSuitProperty.ReadAhead(table);
        }

        // Read before the file changed, and indexed only by the load.
        host.Await(Wait.Frames(2));
        // Rows read ahead stay out of sight until a load takes them.
        Assert.Empty(FashionSuitProperty.ReadList());
        File.WriteAllText(Path.Combine(root, "test/suits.json"), """{ "8": { "Key": "b" } }""");
        // The file now holds row 8, but the load delivers row 7, which was read before the change.
        Assert.True(host.Await(FashionSuitProperty.Load("test/suits")));
        var ahead = FashionSuitProperty.Read("a")!;
        Assert.Equal((7, 2), (ahead.Id, ahead.Level));

        // A load after that one makes rows of its own from the text that the game holds.
        Assert.True(host.Await(FashionSuitProperty.Load("test/suits")));
        // The rows read ahead are used up by one load. The next parses again, giving a new object,
        // but still from the old text, so the id remains 7.
        Assert.NotSame(ahead, FashionSuitProperty.Read("a"));
        Assert.Equal([7], FashionSuitProperty.ReadDict().Keys);

        Assert.Contains("test/broken", Assert.Throws<JsonException>(() => host.Await(FashionSuitProperty.Load("test/broken"))).Message);
        Assert.False(host.Await(FashionSuitProperty.Load("test/empty")));
        Assert.Throws<FileNotFoundException>(() => host.Await(FashionSuitProperty.Load("test/missing")));
        // The broken load had released the suits rows before it failed; the empty and missing ones
        // that follow put nothing back.
        Assert.Empty(FashionSuitProperty.ReadDict());
        // The faults reach the caller through the loads alone and are not reported a second time
        // as errors of the read ahead.
        Assert.Empty(ErrorSink.Drain());
    });

    /// <summary>
    /// The cases are an id that is not a number, a row without a key, a null row and an array at
    /// the root. Subclasses of JsonException are accepted too.
    /// </summary>
    [Theory]
    [InlineData("""{ "x": { "Key": "a" } }""")]
    [InlineData("""{ "1": { "Level": 1 } }""")]
    [InlineData("""{ "1": null }""")]
    [InlineData("[]")]
    public void AMalformedTableFails(string json) =>
        Isolated.Run(() => Assert.ThrowsAny<JsonException>(() => FashionSuitProperty.LoadFromJson(json)));

    [Fact]
    public void TextsFallBackToEnglishExceptInTheStory() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        // In this raw string the JSON value stands for a backslash followed by an n, not a line
        // break. The kitchen table turns the pair into a line break, while the story table leaves
        // it as written.
        const string Rows = """{ "hi": { "English": "a\\nb", "French": "salut" }, "blank": {} }""";
        KitchenLocalizationProperty.LoadFromJson(Rows);
        Localization_StoryProperty.LoadFromJson(Rows);
        TruckLocalizationProperty.LoadFromJson("""{ "taco": { "English": "Taco", "French": "Le taco" } }""");

        Assert.Equal("salut", KitchenLocalizationProperty.Read("hi", Language.French));
        Assert.Equal("a\nb", KitchenLocalizationProperty.Read("hi", Language.German));
        // A row without any text answers with its own key, unlike a key with no row, which gives
        // null below.
        Assert.Equal("blank", KitchenLocalizationProperty.Read("blank"));
        Assert.Null(KitchenLocalizationProperty.Read("taco"));
        // The key exists in the truck table alone: ReadEx looks there and Read does not. The
        // English text comes back although French was asked for.
        Assert.Equal("Taco", KitchenLocalizationProperty.ReadEx("taco", Language.French));
        // For German, which the row lacks, the story gives an empty text, yet for Dutch it gives
        // the English one.
        Assert.Equal("", Localization_StoryProperty.Read("hi", Language.German));
        Assert.Equal(@"a\nb", Localization_StoryProperty.Read("hi", Language.Dutch));
        Assert.Equal("NoKey:gone", Localization_StoryProperty.Read("gone"));

        // Text falls back to the key itself and reports one error, where Read gives null in
        // silence.
        Assert.Equal("gone", KitchenLocalizationProperty.Text("gone"));
        Assert.Single(ErrorSink.Drain());
    });

    /// <summary>
    /// The story's common lines load with the table, a restaurant's own with that restaurant, and another restaurant's file is
    /// read only once a line is asked for that the table lacks; then every answer is the whole table's. The game's own
    /// restaurants join as well, so only the rows of these two are looked at.
    /// </summary>
    [Fact]
    public void ARestaurantsOwnLinesJoinWithItAndAMissJoinsTheRest() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        // The tidewell file breaks off in the middle on purpose, so that any read of it throws and
        // shows when it is touched.
        string root = TestContent.Mount(
            ("test/db/localization_story.json", """{ "0_0_0": { "English": "prologue" } }"""),
            ("restaurant/group_harbour/db/localization_story.json", """{ "33_4_0": { "English": "harbour" } }"""),
            ("restaurant/group_quayside/db/localization_story.json", """{ "31_4_0": { "English": "quay" } }"""),
            ("restaurant/group_tidewell/db/localization_story.json", """{ "32_4_0": { "English": "well" """));
        string[] ours = ["0_0_0", "31_4_0", "32_4_0"];
        Task Join(string restaurant) => ConfigAssetManager<Localization_StoryProperty>.LoadRestaurantPart(restaurant);

        host.Await(Localization_StoryProperty.Load("test/db/Localization_Story"));
        host.Await(Join("quayside"));
        // Joining twice must not clash over ids already present, and a restaurant without a file
        // is no error.
        host.Await(Join("quayside"));
        host.Await(Join("nowhere"));
        Assert.Equal(["prologue", "quay"], ours[..2].Select(id => Localization_StoryProperty.Read(id)));

        // A miss joins the other restaurants one at a time, so a line of one whose folder comes before the broken one reads no further.
        Assert.Equal("harbour", Localization_StoryProperty.Read("33_4_0"));

        // The other restaurant's file is broken, so a read of it shows.
        var broken = Assert.Throws<JsonException>(() => Localization_StoryProperty.Read("9_9_9"));
        Assert.Contains("restaurant/group_tidewell/db/localization_story", broken.Message);

        File.WriteAllText(Path.Combine(root, "restaurant/group_tidewell/db/localization_story.json"), """{ "32_4_0": { "English": "well" } }""");
        // A part that failed is not marked as joined, so the next miss reads the repaired file.
        // After that the key is known to be absent everywhere.
        Assert.Equal("NoKey:9_9_9", Localization_StoryProperty.Read("9_9_9"));
        // Intersect keeps the order of the table, so this also checks that rows stand in the order
        // in which their parts joined.
        Assert.Equal(ours, Localization_StoryProperty.ReadList().Select(row => row.Id).Intersect(ours));
        Assert.Equal("well", Localization_StoryProperty.Read("32_4_0"));

        // Loaded again, the table forgets the parts, and a walk over it joins those still left out, each once.
        host.Await(Localization_StoryProperty.Load("test/db/Localization_Story"));
        host.Await(Join("tidewell"));
        // Tidewell was joined by hand and quayside only by this walk, so 32_4_0 now comes before
        // 31_4_0.
        Assert.Equal(["0_0_0", "32_4_0", "31_4_0"], Localization_StoryProperty.ReadDict().Keys.Intersect(ours));
    });

    /// <summary>
    /// A loader on a worker looks rows up while the main thread loads the table again and joins restaurants' parts: it finds every
    /// row that the table holds throughout, and never meets an index half made.
    /// </summary>
    [Fact]
    public void AWorkerFindsItsRowsWhileTheTableGrowsOnTheMainThread() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        // With 3000 rows each join takes long enough, and grows the index far enough, for a
        // concurrent read to fall into the middle of it.
        string many = string.Join(", ", Enumerable.Range(1, 3000).Select(i => $"\"{i}_1_0\": {{ \"English\": \"line {i}\" }}"));
        TestContent.Mount(
            ("test/db/localization_story.json", """{ "0_0_0": { "English": "prologue" } }"""),
            ("restaurant/group_harbour/db/localization_story.json", "{ " + many + " }"));
        host.Await(Localization_StoryProperty.Load("test/db/Localization_Story"));

        using var done = new CancellationTokenSource();
        // Needs no lock: the worker alone adds to it, and the main thread looks at it after the
        // wait.
        var misses = new List<string>();
        var reader = Task.Run(() =>
        {
            while (!done.IsCancellationRequested)
            {
                // This row belongs to the common table and is there before, during and after each
                // reload. A gap would give another text, which is recorded as a miss.
                string line = Localization_StoryProperty.Read("0_0_0");
                if (line != "prologue")
                {
                    misses.Add(line);
                }
            }
        });

        for (int round = 0; round < 40; round++)
        {
            // Each reload forgets the harbour part, so the join after it adds the 3000 rows again.
            host.Await(Localization_StoryProperty.Load("test/db/Localization_Story"));
            host.Await(ConfigAssetManager<Localization_StoryProperty>.LoadRestaurantPart("harbour"));
        }

        // The worker loops until cancelled, so this must come before the wait. An exception thrown
        // in the worker comes out of Wait and fails the test.
        done.Cancel();
        reader.Wait();
        Assert.Empty(misses);
        Assert.Equal("line 3000", Localization_StoryProperty.Read("3000_1_0"));
    });

    /// <summary>
    /// The row type is picked by address, with or without a number at the end of the file name.
    /// Paths come in document order with array indexes; a name that differs only in case, such as
    /// key, is not reported, and an empty result means that all names are known.
    /// </summary>
    [Theory]
    [InlineData("a/db/gamedata/cookware2", """{ "1": { "key": "a", "price": { "Coins": 1 }, "burn": 2 } }""", "1.price.Coins 1.burn")]
    [InlineData("a/db/gamedata/levels/x", """[{ "pool_orders": [{ "food": "a" }] }]""", "[0].pool_orders[0].food")]
    [InlineData("a/db/restaurant/achievement_3", """{ "1": { "TaskType": 1 } }""", "")]
    public void TheSchemaFindsMisspeltMembers(string address, string json, string paths) =>
        Assert.Equal(
            paths,
            string.Join(' ', ConfigSchema.UnknownMembers(JToken.Parse(json), ConfigSchema.TypeOf(address)!).Select(m => m.Path)));

    [Fact]
    public void RemovingAnOrderKeepsEveryIndexTrue()
    {
        // A manager of its own, not the shared instance, so no isolation is needed.
        var orders = new OrderDataManager();
        orders.LoadFromJson(
            """[{ "customer": "a", "food": "x" }, { "customer": "a", "food": "y" }, { "customer": "b", "food": "x", "tip": 5 }]""");
        // The pair b and x is already loaded with a tip of 5. Adding it again neither makes a
        // second order nor resets the tip.
        orders.AddOrder(new() { customer = "b", food = "x" });
        orders.RemoveOrder("a", "x");
        // There is no such order, and removing it must change nothing. Of the three loaded, two
        // are left.
        orders.RemoveOrder("a", "z");

        Assert.Equal(2, orders.GetAllOrders().Count);
        Assert.Equal(5, orders.GetOrder("b", "x")!.tip);
        // The lists by food and by customer are kept apart from the full list, so the removed
        // order must be gone from both.
        Assert.Equal(["b"], orders.GetFoodOrders("x").Select(order => order.customer));
        Assert.Equal(["y"], orders.GetCustomerOrders("a").Select(order => order.food));
    }
}
