/*
 * Dresses the test heroine through DiyCharacter, CharacterDisplay and CharTextureUtils, and reads
 * the result back from skeleton slots and rendered pixels. The tests run inside Isolated.Run and
 * boot through Wardrobe.Start, which adds a wig suit, a loose hairstyle and a nose without a
 * picture. Dressing is asynchronous, so a test must step or await the host before it reads a slot
 * or a task's result. AskedLabels stands in for the content delivery where the test is about which
 * group gets requested.
 */
namespace Frytide.Game.Tests.Character;

public class DressingTests
{
    [Fact]
    public void SuitsAndFeaturesChangeOnlyTheirOwnFigure() => Isolated.Run(() =>
    {
        var host = Wardrobe.Start();
        var (view, other) = (SkeletonView.Create(Wardrobe.Heroine), SkeletonView.Create(Wardrobe.Heroine));
        var character = view.SceneObject.AddComponent<DiyCharacter>();
        var look = character.Appearance = CharacterAppearance.CopyChar();
        // Taken from the undressed second view, this sprite serves twice: it must stay put while
        // the first view changes, and it identifies the standard hair later on.
        var firstHair = other.Skeleton.FindSlot("hair-front")!.Attachment!.Sprite;
        var (hair, tail, head) =
            (view.Skeleton.FindSlot("hair-front")!, view.Skeleton.FindSlot("hair-tail")!, view.Skeleton.FindSlot("head")!);

        (look.HairKey, look.HairColor, look.BodyColor) = ("hair_test", Color.Blue, Color.Green.WithAlpha(0.25f));
        Assert.True(Refresh());
        Assert.EndsWith("hair/901/hair-front", hair.Attachment!.Path);
        // The style's list holds "0" and "hair-front", so it brings no tail picture and the tail
        // of the earlier hair has to go.
        Assert.Null(tail.Attachment);
        // One body colour is split in two: the head takes the green at full opacity, while the
        // alpha of 0.25 ends up on the blusher.
        Assert.Equal((Color.Blue, Color.Green, 0.25f), (hair.Color, head.Color, view.Skeleton.FindSlot("blusher")!.Color.A));
        Assert.Same(firstHair, other.Skeleton.FindSlot("hair-front")!.Attachment!.Sprite);

        look.SuitKey = Wardrobe.WigSuit;
        Assert.True(Refresh());
        // The suit has HaveHair set, so its own hair-front replaces the chosen style and is drawn
        // in white, free of the blue tint.
        Assert.Equal(("hair-front", Color.White), (hair.Attachment.Path, hair.Color));
        Assert.Equal(9, view.Skeleton.FindSlot("torso")!.Attachment!.Sprite!.Width);
        // The wig suit has no hat picture. The slot keeps an attachment with an empty sprite, so
        // code that reads it must expect null there.
        Assert.Null(view.Skeleton.FindSlot("hat")!.Attachment!.Sprite);

        // Listing the suit here turns its own hair off: the chosen style and its blue return
        // although the suit stays on.
        LocalSettings.Model.UseCommonHairSuits.Add(Wardrobe.WigSuit);
        look.HairKey = "hair_1";
        Assert.True(Refresh());
        Assert.Equal((firstHair, Color.Blue), (hair.Attachment.Sprite, hair.Color));
        Assert.NotNull(tail.Attachment);

        look.NoseKey = "nose_test";
        // The nose names an atlas that does not exist, so the refresh completes with false instead
        // of throwing. The errors it reported are then drained.
        Assert.False(Refresh());
        ErrorSink.Drain();

        // Steps the host until the forced refresh is done and checks the head at every step, so a
        // moment without a face fails even if the end state is right. Result is read after
        // completion and therefore does not block.
        bool Refresh()
        {
            var dressing = character.Refresh(force: true);
            host.StepUntil(() =>
            {
                Assert.True(head.Attachment?.Sprite != null, "She lost her head while dressing.");
                return dressing.IsCompleted;
            });
            return dressing.Result;
        }
    });

    [Fact]
    public void TheChefFollowsTheLookHoldsFoodAndSkates() => Isolated.Run(() =>
    {
        var host = Wardrobe.Start();
        var chef = new CharacterDisplay("role", Wardrobe.Heroine);
        var skeleton = chef.Forward.Animation.Skeleton;
        CharConfig.Instance.EyesColor = Color.Red;
        // Setting the colour is followed by this event, which tells the chef to take up the new
        // look. The slot changes some steps later, hence the wait.
        new QFEventListenerHelper().DispatchEvent(CharConfig.EVENT_REFRESH);
        host.StepUntil(() => skeleton.FindSlot("iris-open")!.Color == Color.Red);

        var ingredient = new IngredientItem(IngredientProperty.ReadList().First(row => row.food_id == 0).Key);
        chef.UpdateHoldingItems("right", [ingredient]);
        // What the right hand holds is shown in the slot food_l. Passing an empty list clears both
        // the flag and the attachment.
        Assert.Equal(ingredient.Data.textureName, chef.FindSlot("food_l")!.Attachment!.Sprite!.Name, ignoreCase: true);
        Assert.Equal((true, false, ingredient.ID), (chef.IsRightHolding, chef.IsLeftHolding, chef.RightHoldingItems.Single()));
        chef.UpdateHoldingItems("right", []);
        Assert.Equal((false, null), (chef.IsRightHolding, chef.FindSlot("food_l")!.Attachment));

        Array.ForEach(["_FaceStart", "_FaceEnd", "_EyeStart"], marker => chef.AddSeparatorPart(marker));
        chef.ChangeSkinColor(QF_CharacterDisplay.Color.Black);
        // Black skin multiplies the parts that begin at _FaceStart and _EyeStart. The part from
        // _FaceEnd on keeps its colours, so the markers bound what gets tinted.
        Assert.Equal(["_FaceStart", "_EyeStart"], chef.Forward.Animation.Parts.Where(part => part.Shift.Multiply)
            .Select(part => part.SlotName));

        var trail = chef.Container.SceneObject.Children[1];
        chef.Play("walk_roller", loop: true);
        chef.IsWingMode = true;
        // The trail is checked after Updata has run with both the roller walk playing and wing
        // mode on.
        chef.Updata();
        Assert.True(trail.Active);

        int completions = 0;
        chef.AddAnimationCallback(SkeletonAnimationState.Complete, "succeed", (_, _) => completions++);
        var track = chef.Play("succeed", loop: false);
        chef.Pause();
        // Three seconds are enough to finish the clip, as the second wait proves, so an unfinished
        // track here can be due to the pause alone.
        host.StepSeconds(3);
        Assert.False(track.IsComplete);
        chef.Resume();
        host.StepSeconds(3);
        Assert.Equal((true, 1), (track.IsComplete, completions));
    });

    [Fact]
    public void SnapshotsShowEachLookInTurnAndOutliveAFailure() => Isolated.Run(() =>
    {
        var host = Wardrobe.Start();
        var blue = CharacterAppearance.CopyChar();
        blue.HairColor = Color.Blue;
        // Requested first and left unawaited, so the two pictures behind it must still be drawn
        // after its skeleton fails to load.
        var failed = CharTextureUtils.HeadTexture2D(blue, null, "roles/absent_skeletondata");
        // Both requests start before either is awaited. Were the looks to share a figure without
        // taking turns, blue hair could show in the second picture.
        var (first, second) = (CharTextureUtils.BodyTexture2D(blue), CharTextureUtils.BodyTexture2D(CharConfig.Instance));
        host.Await(Task.WhenAll(first, second));
        Assert.True(failed.IsFaulted);
        ErrorSink.Drain();
        Assert.Equal(new Vector2(362, 640), first.Result!.Size);
        Assert.True(HasBlueHair(first.Result));
        Assert.False(HasBlueHair(second.Result!));

        host.Await(CharTextureUtils.RefreshDefaultHead());
        // The sprite is fetched once and kept across the second refresh: a screen already holding
        // it must see the new hair without asking again.
        Sprite shown = CharTextureUtils.DefHeadUiTex!;
        Assert.False(HasBlueHair(shown.Texture));
        CharConfig.Instance.HairColor = Color.Blue;
        host.Await(CharTextureUtils.RefreshDefaultHead());
        Assert.True(HasBlueHair(shown.Texture));

        static bool HasBlueHair(Texture picture) => picture.ReadPixels().Count(pixel => pixel == Color.Blue) > 500;
    });

    [Fact]
    public void PuttingOnASuitAsksForItsOwnGroupFirst() => Isolated.Run(() =>
    {
        var host = Wardrobe.Start();
        var delivery = new AskedLabels();
        AssetStore.Delivery = delivery;
        var character = SkeletonView.Create(Wardrobe.Heroine).SceneObject.AddComponent<DiyCharacter>();
        character.Appearance = CharacterAppearance.CopyChar();

        Assert.True(host.Await(character.ReplaceSuit(Wardrobe.WigSuit)));
        // The label is the suit's folder in lower case behind "remote-": group_TestWig gives
        // remote-group_testwig. An exact list also rules out further requests.
        Assert.Equal(["remote-group_testwig"], delivery.Asked);
    });

    /// <summary>
    /// Records the labels and reports zero bytes to fetch, so the suit must go on without a
    /// download; a call to Download throws.
    /// </summary>
    private sealed class AskedLabels : IContentDelivery
    {
        public List<string> Asked { get; } = [];

        public IReadOnlyList<string> CachePaths => [];

        public Task<long> GetDownloadSize(IReadOnlyList<string> labels)
        {
            Asked.AddRange(labels);
            return Task.FromResult(0L);
        }

        public IContentDownload Download(IReadOnlyList<string> labels) => throw new InvalidOperationException("Nothing is left to fetch.");

        public Task<bool> ClearCache() => Task.FromResult(true);
    }
}
