namespace Frytide.Game.Character;

// The guides that introduce the face page, the suit shop, the free present and sharing.
public sealed partial class UI_Fashion
{
    private const string GuideFeatures = "guide_intro_features";
    private const string GuideFashions = "guide_intro_fashions";
    private const string GuideFreeSuit = "guide_claim_presentSuit";
    private const string GuideShare = "guide_share_fashion";
    private const float ArrowLift = 20;

    private static GuideManager Guides => GuideManager.Inst;

    private static bool IsAnyGuideRunning => Guides.GuideState;

    private static string Text(string key) => Localization_UIProperty.Text(key);

    /// <summary>
    /// The heroine's head on the stage, hat, hair and ponytail and all, which the guide keeps clear while he shows the page that
    /// changes it; null while she is not shown.
    /// </summary>
    public Rect? HeadOnStage() => PartOnStage("head");

    /// <summary>The outfits on sale, which the guide keeps clear while he tells of them.</summary>
    private Rect? ShopOnStage() => View.shop is { Visible: true } shop
        ? Rect.FromCorners(shop.LocalToRoot(Vector2.Zero), shop.LocalToRoot(shop.Size))
        : null;

    /// <summary>What is drawn on a bone of hers and on the bones that hang from it, on the stage.</summary>
    private Rect? PartOnStage(string name)
    {
        if (_charactor?.SceneObject.GetComponent<SkeletonView>() is not { HasSkeleton: true } view || !_viewRole.holder.Visible
            || view.Skeleton.FindBone(name) is not { } bone || view.Skeleton.Measure(bone) is not { } box)
        {
            return null;
        }

        Vector2 OnStage(Vector2 point)
        {
            var world = view.SceneObject.ToWorld(new Vector3(point, 0));
            return _viewRole.holder.LocalToRoot(new Vector2(world.X, -world.Y));
        }

        var (a, b) = (OnStage(box.Min), OnStage(box.Max));
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The whole heroine on the stage in her outfit, hat to shoes, which the guide keeps clear while he shows the outfits that
    /// change it; null while she is not shown.
    /// </summary>
    public Rect? FigureOnStage()
    {
        if (_charactor?.SceneObject.GetComponent<SkeletonView>() is not { HasSkeleton: true } view || !_viewRole.holder.Visible)
        {
            return null;
        }

        var drawn = view.Skeleton.Measure();
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (ReadOnlySpan<Vector2>)[drawn.Min, drawn.Max, new(drawn.X, drawn.YMax), new(drawn.XMax, drawn.Y)])
        {
            var world = view.SceneObject.ToWorld(new Vector3(corner, 0));
            var point = _viewRole.holder.LocalToRoot(new Vector2(world.X, -world.Y));
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        }

        return drawn.Width > 0 ? Rect.FromCorners(low, high) : null;
    }

    /// <summary>
    /// Whether the free present must be claimed first: on the suit page, with only the presents on sale and none owned. With
    /// <paramref name="startIt"/> the guide to it is started as well.
    /// </summary>
    private bool CheckGuideGetFreeSuit(bool startIt)
    {
        var owned = DBCharFormData.Model.OwnSuits;
        bool applies = _crtType == SuitPage
            && FirstOpenLevel > FashionManager.UNLOCK_FASHION_LEVEL
            && !FashionManager.PresentSuitList.Exists(owned.Contains)
            && FashionManager.Inst.OnSaleList.TrueForAll(FashionManager.PresentSuitList.Contains)
            && owned.Count <= 2
            && !IsAnyGuideRunning;
        if (applies && startIt)
        {
            // The guide points into the shop, so the shop is the tab on show even if the wardrobe was open.
            SwitchSuitType(0);
            Guides.StartGuide(GuideFreeSuit, true, [Guides.CreatGuideStep(Text("intro_buy_suit"), View.shop, true, false).KeepingTheBoardOff(FigureOnStage)], true);
            Guides.ShowGuide();
            var arrow = View.guideArrow;
            arrow.Position = new Vector2(
                View.btnBuy.X + ((View.btnBuy.Width - arrow.Width) * 0.5f),
                View.btnBuy.Y - (View.btnBuy.Height * 0.5f) + ArrowLift - arrow.Height);
            arrow.Visible = true;
        }

        return applies;
    }

    private void CheckFashionGuide()
    {
        List<GuideStep> steps = [Guides.CreatGuideStepWithoutUiObject(Text("intro_fashion_2"), isNeedSkip: true).KeepingTheBoardOff(FigureOnStage, ShopOnStage)];
        if (PresentManager.Inst.NeedPresentSuit1())
        {
            steps.Add(Guides.CreatGuideStep(Text("intro_fashion_3"), View.shop, true, false).KeepingTheBoardOff(FigureOnStage));
            View.suitBoard.suitTypeList.Touchable = false;
        }

        if (Guides.IsRunning(GuideFashions))
        {
            Guides.GuideList.AddRange(steps);
            Guides.OnNextStep();
        }
        else if (!IsAnyGuideRunning && FirstOpenLevel > FashionManager.UNLOCK_FASHION_LEVEL && !DBGameRecord.Model.GetGuide(GuideFashions))
        {
            Guides.StartGuide(GuideFashions, true, steps, true);
            Guides.ShowGuide();
        }
        else
        {
            View.suitBoard.suitTypeList.Touchable = true;
        }
    }

    /// <summary>Leaving the face page before the shop has been shown leads to the suit button instead.</summary>
    private bool StartFashionGuideOnBack()
    {
        var record = DBGameRecord.Model;
        if (IsAnyGuideRunning || FirstOpenLevel <= FashionManager.UNLOCK_FASHION_LEVEL
            || !record.GetGuide(GuideFeatures) || record.GetGuide(GuideFashions))
        {
            return false;
        }

        Guides.StartGuide(
            GuideFashions, true, [Guides.CreatGuideStep(Text("intro_fashion_1"), View.btnSuit, true, false).KeepingTheBoardOff(HeadOnStage), Guides.CreateGuideWait()], true);
        Guides.ShowGuide();
        return true;
    }

    private void AddGuideStepsAfterShowing()
    {
        if (Guides.IsRunning(GuideFeatures))
        {
            // The page's three rows fill the right side, corners and all: skipping must not hide the one that a step does not light up.
            UiObject[] rows = [View.featureList, View.itemList, View.colorList];
            Guides.GuideList.AddRange(
            [
                Guides.CreatGuideStep(Text("intro_feature_4"), View.itemList, true, true).KeepingClear(rows).KeepingTheBoardOff(HeadOnStage),
                Guides.CreatGuideStep(Text("intro_feature_5"), View.colorList, true, true).KeepingClear(rows).KeepingTheBoardOff(HeadOnStage),
                Guides.CreatGuideStep(Text("intro_feature_6"), View.featureList, true, true).KeepingClear(rows).KeepingTheBoardOff(HeadOnStage),
                Guides.CreatGuideStepWithoutUiObject(Text("intro_feature_7"), isNeedSkip: false).KeepingTheBoardOff(HeadOnStage),
            ]);
            Guides.OnNextStep();
            BackActionManager.I.AddBackAction(new GuideBackAction(GuideFeatures, typeof(UI_Main), -10));
        }
        else if (Guides.IsRunning(GuideFashions))
        {
            Guides.GuideList.AddRange([Guides.CreatGuideStep(Text("intro_fashion_4"), View.btnSuit, true, false).KeepingTheBoardOff(HeadOnStage), Guides.CreateGuideWait()]);
            Guides.OnNextStep();
            _showGameBeginPanelOnClose = true;
        }
    }

    private void CheckGuideShare()
    {
        if (!IsAnyGuideRunning && !DBGameRecord.Model.GetGuide(GuideShare) && ShareButton is { Visible: true } share)
        {
            Guides.StartGuide(GuideShare, true, [Guides.CreatGuideStep(Text("intro_share"), share, true, true)], true);
            Guides.ShowGuide();
        }
    }
}
