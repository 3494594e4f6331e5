/*
 * Checks how scene objects behave and load: the order of component callbacks, positions under
 * turned and scaled parents, scenes that extend others, component lookup by name, and errors that
 * point to a file and line. Each test runs inside Isolated.Run. Load writes Room and the test's
 * own text as two scene files, so that the second can extend the first, and Probe records its
 * callbacks and holds the references that the scene text names.
 */
namespace Frytide.Engine.Tests.Scene;

public class SceneTests
{
    private const string Room = """
        {
          "Probe": { "target": "door", "boxes": ["door"] },
          "children": {
            "wall": { "position": [1, 0], "children": { "door": { "layer": 9, "BoxCollider": { "size": [2, 4] } } } },
            "lamp": {}
          }
        }
        """;

    [Fact]
    public void CallbacksRunInOrderAndDestructionWaitsForTheEndOfTheFrame() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var parent = new SceneObject();
        var probe = new SceneObject("child", parent).AddComponent<Probe>();
        Assert.Equal("create enable ", probe.Calls);
        host.Step();
        parent.Active = false;
        host.Step();
        parent.Active = true;
        parent.Destroy();
        Assert.False(probe.IsDestroyed);
        // The object was switched on again before Destroy, so its last frame still gives "enable
        // update late" before "disable destroy"; "start" does not come a second time.
        host.Step(2);
        Assert.Equal("create enable start update late disable enable update late disable destroy ", probe.Calls);
        Assert.True(probe.SceneObject.IsDestroyed);
    });

    [Fact]
    public void MirroringAndReparentingKeepWorldPositionsRight() => Isolated.Run(() =>
    {
        var turned = new SceneObject { Position = new Vector3(10, 0, 0), LocalEuler = new Vector3(0, 180, 0), LocalScale = new Vector3(2, 2, 0) };
        var hand = new SceneObject("hand", turned) { LocalPosition = new Vector3(1, 1, 0) };
        // Scaled by 2, (1, 1) becomes (2, 2); the half turn about Y makes it (-2, 2), and the
        // parent's place at x 10 gives (8, 2).
        Assert.Equal(new Vector3(8, 2, 0), hand.Position);
        hand.SetParent(null);
        Assert.Equal((new Vector3(8, 2, 0), 2), (hand.LocalPosition, hand.LocalScale.X));
        hand.SetParent(turned, keepWorld: false);
        // Without keepWorld the local (8, 2) stays and is read under the parent again: (16, 4),
        // turned to (-16, 4), then moved to (-6, 4).
        Assert.Equal(new Vector3(-6, 4, 0), hand.Position);
    });

    [Fact]
    public void ASceneExtendsAnotherAndCopiesReferToTheirOwnObjects() => Isolated.Run(() =>
    {
        var diner = Load("""{ "extends": "room", "children": { "wall": { "position": [5, 0] }, "lamp": null } }""").Instantiate();
        var copy = diner.Clone();
        copy.Position = new Vector3(0.5f, 0, 0);

        Assert.Null(diner.Find("lamp"));
        foreach (var each in new[] { diner, copy })
        {
            Assert.Same(each.Find("wall/door"), each.GetComponent<Probe>()!.Target);
            Assert.Same(each.Find("wall/door"), each.GetComponent<Probe>()!.Boxes[0].SceneObject);
        }

        // The override moves the wall from x 1 to 5, so the door's box, 2 wide, meets x 5.4 only
        // if it was merged; the copy, shifted by 0.5, covers that point too.
        Assert.Equal([copy, diner], HitTest.All(new Vector2(5.4f, 1), Layers.Mask(9)).Select(box => box.SceneObject.Root));
        Assert.Empty(HitTest.All(new Vector2(5.4f, 1), Layers.Mask(0)));
    });

    [Fact]
    public void AComponentOfALaterAssemblyStandsForTheEarlierOneOfItsName() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        ComponentTypes.Add(typeof(MoviePlayer).Assembly);

        Assert.Equal(typeof(MoviePlayer), ComponentTypes.Find(nameof(MoviePlayer)));
        Assert.Equal(typeof(SoundSource), ComponentTypes.Find(nameof(SoundSource)));
        Assert.Equal(typeof(Probe), ComponentTypes.Find(nameof(Probe)));
        // The base class itself is not offered as a component that a scene can name.
        Assert.Null(ComponentTypes.Find(nameof(Component)));
    });

    [Theory]
    [InlineData("{\n\"position\": [1,,\n", "diner.scene, line")]
    [InlineData("{\n\"Nothing\": {} }", "diner.scene, line 2: \"Nothing\" is neither")]
    [InlineData("{\n\n\"BoxCollider\": { \"sise\": 1 } }", "diner.scene, line 3: BoxCollider has no scene field \"sise\"")]
    [InlineData("{ \"extends\": \"room\", \"children\": { \"wall\": null } }", "room.scene, line 2: there is no object \"door\"")]
    [InlineData("{ \"extends\": \"diner\" }", "extends itself")]
    public void AMistakeNamesItsFileAndLine(string text, string expected) =>
        Isolated.Run(() => Assert.Contains(expected, Assert.Throws<ContentException>(() => Load(text)).Message));

    /// <summary>
    /// Makes its own host, so callers need none, and adds this assembly before loading so that the
    /// "Probe" key in Room finds its type.
    /// </summary>
    private static SceneTemplate Load(string diner)
    {
        string folder = TempFolder.Create();
        _ = new HeadlessHost(TempFolder.Create());
        File.WriteAllText(Path.Combine(folder, "room.scene"), Room);
        File.WriteAllText(Path.Combine(folder, "diner.scene"), diner);
        AssetStore.Catalog.Mount(folder);
        ComponentTypes.Add(typeof(Probe).Assembly);
        return AssetStore.Load<SceneTemplate>("diner");
    }

    // Stands for the engine's own once this assembly is added.
    private sealed class MoviePlayer : Component
    {
    }

    private sealed class Probe : Component
    {
        /// <summary>
        /// Each callback adds its name and a space, so expected strings end in a space.
        /// </summary>
        public string Calls { get; private set; } = "";

        [SceneField]
        public SceneObject? Target { get; set; }

        [SceneField]
        public List<BoxCollider> Boxes { get; set; } = [];

        protected override void OnCreate() => Calls += "create ";

        protected override void OnEnable() => Calls += "enable ";

        protected override void OnStart() => Calls += "start ";

        protected override void OnUpdate() => Calls += "update ";

        protected override void OnLateUpdate() => Calls += "late ";

        protected override void OnDisable() => Calls += "disable ";

        protected override void OnDestroy() => Calls += "destroy ";
    }
}
