namespace Frytide.Game.Character;

/// <summary>The dress-up screen: the heroine live on the left, and the face page or the suit page on the right.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true, Modal = false)]
public sealed partial class UI_Fashion : UIBase<View_Fashion>, SuitDelegate, FeatureDelegate
{
    public const string BTN_SHARE = "share";
    public const string BTN_RANDOM = "random";
    public const string BTN_REVERT = "revert";

    private const float DesignWidth = 1920;
    private const float SwitchGap = 20;
    private const float FeaturesDrop = 96;
    private const float DesignHeight = 1080;
    private const float SlideSeconds = 0.5f;
    private const float InstantSeconds = 0.01f;
    private const float RoleScale = 75;
    private const float Enlarged = 2.5f;

    /// <summary>
    /// Enlarged, her head is wider than the curtain with any of the hairdos, so on the face page she stands smaller and higher in
    /// her frame: hat, ponytail and the fullest hair stay on the curtain, right of the column of buttons and clear of the page,
    /// and her chin stays above the page switch. A wide screen moves her further right than it widens the curtain, so she keeps
    /// some room on that side.
    /// </summary>
    private const float FaceScale = 0.675f;

    private static readonly Vector2 FaceShift = new(-15, -208);

    /// <summary>How far right of her place at full length she stands enlarged, on a screen of the design's width.</summary>
    private const float AmplifyShift = 125;

    /// <summary>How much of the right drape shows left of the page: close up, her hair and hand end short of it.</summary>
    private const float DrapeShown = 72;

    /// <summary>On the outfit page the column stands this far above the buy button, below the reach of her ponytail.</summary>
    private const float ColumnAboveBuy = 18;
    /// <summary>The stage begins right of the column of buttons, so that its rim lies under none of them.</summary>
    private const float StageLeft = 150;

    /// <summary>How far below the middle of her frame the stage begins, so that her feet stand on it on a screen of any height.</summary>
    private const float StageBelowMiddle = 268;
    private const int NoPage = 0;
    private const int FeaturePage = 1;
    private const int SuitPage = 2;
    private const string Idle = "idle";

    private DiyCharacter? _charactor;
    private string? _showSuitKey;
    private int _crtType;
    private Fashion_SuitsPage _suitPage = null!;
    private Fashion_FeaturesPage _featurePage = null!;
    private Vector2 _roleOriginPos;
    private Vector2 _roleAmplifyPos;
    private Vector2? _holderHome;
    private Vector2 _roleLoadingPos;
    private Vector2 _featureConShowPos;
    private Vector2 _featureConHidePos;
    private Vector2 _suitConShowPos;
    private Vector2 _suitConHidePos;
    private Views.Fashion.View_Role _viewRole = null!;
    private Action<SkeletonTrack>? _compelteCallback;
    private bool _showGameBeginPanelOnClose;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.VoucherAndMoney;

    /// <summary>The page on show: 0 none yet, 1 the face, 2 the suits.</summary>
    public int CurrentPage => _crtType;

    public string? ShownSuitKey => _showSuitKey;

    public DiyCharacter? Heroine => _charactor;

    public Fashion_SuitsPage SuitsPage => _suitPage;

    public Fashion_FeaturesPage FeaturesPage => _featurePage;

    private static CharConfig _charConfig => CharConfig.Instance;

    private static int FirstOpenLevel => PlayerManager.Inst.OpenLevelWithMode(1, RestMode.Restaurant);

    private UiObject? ShareButton => View.btnList.GetChild(BTN_SHARE);

    private UiObject? RandomButton => View.btnList.GetChild(BTN_RANDOM);

    public void SwitchSuitType(int type)
    {
        View.suitState.SelectedIndex = type;
        View.suitBoard.c1.SelectedIndex = type;
    }

    public override void KeyBack()
    {
        if (_crtType == SuitPage)
        {
            if (!CheckGuideGetFreeSuit(startIt: true))
            {
                CloseMySelf();
            }
        }
        else if (_crtType == FeaturePage && !StartFashionGuideOnBack())
        {
            CloseMySelf();
        }
    }

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        _viewRole = View.role;
        _viewRole.SetPivot(0.5f, 0.5f, true);
        LayOut();
        View.featureContainer.Position = _featureConHidePos;
        View.suitContainer.Position = _suitConHidePos;
        View.SizeChanged.Add(OnStageResized);

        _viewRole.loading.Visible = false;
        _viewRole.Clicked.Set(() => TurnSuits(false));
        View.btnList.ItemClicked.Set(args => OnButton((args.Data as UiObject)?.Name));
        View.btnFeature.Clicked.Set(() => TurnFeatures(false));
        View.btnSuit.Clicked.Set(() => TurnSuits(false));
        View.btnBack.Clicked.Set(KeyBack);
        _featurePage = new Fashion_FeaturesPage(View.featureList, View.itemList, View.colorList, this);
        _suitPage = new Fashion_SuitsPage(
            View.suitBoard.suitTypeList, View.shop, View.soldout, View.wardrobe, View.resetGroup, View.txtResetTime, this);
        View.btnBuy.Clicked.Set(OnBuy);
        View.btnBuy.Visible = false;
        View.btnBuy.SetPivot(0.5f, 0.5f, false);
        View.btnBuy.TweenScale(new Vector2(0.85f, 0.85f), SlideSeconds).Ease(Ease.InOutSine).Loops(-1, yoyo: true);
        mEvtHelper.AddEventListener(AllDataLoadedEvent.EVENT_ID, payload =>
        {
            if (payload is AllDataLoadedEvent)
            {
                _suitPage.ClearCached();
                _suitPage.ClearRoles();
            }
        });
        View.runtime.SelectedIndex = 1;
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        PlaceForShape();
        View.roleLoading.Visible = true;
        _viewRole.holder.Visible = false;
        _showGameBeginPanelOnClose = false;
        _showSuitKey = _charConfig.SuitKey;
        _featurePage.InitList();
        _suitPage.InitList();
        TurnFeatures(true);
        if (p is IntParams { Num: SuitPage })
        {
            TurnSuits(true);
        }

        View.btnSuit.Visible = FirstOpenLevel > FashionManager.UNLOCK_FASHION_LEVEL && _crtType == FeaturePage;
        View.guideArrow.Visible = false;
        mEvtHelper.AddEventListener(FashionManager.EVENT_REFRESH_SHOP, _ =>
        {
            if (_crtType == SuitPage)
            {
                _suitPage.RefreshList();
            }
        });
    }

    protected override void OnShown()
    {
        base.OnShown();
        ShowHeroine().Forget();
    }

    protected override void Update()
    {
        base.Update();
        if (_crtType == SuitPage)
        {
            _suitPage.Update();
        }
    }

    protected override void OnDisable(bool refresh)
    {
        _charConfig.Save();
        if (FashionSuitProperty.Read(_charConfig.SuitKey) is { } worn)
        {
            QFResManager.Inst.GlobalResLoader.LoadAsset<SkeletonAsset>(worn.Url);
        }

        mEvtHelper.RemoveEventListeners(FashionManager.EVENT_REFRESH_SHOP);
        QFEventManager.GetInstance().DispatchEvent(CharConfig.EVENT_REFRESH);
        base.OnDisable(refresh);
    }

    protected override void OnHide()
    {
        _suitPage.Hide();
        _suitPage.ClearRoles();
        base.OnHide();
        if (_showGameBeginPanelOnClose)
        {
            UIKit.Inst.Create<UI_GameBegins>();
        }
    }

    // Every place on this screen hangs on the stage's size, and the screen is kept between visits,
    // so the places are worked out again on each visit and whenever the window changes shape.
    private void LayOut()
    {
        float w = UiStage.Width;
        float h = UiStage.Height;
        float a = (w - DesignWidth) * 0.5f;
        _roleOriginPos = new Vector2(a + 25 + (_viewRole.Width * 0.5f), h * 0.5f);
        _roleAmplifyPos = new Vector2((w / DesignWidth * AmplifyShift) + _roleOriginPos.X, (h * 0.5f) + (h / DesignHeight * 378));
        _roleLoadingPos = new Vector2(_roleAmplifyPos.X, h * 0.5f);
        View.btnList.X = DeviceOrientationManager.Inst.LeftSafeAreaX + 15;

        var features = View.featureContainer;
        // Below the middle, so that the guide's arrow, bouncing above the row of tabs and pointing down at it, clears the counters
        // of the title bar.
        _featureConShowPos = new Vector2(w - features.Width - 20 - a, ((h - features.Height) * 0.5f) + FeaturesDrop);
        _featureConHidePos = new Vector2(w + 100, _featureConShowPos.Y);
        var suits = View.suitContainer;
        _suitConShowPos = new Vector2(w - suits.Width - 20 - a, ((h - suits.Height) * 0.5f) + 55);
        _suitConHidePos = new Vector2(w + 100, _suitConShowPos.Y);

        // The switch back to the face stands just left of the suit page, which keeps to the design's width on a wide screen, and
        // the switch to the suits under the column, where her hair does not reach; the curtain reaches to the pages with its
        // right drape against them, and the stage follows her.
        View.btnFeature.X = _featureConShowPos.X - SwitchGap - View.btnFeature.Width;
        View.btnSuit.X = View.btnList.X;
        View.curtain.Width = _featureConShowPos.X;
        View.drape.X = _featureConShowPos.X - DrapeShown;
        View.stage.Position = new Vector2(a + StageLeft, _roleOriginPos.Y + StageBelowMiddle);
    }

    private void OnStageResized()
    {
        if (Active)
        {
            PlaceForShape();
        }
    }

    // A slide under way is finished at once, then everything stands where the stage's shape puts it for the page on show.
    private void PlaceForShape()
    {
        LayOut();
        View.roleLoading.Position = _roleLoadingPos - (View.roleLoading.Size * 0.5f);
        View.btnBuy.Position = new Vector2(_roleOriginPos.X - (View.btnBuy.Width * 0.5f), _roleOriginPos.Y + 450 - (View.btnBuy.Height * 0.5f));
        bool onFeatures = _crtType == FeaturePage;
        View.featureContainer.KillTweens(complete: true);
        View.featureContainer.Position = onFeatures ? _featureConShowPos : _featureConHidePos;
        View.suitContainer.KillTweens(complete: true);
        View.suitContainer.Position = _crtType == SuitPage ? _suitConShowPos : _suitConHidePos;
        _viewRole.KillTweens(complete: true);
        _viewRole.Position = onFeatures ? _roleAmplifyPos : _roleOriginPos;
        float scale = onFeatures ? Enlarged : 1;
        _viewRole.Scale = new Vector2(scale, scale);
        var holder = _viewRole.holder;
        holder.KillTweens(complete: true);
        _holderHome ??= holder.Position;
        holder.Position = onFeatures ? _holderHome.Value + FaceShiftInFrame() : _holderHome.Value;
        holder.Scale = new Vector2(onFeatures ? FaceScale : 1);
        View.btnList.KillTweens(complete: true);
        View.btnList.Y = ColumnY(onFeatures);
        View.stage.KillTweens(complete: true);
        View.stage.Alpha = onFeatures ? 0 : 1;
    }

    // A screen wider than the design's moves her enlarged further right than the page moves, which would bring her hair to the
    // drape beside the page; within her frame she goes back by that much.
    private static Vector2 FaceShiftInFrame() =>
        FaceShift - new Vector2(((UiStage.Width / DesignWidth) - 1) * AmplifyShift / Enlarged, 0);

    // Close up, the column stands at the middle, right of her hair; at full length her ponytail swings down to her shoulders
    // beside it, so the column stands under that, just above the buy button at her feet.
    private float ColumnY(bool onFeatures) => onFeatures
        ? (UiStage.Height - View.btnList.Height) * 0.5f
        : _roleOriginPos.Y + 450 - (View.btnBuy.Height * 0.5f) - ColumnAboveBuy - View.btnList.Height;

    private async Task ShowHeroine()
    {
        if (_charactor is null)
        {
            if (await ViewResLoader.LoadAssetAsync<SkeletonAsset>(CharConfig.MAIN_SKE_PATH) is not { } asset || IsDisposed)
            {
                return;
            }

            _suitPage.RefreshList();
            var figure = SkeletonView.Create(asset).SceneObject;
            figure.Name = "fashionrole";
            figure.AddComponent<SkeletonPlayer>();
            _charactor = figure.AddComponent<DiyCharacter>();
            _charactor.ResLoader = ViewResLoader;
            figure.LocalScale = new Vector3(-RoleScale, RoleScale, 1);
            await _charactor.Refresh();
            _charactor.PlayAction(Idle);
            _viewRole.holder.Hold(figure);
        }
        else
        {
            await _charactor.Refresh(force: true);
        }

        if (IsDisposed || !Active)
        {
            return;
        }

        View.roleLoading.Visible = false;
        _viewRole.holder.Visible = true;
        AddGuideStepsAfterShowing();
    }

    private void OnButton(string? name)
    {
        switch (name)
        {
            case BTN_SHARE:
                UIKit.Inst.Create<UI_PostForm>();
                break;
            case BTN_RANDOM:
                ApplyNextSample();
                break;
            case BTN_REVERT:
                Revert();
                break;
        }
    }

    private void ApplyNextSample()
    {
        var samples = FashionSampleProperty.ReadList();
        if (samples.Count == 0)
        {
            return;
        }

        int current = samples.FindIndex(_charConfig.IsEqualSample);
        _charConfig.SetupSample(samples[current < 0 ? 0 : (current + 1) % samples.Count]);
        ChangeFeature(null, null);
        _featurePage.RefreshItemList();
    }

    private void Revert()
    {
        if (_crtType == FeaturePage)
        {
            _charConfig.ResetWithModel();
            ChangeFeature(null, null);
            _featurePage.RefreshItemList();
        }
        else if (_crtType == SuitPage && View.suitState.SelectedIndex == 0)
        {
            WearSuit(_charConfig.SuitKey ?? CharacterAppearance.DefaultSuit);
            View.shop.ClearSelection();
        }
    }
}
