namespace Frytide.Game.Ui.Level.Start;

public partial class UI_GameBegins
{
    private const string GrillGuide = "guide_updataItem";
    private const string ColaGuide = "guide_shop_updataFood";
    private const string DifficultyGuide = "guide_difficult";
    private const string GrillType = "K1Meatloafrack";
    private const string ColaKey = "Cola";

    private readonly GuideManager _guideMgr = GuideManager.Inst;
    private readonly List<GuideStep> _guideStepList = [];
    private readonly List<string> _guideItems = [];
    private string _guideItemKey = "";
    private bool _guideAutoSave;

    private bool _isGuideDue;

    protected override void OnShown()
    {
        base.OnShown();
        _isGuideDue = _guideStepList.Count > 0;
        StartGuideUncovered();
    }

    protected override void Update()
    {
        base.Update();
        StartGuideUncovered();
    }

    /// <summary>
    /// A window opened while the panel came in, such as the bank from the title bar, would lie over the guide's target and take the
    /// taps meant for it; the guide waits until that window has closed.
    /// </summary>
    private void StartGuideUncovered()
    {
        if (!_isGuideDue || !Active || IsCoveredByAWindow())
        {
            return;
        }

        _isGuideDue = false;
        _guideMgr.StartGuide(_guideItemKey, true, _guideStepList, _guideAutoSave);
        _guideMgr.ShowGuide();
        mEvtHelper.AddEventListener(GuideEventComplete.EVENT_ID, OnFinishGuide);
    }

    /// <summary>
    /// Building the panel again binds each booster button anew, which drops the lesson's hold on the one it points at: the lesson
    /// would wait for a tap that no longer reaches it. It is put away unsaved, to start again over the new buttons.
    /// </summary>
    private bool QuitOwnGuide()
    {
        if (_guideItemKey.Length == 0 || !_guideMgr.IsRunning(_guideItemKey))
        {
            return false;
        }

        mEvtHelper.RemoveEventListeners(GuideEventComplete.EVENT_ID);
        _guideMgr.ForceGuideSkip();
        return true;
    }

    private bool IsCoveredByAWindow()
    {
        var stage = UiStage.Root;
        for (int i = stage.GetChildIndex(StageObject) + 1; i < stage.ChildCount; i++)
        {
            if (stage.GetChildAt(i) is BaseWindow { Modal: true, Visible: true, Base.Active: true })
            {
                return true;
            }
        }

        return false;
    }

    protected virtual void SetViewGuide(LevelData levelData)
    {
        _guideAutoSave = false;
        _guideItemKey = "";
        _guideStepList.Clear();
        _guideItems.Clear();
        CheckBoosterDebrisGuide();
        var mayGuideShop = PlayerManager.Inst.MaxRestId == 1 && _guideStepList.Count == 0;
        if (mayGuideShop && (CheckGrillGuide(levelData.id) || CheckColaGuide(levelData.id)))
        {
            return;
        }

        if (!CheckBoosterGuide())
        {
            CheckDifficultyGuide(levelData);
        }
    }

    private static bool CanPay(Price? price) =>
        price is not null && PlayerManager.Inst.GetCoin() >= price.Coin && PlayerManager.Inst.Gem >= price.Gem;

    private void CheckBoosterDebrisGuide()
    {
        const string key = BoosterDebrisManager.Key_BoosterDebris;
        if (View.btnBoosterDebris.Visible && !DBGameRecord.Model.GetGameItemGuide(key))
        {
            AddGuideStep(key, KitchenContent("g_boosterdebris"), View.btnBoosterDebris);
            DBGameRecord.Model.SetGameItemGuide(key);
            DBGameRecord.Flush();
        }
    }

    private bool CheckGrillGuide(int levelId)
    {
        if (levelId is < 6 or > 8 || PanelPictures.UpgradeLevel(GrillType) > 1
            || CookwareDataManager.GetInstance().GetCookware(GrillType, 2) is not { } grill || !CanPay(grill.price))
        {
            return false;
        }

        AddGuideStep(GrillGuide, PanelTexts.Kitchen(GrillGuide, KitchenContent(grill.dis_name_key)), View.Shop);
        _guideItems.Add(GrillType);
        return true;
    }

    private bool CheckColaGuide(int levelId)
    {
        if (levelId != GameDef.FRIST_GUIDE_FOOD_UPDATE || PanelPictures.UpgradeLevel(ColaKey) > 1
            || !CanPay(FoodProperty.Read(ColaKey)?.UpgradeCost.ElementAtOrDefault(1)))
        {
            return false;
        }

        AddGuideStep(ColaGuide, KitchenContent(ColaGuide), View.Shop);
        _guideItems.Add(ColaKey);
        return true;
    }

    private bool CheckBoosterGuide()
    {
        var key = mBoostViewPanel.GetGuideBoostKey();
        if (mBoostViewPanel.GetBoostButton(key) is not { } button || BoostsProperty.Read(key) is not { } booster)
        {
            return false;
        }

        mBoostViewPanel.SetButtonChoose(button, false);
        AddGuideStep(key, KitchenContent(booster.guide_key), button);
        _guideItems.Add(key);
        return true;
    }

    private void CheckDifficultyGuide(LevelData level)
    {
        if (level.difficulty >= DifficultType.HARD_LEVEL && mExLevelMode == ExLevelMode.NORMAL
            && !DBGameRecord.Model.GetGuide(DifficultyGuide))
        {
            _guideAutoSave = true;
            AddGuideStep(DifficultyGuide, KitchenContent(DifficultyGuide), View.guidedifficult, needsTap: false);
        }
    }

    /// <summary>
    /// The guide stands off the heroine, the level's name and goals and the panel's buttons, so that the player still sees what she
    /// is about to play and where Play is.
    /// </summary>
    private void AddGuideStep(string key, string text, UiObject target, bool needsTap = true)
    {
        _guideItemKey = key;
        var step = _guideMgr.CreatGuideStep(text, target, needsTap, isNeedSkip: false);
        _guideStepList.Add(step.KeepingInSight([View.heroine, View.Shop, View.Play, View.Level, View.target]));
    }

    private void OnFinishGuide(object? payload)
    {
        mEvtHelper.RemoveEventListeners(GuideEventComplete.EVENT_ID);
        if (!_guideAutoSave && PropDataManager.GetInstance().IsPropKey(_guideItemKey))
        {
            DBGameRecord.Model.SetGameItemGuide(_guideItemKey);
        }
    }
}
