using SkiaSharp;

namespace Frytide.Engine.Tests.Skeletal;

public class SkeletonTests
{
    private const string Sheet = """
        <svg>
          <symbol id="back" viewBox="-10 -10 20 20"><rect x="-10" y="-10" width="20" height="20" fill="#f00"/></symbol>
          <symbol id="front" viewBox="-10 -10 20 20"><rect x="-10" y="-10" width="20" height="20" fill="#0f0"/></symbol>
          <symbol id="blue" viewBox="-10 -10 20 20"><rect x="-10" y="-10" width="20" height="20" fill="#00f"/></symbol>
        </svg>
        """;

    private const string Base = """
        {
          "switches": { "order": "usual swapped" },
          "bones": { "arm": { "at": [100, -100] }, "hand": { "parent": "arm", "at": [0, 50] } },
          "slots": {
            "back": { "bend": "root arm" }, "_Split": null, "front": {},
            "top": { "takes": "back back", "when": "order=swapped" }
          },
          "skins": { "blue": { "front": "blue" } },
          "clips": { "lift": { "arm.y": -100 } },
          "animations": {
            "rest": {},
            "swing": { "duration": 1, "arm": "0:0 1:90:linear", "cues": "0:begin .5:sound:hi 1:last" },
            "layered": { "duration": 2, "with": "swing*2", "+lift": "0:0 2:1:linear" },
            "swap": { "@order": "swapped" },
            "frames": { "duration": 1, "front.picture": ["blue", "none"] }
          }
        }
        """;

    // A face whose eyes are open or shut, as the switch says; the discs' soft edges come out otherwise at every scale.
    private const string FaceSheet = """
        <svg>
          <symbol id="open" viewBox="-10 -10 20 20"><circle r="9" fill="#0f0"/></symbol>
          <symbol id="shut" viewBox="-10 -10 20 20"><circle r="7" fill="#00f"/></symbol>
        </svg>
        """;

    private const string Face = """
        {
          "switches": { "eyes": "open shut" },
          "slots": { "open": { "when": "eyes=open" }, "shut": { "when": "eyes=shut" } },
          "animations": { "blink": { "@eyes": "shut" } }
        }
        """;

    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void BonesFollowTheFileAndTheAnimationLayers() => Isolated.Run(() =>
    {
        var view = Create("""{ "extends": "./base", "bones": { "hand": { "at": [0, 100] } } }""");
        view.SceneObject.LocalScale = new Vector3(-2, 2, 0);
        var hand = view.Skeleton.FindBone("hand")!;
        AssertNear(new Vector2(-2, 0), view.BonePoint(hand).XY());

        view.Play("swing", loop: false);
        view.Animator.Advance(5);
        AssertNear(new Vector2(0, 1), hand.SkeletonPosition);

        view.Play("layered", loop: true);
        view.Animator.Advance(1.5f);
        Assert.Equal(-45, hand.Parent!.Rotation, 0.01f);
        AssertNear(new Vector2(1, 1.75f), hand.Parent.SkeletonPosition);

        view.Animator.SetMix("layered", "rest", 0.4f);
        view.Animator.Current()!.TimeScale = 0;
        view.Play("rest", loop: false);
        view.Animator.Advance(0.1f);
        Assert.Equal(-45 * 0.75f, hand.Parent.Rotation, 0.01f);
    });

    [Fact]
    public void EventsComeOnceEachAndInOrder() => Isolated.Run(() =>
    {
        var animator = Create().Animator;
        List<string> seen = [];
        animator.Started += track => seen.Add($"start {track}");
        animator.Interrupted += track => seen.Add($"interrupt {track}");
        animator.Ended += track => seen.Add($"end {track}");
        animator.Completed += track => seen.Add($"complete {track}");
        animator.Cue += (_, cue) => seen.Add(cue.Name + cue.Text);

        animator.Play(0, "swing", loop: true);
        Expect(0.6f, "start swing, begin, soundhi");
        Expect(1.5f, "last, complete swing, begin, soundhi, last, complete swing, begin");

        var once = animator.Play(0, "swing", loop: false);
        Expect(0.9f, "interrupt swing, start swing, end swing, begin, soundhi");
        Assert.False(once.IsComplete);
        Expect(0.2f, "last, complete swing");
        Expect(3, "");

        // An animation that is fading out must not pass for the new one's completion.
        animator.Play(0, "swing", loop: true);
        Expect(0.9f, "interrupt swing, start swing, end swing, begin, soundhi");
        animator.DefaultMix = 0.5f;
        animator.Play(0, "layered", loop: false);
        Expect(0.3f, "interrupt swing, start layered");

        // A missing animation is reported, but whoever waits for it goes on.
        Assert.True(animator.Play(0, "absent", loop: false).IsComplete);
        Assert.Contains("absent", Assert.Single(ErrorSink.Drain()));

        void Expect(float seconds, string events)
        {
            animator.Advance(seconds);
            Assert.Equal(events, string.Join(", ", seen));
            seen.Clear();
        }
    });

    [Fact]
    public void SkinsKeysAndSplitsDecideWhatIsDrawn() => Isolated.Run(() =>
    {
        var view = Create();
        var twin = SkeletonView.Create(view.Asset!);
        Assert.Equal(Green, Centre(view));

        view.Skeleton.PutOnSkin("blue");
        Assert.Equal((Blue, Green), (Centre(view), Centre(twin)));
        view.Skeleton.TakeOffSkin("blue");

        Assert.Equal([Blue, Red, Green, Red], [At("frames", 0.2f), At("frames", 0.7f), At("rest", 0), At("swap", 0)]);

        view.Play("rest", loop: false);
        view.Animator.Apply();
        var front = view.Split("_Split");
        Assert.Equal([0, 5], view.Parts.Select(part => part.SortingOrder));
        front.SortingOrder = -1;
        Assert.Equal(Red, Centre(view));
        view.Join("_Split");
        Assert.Equal(Green, Centre(view));

        Color At(string animation, float seconds)
        {
            view.Play(animation, loop: false);
            view.Animator.Advance(seconds);
            return Centre(view);
        }
    });

    /// <summary>
    /// A figure whose tracks stand still keeps its pose, yet a slot that goes back to its setup picture, by a skin or by the setup
    /// pose, takes the picture that its clip keys again at the next frame; and the pose moves on as soon as a track's time or
    /// strength does.
    /// </summary>
    [Fact]
    public void AStillFigureKeepsItsPoseUntilItsSlotsOrTracksChange() => Isolated.Run(() =>
    {
        var view = Create();
        var frames = view.Play("frames", loop: false);
        frames.TimeScale = 0;
        view.Animator.Advance(0.2f);
        Assert.Equal(Blue, Centre(view));

        Action[] resets = [view.Skeleton.SetSlotsToSetupPose, () => view.Skeleton.TakeOffSkin("blue")];
        foreach (var reset in resets)
        {
            reset();
            Assert.Equal(Green, Centre(view));
            view.Animator.Advance(0.1f);
            Assert.Equal(Blue, Centre(view));
        }

        frames.TimeScale = 1;
        view.Animator.Advance(0.7f);
        Assert.Equal(Red, Centre(view));

        var arm = view.Skeleton.FindBone("arm")!;
        var swing = view.Play("swing", loop: false);
        view.Animator.Advance(0.5f);
        swing.TimeScale = 0;
        view.Animator.Advance(0.1f);
        Assert.Equal(-45, arm.Rotation, 0.01f);
        swing.Alpha = 0.5f;
        view.Animator.Advance(0.1f);
        Assert.Equal(-22.5f, arm.Rotation, 0.01f);
    });

    [Fact]
    public void ItsBoundsHoldWhatItDrawsAsItBendsAndWhenSplit() => Isolated.Run(() =>
    {
        // The arm stands at the picture's edge, so that its swing bends the picture well beyond its place at rest.
        var view = Create("""{ "extends": "./base", "bones": { "arm": { "at": [8, 0] } } }""");
        view.SceneObject.LocalScale = new Vector3(1.5f, -1, 1);
        foreach (float seconds in new[] { 0, 0.5f, 1 })
        {
            view.Play("swing", loop: false);
            view.Animator.Advance(seconds);
            Rendering.SceneDrawingTests.ExpectBoundsAroundWhatIsDrawn(view.SceneObject, view, exact: seconds == 0);
        }

        var front = view.Split("_Split");
        Assert.Null(view.Bounds);
        view.Parts[0].Enabled = false;
        Rendering.SceneDrawingTests.ExpectBoundsAroundWhatIsDrawn(view.SceneObject, front);
    });

    [Fact]
    public void ASteadyFrameAllocatesNothing() => Isolated.Run(() =>
    {
        var view = Create();
        view.Animator.Completed += _ => { };
        view.Play("swing", loop: true);
        Texture.Render(64, 64, painter =>
        {
            painter.Translate(32, 32);
            painter.Scale(100, -100);
            long before = 0;
            for (int frame = 0; frame < 40; frame++)
            {
                before = frame == 20 ? GC.GetAllocatedBytesForCurrentThread() : before;
                view.Animator.Advance(0.1f);
                view.Draw(painter);
            }

            Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        });
    });

    [Theory]
    [InlineData("\"bones\": { \"leg\": { \"parent\": \"hip\" } }", "no bone \"hip\"")]
    [InlineData("\"slots\": { \"hat\": {} }", "no picture \"hat\"")]
    [InlineData("\"slots\": { \"front\": { \"colour\": \"#fff\" } }", "unknown key \"colour\"")]
    [InlineData("\"animations\": { \"a\": { \"with\": \"a\" } }", "made of itself")]
    [InlineData("\"animations\": { \"a\": { \"duration\": 1, \"arm\": \"0:0 2:5\" } }", "within the duration")]
    [InlineData("\"animations\": { \"a\": { \"@order\": \"odd\" } }", "no state \"odd\"")]
    [InlineData("\"bones\": { \"leg\" }", "")]
    public void AFaultNamesTheFileAndTheLine(string fault, string problem) => Isolated.Run(() =>
    {
        var error = Assert.Throws<ContentException>(() => Create($"{{\n\"extends\": \"./base\",\n{fault}\n}}"));
        Assert.EndsWith("toy_skeletondata.json", error.File);
        Assert.StartsWith("line 3", error.Place);
        Assert.Contains(problem, error.Problem);
    });

    [Fact]
    public void ItHoldsOnlyThePicturesOfItsSheetsThatItNamesAndLetsThemGoWithItself() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        string spare = Sheet.Replace("</svg>", """<symbol id="spare" viewBox="0 0 9 9"><rect width="9" height="9"/></symbol></svg>""");
        TestContent.Mount(("toys/toy.svg", spare), ("toys/base.json", Base), ("toys/toy_skeletondata.json", """{ "extends": "./base" }"""));
        int before = AssetStore.LoadedCount;

        var skeleton = AssetStore.Load<SkeletonAsset>("toys/toy_skeletondata");
        // Itself and back, front and blue, each picture on its own: neither the spare picture nor the sheet as a whole.
        Assert.Equal(before + 4, AssetStore.LoadedCount);

        AssetStore.Release(skeleton);
        Assert.Equal(before, AssetStore.LoadedCount);
    });

    /// <summary>
    /// A skeleton that loads gets its pictures: those of its sheets and one that it names by its path outside them, each a
    /// picture of its own held with it, and a picture that no sheet has faults the load by its line.
    /// </summary>
    [Fact]
    public void ALoadGivesEveryAttachmentItsPictureAndNamesAMissingOneByItsLine() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        TestContent.Mount(
            ("toys/toy.svg", Sheet),
            ("toys/base.json", Base),
            ("props/prop.svg", """<svg><symbol id="cup" viewBox="0 0 8 8"><rect width="8" height="8"/></symbol></svg>"""),
            ("toys/toy_skeletondata.json", """{ "extends": "./base", "slots": { "cup": { "picture": "../props/prop/cup" } } }"""),
            ("toys/odd_skeletondata.json", "{\n\"extends\": \"./base\", \"sheets\": \"./toy\",\n\"slots\": { \"hat\": {} }\n}"));
        int before = AssetStore.LoadedCount;

        var skeleton = host.Await(AssetStore.LoadAsync<SkeletonAsset>("toys/toy_skeletondata"));
        var attachments = skeleton.Skins.SelectMany(skin => skin.Entries).Select(entry => entry.Attachment).ToList();
        Assert.Equal(5, attachments.Count);
        Assert.All(attachments, attachment => Assert.NotNull(attachment.Sprite));

        // Itself and back, front, blue and the cup, each picture on its own.
        Assert.Equal(before + 5, AssetStore.LoadedCount);

        var error = Assert.Throws<ContentException>(() => host.Await(AssetStore.LoadAsync<SkeletonAsset>("toys/odd_skeletondata")));
        Assert.EndsWith("odd_skeletondata.json", error.File);
        Assert.StartsWith("line 3", error.Place);
        Assert.Contains("no picture \"hat\"", error.Problem);
    });

    /// <summary>
    /// Skeletons that load together share the file that they extend, read on workers, and each keeps the parts that it sets itself
    /// and gets every picture; a skeleton that loads after the shared file was written meets it as it is now.
    /// </summary>
    [Fact]
    public void SkeletonsThatExtendOneFileKeepTheirOwnPartsAndMeetTheFileAsItIsNow() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        string root = TestContent.Mount(
            ("toys/toy.svg", Sheet),
            ("toys/base.json", Base),
            ("toys/left_skeletondata.json", """{ "extends": "./base", "sheets": "./toy", "bones": { "arm": { "at": [50, 0] } } }"""),
            ("toys/right_skeletondata.json", """{ "extends": "./base", "sheets": "./toy", "bones": { "arm": { "at": [-50, 0] } } }"""),
            ("toys/later_skeletondata.json", """{ "extends": "./base", "sheets": "./toy" }"""));
        Task<SkeletonAsset>[] together = [.. new[] { "left", "right" }.Select(name => AssetStore.LoadAsync<SkeletonAsset>($"toys/{name}_skeletondata"))];
        SkeletonAsset[] loaded = [.. together.Select(load => host.Await(load))];
        Assert.Equal([0.5f, -0.5f], loaded.Select(ArmX));
        Assert.All(loaded.SelectMany(skeleton => skeleton.Skins).SelectMany(skin => skin.Entries), entry => Assert.NotNull(entry.Attachment.Sprite));

        string shared = Path.Combine(root, "toys/base.json");
        File.WriteAllText(shared, Base.Replace("[100, -100]", "[200, -100]"));
        File.SetLastWriteTimeUtc(shared, DateTime.UtcNow.AddSeconds(1));
        Assert.Equal(2, ArmX(host.Await(AssetStore.LoadAsync<SkeletonAsset>("toys/later_skeletondata"))));

        static float ArmX(SkeletonAsset skeleton) => skeleton.Bones[skeleton.FindBoneIndex("arm")].Position.X;
    });

    /// <summary>
    /// A figure that has shown for a few frames has the pictures that its switches hide made on workers, at the scale at which it
    /// shows, so that the frame in which it shuts its eyes makes none on the main thread; and that frame comes out the same, pixel
    /// for pixel, as that of a figure whose first frame shows them shut and makes them on the spot.
    /// </summary>
    [Fact]
    public void PicturesThatItsSwitchesHideAreMadeOnWorkersOnceItShowsSoThatSwitchingToThemMakesNone()
    {
        uint[] madeAhead = Isolated.Get(() => Blink(shownFirst: true));
        uint[] onTheSpot = Isolated.Get(() => Blink(shownFirst: false));

        Assert.Contains(madeAhead, pixel => pixel != madeAhead[0]);
        Assert.True(onTheSpot.AsSpan().SequenceEqual(madeAhead), "The frames differ.");
    }

    /// <summary>Shuts the figure's eyes and hands back the pixels of the frame that first shows them shut.</summary>
    private static uint[] Blink(bool shownFirst)
    {
        const int Width = 480, Height = 270;
        var host = new HeadlessHost(TempFolder.Create());
        Screen.Resize(Width, Height);
        Camera.CreateMain().Background = Color.Black;
        TestContent.Mount(("faces/face.svg", FaceSheet), ("faces/face_skeletondata.json", Face));
        var view = SkeletonView.Create(AssetStore.Load<SkeletonAsset>("faces/face_skeletondata"));
        view.SceneObject.LocalScale = new Vector3(7, 7, 1);
        using SKSurface screen = Gpu.CreateSurface(Width, Height);
        for (int frame = 0; shownFirst && frame < 4; frame++)
        {
            host.Step();
            FrameDrawing.Draw(screen.Canvas);
            host.StepUntil(() => !Worker.IsBusy, what: "the workers");
        }

        long onMain = DrawingCounts.RasterisedOnMain;
        view.Play("blink", loop: true);
        host.Step();
        FrameDrawing.Draw(screen.Canvas);
        long made = DrawingCounts.RasterisedOnMain - onMain;
        Assert.True(made == (shownFirst ? 0 : 1), $"{made} pictures were made on the main thread.");

        using SKBitmap shown = SKBitmap.FromImage(screen.Snapshot());
        return [.. shown.Pixels.Select(pixel => (uint)pixel)];
    }

    private static SkeletonView Create(string json = """{ "extends": "./base" }""")
    {
        _ = new HeadlessHost(TempFolder.Create());
        TestContent.Mount(("toys/toy.svg", Sheet), ("toys/base.json", Base), ("toys/toy_skeletondata.json", json));
        return SkeletonView.Create(AssetStore.Load<SkeletonAsset>("toys/toy_skeletondata"));
    }

    private static Color Centre(SkeletonView view)
    {
        var picture = Texture.Render(3, 3, painter =>
        {
            painter.Scale(100, -100);
            SceneDrawing.DrawBranch(painter, view.SceneObject);
        });
        return picture.ReadPixels()[4];
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.001f, $"{actual}, not {expected}");
}
