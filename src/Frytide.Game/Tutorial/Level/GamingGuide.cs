namespace Frytide.Game.Tutorial.Level;

/// <summary>The tutorial inside a level: the level and its stations call its hooks, and it routes them to the scripted guide
/// orders, the one-shot teaching guides and the soft hints. See docs/tutorial.md.</summary>
public partial class GamingGuide
{
    protected readonly GuideManager _guideMgr;
    protected readonly GamePlay _gamePlay;
    protected readonly PlayerLevelManager _playLevelMgr;
    protected readonly GuideOrder _guideOrder;
    private readonly LessonPause _lessonPause;
    private UI_GamingUI? _gamingUI;
    private GamingWeakGuide? _weakGuide;
    private bool _isReplay;

    // The start's lesson came due while the player had paused the level (a tap on pause as the HUD slid in, or the back key),
    // or while a window such as the bank lay over it: it waits for play to go on with nothing over the kitchen, rather than
    // open over that window, whose buttons its mask would cover.
    private bool _startLessonDue;

    public GamingGuide(GamePlay gamePlay)
    {
        _gamePlay = gamePlay;
        _guideMgr = GuideManager.Inst;
        _playLevelMgr = PlayerLevelManager.Inst;
        _guideOrder = new GuideOrder();
        _lessonPause = new LessonPause(_guideMgr);
        _weakGuide = new GamingWeakGuide(gamePlay);
        gamePlay.EvtHelper.AddEventListener(GuideEventComplete.EVENT_ID, OnGuideResume);
        gamePlay.EvtHelper.AddEventListener(GuideEventPanelShow.EVENT_ID, OnGuidePanelShow);
    }

    /// <summary>Switches every guide of the level off, its script's start included; nothing in the game sets it.</summary>
    public bool GUIDE_DISABLE { get; set; }

    /// <summary>
    /// Nobody reads the level's lessons (the level tool's bot sets it). The level still starts as the lesson's script sets it (when
    /// the first guests come, who is seated at once, what the chef holds, what lies ready in the machines), since that is the level
    /// a player meets; what waits on somebody who reads the lesson (its steps, and the patience and the orders that they hold back)
    /// is gone, as with every guide switched off.
    /// </summary>
    public bool IsUnread { get; set; }

    public GuideOrder GuideOrder => _guideOrder;

    // A desktop display reports no density of its own; this is the one its pixels are laid out for.
    private const float DesktopDpi = 96;
    private const float SmallScreenInches = 7;

    /// <summary>The kitchen scene of the running level, looked up when needed: it is built after the level.</summary>
    protected static GamingScene? Scene => World.FindComponent<GamingScene>();

    protected bool IsGuideDisable => IsGuideDisableWhitoutGameOver || _gamePlay.IsGameOver;

    protected bool IsGuideDisableWhitoutGameOver => GUIDE_DISABLE || IsUnread || _gamePlay.GetLevelType() == LevelType.PRACTICE;

    protected CustomConfigOrder? Config => _guideOrder.MConfig;

    /// <summary>Practice, a level that is over or one with its guides off has no script; a level without a reader still has one.</summary>
    private bool IsScriptOff => GUIDE_DISABLE || _gamePlay.GetLevelType() == LevelType.PRACTICE || _gamePlay.IsGameOver;

    public virtual void Init()
    {
        if (IsScriptOff)
        {
            return;
        }

        _isReplay = false;
        _guideOrder.Init(new GuideOrder.Args(
            _gamePlay.CustomerSeatsInter?.CustomerQueue,
            _gamePlay.EvtHelper,
            _gamePlay.LevData,
            _gamePlay.MCharacter,
            this,
            _gamePlay.IngredientItems,
            _gamePlay.CookwareItems,
            _gamePlay.TrashItem), isRead: !IsUnread);
    }

    public virtual int GuideCharDefaultIdx() => IsGuideDisable || Config is null ? 0 : Config.default_char_posidx;

    public virtual void Guide_PreGenGuideOrder()
    {
        if (GUIDE_DISABLE || _gamePlay.GetLevelType() == LevelType.PRACTICE || Config is not { } config)
        {
            return;
        }

        if (config.pre_gen_order > 0)
        {
            _guideOrder.CurWaitingCount = 0;
            _gamePlay.CustomerSeatsInter?.CleanQueue();
            _gamePlay.PreGenGuideOrder(Math.Min(config.pre_gen_order, _gamePlay.GetMaxOrder()));
            _gamePlay.ModiFirstComeTime([0, 0, 0, 0]);
        }
        else if (config.guide_first_come.Count > 0)
        {
            _gamePlay.ModiFirstComeTime(config.guide_first_come);
        }
    }

    public virtual void OnStart()
    {
        _startLessonDue = false;
        if (IsGuideDisable)
        {
            // Nobody reads the lesson, but the chef still starts with what it puts in her hands.
            if (!IsScriptOff)
            {
                _guideOrder.Start();
            }

            return;
        }

        _guideOrder.Start();
        if (Config is null || Config.pre_gen_order < 1)
        {
            _gamePlay.CustomerSeatsInter?.CleanQueue();
        }

        if (!_guideOrder.IsEnable())
        {
            return;
        }

        if (_isReplay && Config is { } config)
        {
            if (config.guidename.Contains("CollocCombo", StringComparison.Ordinal))
            {
                Guide_PreGenGuideOrder();
            }
            else if (config.guide_first_come.Count > 0)
            {
                _gamePlay.ModiFirstComeTime(config.guide_first_come);
            }
        }

        _guideOrder.Guide_Start();
    }

    public virtual bool IsClearQueue() => IsScriptOff || Config is not { pre_gen_order: > 0 };

    public virtual void Guide_Start()
    {
        _gamingUI = Scene?.GamingUI;
        if (_gamingUI is not null)
        {
            _weakGuide?.InitWeakGuide(_gamingUI);
        }

        if (IsGuideDisable)
        {
            return;
        }

        if (!_guideMgr.GuideState)
        {
            if (_gamePlay.IsRunning && !UIKit.Inst.HasOverlayPanel())
            {
                ChooseTeachingGuide();
            }
            else
            {
                _startLessonDue = true;
            }
        }
        else if (_guideOrder.IsEnable())
        {
            _guideOrder.OnWaitGuideStart();
        }
    }

    public void OnUpdate(float dt)
    {
        if (IsGuideDisable)
        {
            return;
        }

        _weakGuide?.OnUpdate(dt);
        _guideOrder.Update(dt);
        if (_startLessonDue && !_guideMgr.GuideState && !UIKit.Inst.HasOverlayPanel())
        {
            _startLessonDue = false;
            ChooseTeachingGuide();
        }
    }

    public virtual bool CanGenNewOrder(int leftCount) => GUIDE_DISABLE || IsUnread || _guideOrder.IsGenNewOrder(leftCount);

    public virtual void AddGenOrderCount() => _guideOrder.CurWaitingCount++;

    public virtual List<GuideKitchenware>? GenDishCookwares() => GUIDE_DISABLE ? null : _guideOrder.GuideCW;

    public void OnGamePause() => _weakGuide?.HideGuide();

    /// <summary>A panel over the level: whether the level ran is what the next guide's end restores.</summary>
    public void ShowUIPanel() => _lessonPause.PanelShown(_gamePlay.IsRunning);

    public void Guide_GameQuit()
    {
        _weakGuide?.FinishGuide();
        _guideOrder.OnGameQuit();
    }

    public void onReplay() => _isReplay = true;

    public void Destroy()
    {
        _weakGuide?.Dispose();
        _weakGuide = null;
    }

    public void OnSelectBoost() => _weakGuide?.HideGuide();

    public void Guide_ClickOnItem() => _weakGuide?.HideGuide();

    public virtual bool IsShowGestureTip()
    {
        if (Config is not { show_gesture_tip: true })
        {
            return false;
        }

        var (width, height) = Screen.DisplaySize;
        return MathF.Sqrt(((float)width * width) + ((float)height * height)) / DesktopDpi < SmallScreenInches;
    }

    /// <summary>Guests take food although the level is paused, while these guides show how.</summary>
    public bool IsCanReceiveFood() => _guideMgr.GuideState && _guideMgr.GuideName
        is GuideDataType.GUIDE_USE_INSTADISH_ALL or GuideDataType.GUIDE_USE_INSTANT_DISH or GuideDataType.GUIDE_HOLDPLATE_TOCUS;

    public bool IsTimeForzenGuide() => _guideMgr.IsRunning(GuideDataType.GUIDE_USE_TIME_STOP);

    public bool IsGuideComboMode() =>
        !IsGuideDisable && _guideMgr.GuideState && _guideMgr.GuideName.Contains("CollocCombo", StringComparison.Ordinal);

    public void SetServiceRewardGuideFinish()
    {
        _gamingUI?.ServiceComboBar.ContinueFlyRewardCoin();
        _gamePlay.SetNextOrderTime(true);
    }

    public virtual void Guide_CustomerArrived(GameCustomer customer)
    {
        if (IsGuideDisable)
        {
            return;
        }

        if (_guideOrder.IsEnable())
        {
            _guideOrder.OnCustomerArrived(customer);
        }
        else if (_guideOrder.IsAlwaysHere())
        {
            customer.mGuideAlwaysHere = true;
        }
    }

    public virtual void Guide_CustomerOrder(GameCustomer customer, out bool normal)
    {
        normal = true;
        if (IsGuideDisable)
        {
            return;
        }

        if (_guideOrder.IsEnable())
        {
            _weakGuide?.HideGuide();
            _guideOrder.OnCustomerOrder(customer);
            normal = false;
        }
        else if (IsStartTakeHPDish2CusGuide() && TakeHoldDishToCustmer(out var served) && served is not null)
        {
            _weakGuide?.HideGuide();
            _guideOrder.OnCustomerOrderWithHolding(served);
        }

        TeachOnOrder(customer);
    }

    public virtual void Guide_HandlerCustomerSeat(GameCustomer customer)
    {
        if (IsGuideDisable)
        {
            return;
        }

        if (_guideOrder.IsEnable())
        {
            _guideOrder.OnHandlerCusSeat(customer);
        }
        else if (_guideMgr.GuideState && _guideMgr.GuideName.Contains(GuideDataType.NAME_HOLDINGPLATE, StringComparison.Ordinal))
        {
            _guideMgr.OnNextStep();
        }
    }

    public virtual void Guide_CustomerLeft(GameCustomer customer, int leftCount)
    {
        if (IsGuideDisable)
        {
            return;
        }

        if (Config is not { } config || _guideOrder.TotalOrders < leftCount)
        {
            _weakGuide?.CheckCustomerLeft(customer);
            return;
        }

        _guideOrder.OnCustomerLeft();
        if (config.waitorder_id > 0)
        {
            _gamePlay.SetNextOrderTime(true);
        }
    }

    public virtual void Guide_HandleCookware(CookwareItem cookware, CW_STATE beforeState, out bool normal)
    {
        normal = true;
        if (IsGuideDisable)
        {
            return;
        }

        if (_guideOrder.IsEnable())
        {
            _guideOrder.OnHandlerCookingware(cookware, beforeState);
            normal = false;
        }
        else if (_guideMgr.GuideState && _guideMgr.GuideName.Contains(GuideDataType.NAME_HOLDINGPLATE, StringComparison.Ordinal)
                 && cookware.CWData.IsHoldingPlate())
        {
            if (_guideMgr.GuideName == GuideDataType.GUIDE_HOLDPLATE_TOCUS && cookware.CookFoodKey.Length > 0
                && cookware.TakeFoodCount > 0)
            {
                _guideMgr.ForceGuideSkip();
            }
            else
            {
                _guideMgr.OnNextStep();
            }
        }
    }

    public virtual void Guide_CookwareStartWork(CookwareItem cookware)
    {
        if (IsGuideDisable)
        {
            return;
        }

        if (_guideOrder.IsEnable())
        {
            _guideOrder.OnCookwareStartWorking(cookware);
        }
        else if (_guideOrder.IsAlwaysNoBurn())
        {
            cookware.mBurnTime = 0;
        }
    }

    public virtual void Guide_CookwareWorkFinish(CookwareItem cookware, string foodKey)
    {
        if (IsGuideDisable)
        {
            return;
        }

        if (_guideOrder.IsEnable())
        {
            _guideOrder.OnCookwareFinishWorking(cookware, foodKey);
        }
        else
        {
            _weakGuide?.ResetGamingWeakGuide();
        }
    }

    public virtual void Guide_CookwareBurn(CookwareItem cookware)
    {
        if (!IsGuideDisable && _guideOrder.IsEnable())
        {
            _guideOrder.OnCookwareBurned(cookware);
        }
    }

    public virtual void Guide_TrashThrowFinish(CookwareItem cookware)
    {
        if (!IsGuideDisable && _guideOrder.IsEnable())
        {
            _guideOrder.OnCookingWareTrashThrowFinish(cookware);
        }
    }

    /// <summary>A strong guide takes the level's pause over: whether the level ran is what its end restores.</summary>
    protected void BeginStrongGuide(string name, List<GuideStep>? steps = null)
    {
        _lessonPause.LessonStarting(_gamePlay.IsRunning);
        _weakGuide?.HideGuide();
        _guideMgr.StartGuide(name, true, steps, true);
        _lessonPause.LessonStarted();
    }

    protected void ShowStrongGuide(GUIDE_TYPE type = GUIDE_TYPE.GAME_PLAY)
    {
        _guideMgr.GuideType = type;
        _guideMgr.ShowGuide();
        _gamePlay.Pause(false, true);
    }

    private void OnGuideResume(object? param)
    {
        if (_lessonPause.ResumesLevel)
        {
            _gamePlay.Resume();
        }
    }

    private void OnGuidePanelShow(object? param)
    {
        if ((Config is null && _guideMgr.GuideName.Contains(GuideDataType.NAME_HOLDINGPLATE, StringComparison.Ordinal))
            || (_guideMgr.GuideName == GuideDataType.GUIDE_USE_INSTANT_DISH && _guideMgr.StepIdx == 2))
        {
            _gamePlay.EvtHelper.DispatchEvent(CharEventResume.Create());
        }
    }
}
