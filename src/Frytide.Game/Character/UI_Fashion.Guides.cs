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
    /// What the player taps or reads on this screen, which the guide and his bubble leave in sight at every step: the tabs, the
    /// styles and colours shown, the outfits and their tabs, the column beside her, the page switches, Back, the buy button and
    /// the counters of the title bar.
    /// </summary>
    private UiObject[] Controls
    {
        get
        {
            if (_controls is null || Array.Exists(_controls, control => control.IsDisposed))
            {
                UiObject[] counters = UIKit.Inst.Find<UI_GameTitle>()?.View is { } title
                    ? [title.EnergyBar, title.VoucherBar, title.CoinBar, title.GemBar]
                    : [];
                _controls =
                [
                    View.featureList, View.itemList, View.colorList, View.shop, View.wardrobe, View.suitBoard.suitTypeList, View.btnList,
                    View.btnSuit, View.btnFeature, View.btnBack, View.btnBuy, .. counters,
                ];
            }

            return _controls;
        }
    }

    private UiObject[]? _controls;

    /// <summary>A step of this screen's guides, which leaves her, whole, and every control in sight.</summary>
    private GuideStep InSight(GuideStep step) => step.KeepingTheBoardOff(FigureOnStage).KeepingInSight(Controls);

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
            Guides.StartGuide(GuideFreeSuit, true, [InSight(Guides.CreatGuideStep(Text("intro_buy_suit"), View.shop, true, false))], true);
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
        List<GuideStep> steps = [InSight(Guides.CreatGuideStepWithoutUiObject(Text("intro_fashion_2"), isNeedSkip: true))];
        if (PresentManager.Inst.NeedPresentSuit1())
        {
            steps.Add(InSight(Guides.CreatGuideStep(Text("intro_fashion_3"), View.shop, true, false)));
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
            GuideFashions, true, [InSight(Guides.CreatGuideStep(Text("intro_fashion_1"), View.btnSuit, true, false)), Guides.CreateGuideWait()], true);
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
                InSight(Guides.CreatGuideStep(Text("intro_feature_4"), View.itemList, true, true).KeepingClear(rows)),
                InSight(Guides.CreatGuideStep(Text("intro_feature_5"), View.colorList, true, true).KeepingClear(rows)),
                InSight(Guides.CreatGuideStep(Text("intro_feature_6"), View.featureList, true, true).KeepingClear(rows)),
                InSight(Guides.CreatGuideStepWithoutUiObject(Text("intro_feature_7"), isNeedSkip: false)),
            ]);
            Guides.OnNextStep();
            BackActionManager.I.AddBackAction(new GuideBackAction(GuideFeatures, typeof(UI_Main), -10));
        }
        else if (Guides.IsRunning(GuideFashions))
        {
            Guides.GuideList.AddRange([InSight(Guides.CreatGuideStep(Text("intro_fashion_4"), View.btnSuit, true, false)), Guides.CreateGuideWait()]);
            Guides.OnNextStep();
            _showGameBeginPanelOnClose = true;
        }
    }

    private void CheckGuideShare()
    {
        if (!IsAnyGuideRunning && !DBGameRecord.Model.GetGuide(GuideShare) && ShareButton is { Visible: true } share)
        {
            Guides.StartGuide(GuideShare, true, [InSight(Guides.CreatGuideStep(Text("intro_share"), share, true, true))], true);
            Guides.ShowGuide();
        }
    }
}
