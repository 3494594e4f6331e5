/*
 * Shows the challenge's progress and lets the player pick a variant for the burger layer just
 * earned. OnInit wires the controls, OnEnable sets the mode and draws the period, and Update runs
 * the countdown and redraws when the end time changes. upgradeMode decides what the start button
 * does: it confirms the chosen layer, or closes the window and goes on to a level. Progress is
 * read from TaskHelper's task, while the chosen variants are kept in Preferences.
 */
namespace Frytide.Game.Progression.Challenge;

/// <summary>The burger challenge: its streaks, their gifts, and the burger to which each streak adds a layer of the player's choice.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public sealed class UI_HamburgChallenge : UIBase<View_HamburgChallenge>
{
    /// <summary>
    /// The layer's number, counted from 1, completes the key, so the side dish is kept under
    /// "HamburgChallengeFoodIndex2".
    /// </summary>
    private const string FoodIndexKeyHead = "HamburgChallengeFoodIndex";
    /// <summary>
    /// Layers count from 1, but gifts and _layers count from 0, so layer 1 belongs to step 0.
    /// </summary>
    private const int MeatLayer = 1;
    private const int SideDishLayer = 2;
    private const int SauceLayer = 3;
    private const int Meats = 2;
    private const int Toppings = 3;
    private const float FullBar = 100;

    private Countdown _countdown = null!;
    private GiftPreview _preview = null!;
    private View_BarGift[] _gifts = [];
    private UiLoader[] _layers = [];
    /// <summary>
    /// While this is set, a ready gift can only be previewed, not taken.
    /// </summary>
    private bool upgradeMode;
    private int _currentSelectFoodIndex;
    /// <summary>
    /// The end time that is on show; Update compares it with the stored one to notice a new period.
    /// </summary>
    private long _hamburgEndTimeStamp;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.ExceptHead;

    /// <summary>
    /// Read afresh on each use, since resetting the challenge puts a new task object in the record.
    /// </summary>
    private static DBTaskData Challenge => TaskHelper.HamburgChallengeTask;

    private static long EndTime => DBGameRecord.Model.GetActionTime(TaskHelper.HamburgChallengeEndTimeKey);

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        _countdown = new Countdown(View.daojishi);
        _preview = new GiftPreview(View, View.Progress.RewardContainer);
        // The order is that of the steps and has to match _layers, as both are indexed by step.
        _gifts = [View.Progress.Gift_0, View.Progress.Gift_1, View.Progress.Gift_2];
        _layers = [View.hamburg.FoodLevel_1, View.hamburg.FoodLevel_2, View.hamburg.FoodLevel_3];
        View.StartButton.Clicked.Set(OnStartButtonClick);
        View.HelpButton.Clicked.Set(() => Manager.Create<UI_HamburgChallengeHelp>());
        foreach (var (step, gift) in _gifts.Index())
        {
            gift.Clicked.Set(() => OnGiftButtonClick(step));
        }
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        View.title.Text = PanelTexts.Ui("HamburgChallenge");
        View.Description.Text = PanelTexts.Ui("HamburgChallengeDes");
        View.AddFood.ClickPreview.Text = PanelTexts.Ui("HamburgChallengeClickPreview");
        upgradeMode = p is HamburgChallengeParams { Upgrade: true };
        // Comes before ShowPeriod, so that any new end time is already stored when it is read.
        TaskHelper.CheckHamburgChallengeTime();
        ShowPeriod();
        // Fills in the countdown at once instead of waiting for the next update.
        Update();
    }

    protected override void Update()
    {
        long left = _hamburgEndTimeStamp - TimeUtils.GetUtcTimeStamp();
        _countdown.Show(left);
        // Once time is up, the check is repeated on each update until the stored end time differs
        // from the one on show.
        if (left < 1)
        {
            TaskHelper.CheckHamburgChallengeTime();
            if (EndTime != _hamburgEndTimeStamp)
            {
                ShowPeriod();
            }
        }
    }

    /// <summary>
    /// Sauces have an icon of their own for the list; the other layers use the same picture in the
    /// list and on the burger.
    /// </summary>
    private static string GetFoodIconUrl(int variant, int layer) =>
        layer == SauceLayer ? $"ui://Quest/sauceIcon_{variant}" : GetFoodDisplayUrl(variant, layer);

    private static string GetFoodDisplayUrl(int variant, int layer) => layer switch
    {
        MeatLayer => $"ui://Quest/meat_{variant}",
        SideDishLayer => $"ui://Quest/sidedish_{variant}",
        _ => $"ui://Quest/sauce_{variant}",
    };

    private static void GoAndPlay()
    {
        var player = PlayerManager.Inst;
        // A player already in the newest restaurant starts there; otherwise the restaurant is
        // changed first and the level start is handed over as the follow-up action.
        if (player.CurRestMode == RestMode.Restaurant && player.CurRestId == player.MaxRestId)
        {
            LevelStart.QueueHere(immediatelyCheck: false);
            return;
        }

        BackActionManager.I.RemoveBackAction(typeof(UI_GameBegins));
        SwitchRestaurantUtility.ChangeRestaurant(player.MaxRestId, LevelStart.Action());
    }

    private void ShowPeriod()
    {
        _hamburgEndTimeStamp = EndTime;

        // A new period takes away the step whose layer was to be chosen.
        upgradeMode &= Challenge.CurrentLevel > 0;
        _preview.Reset();
        RefreshDisplay();
    }

    private void RefreshDisplay()
    {
        var (task, targets) = (Challenge, TaskHelper.HamburgChallengeConfig.condition);
        View.StartButton.Title = PanelTexts.Ui(upgradeMode ? "UI_Choose" : "UI_Play");
        // Each step fills an equal share of the bar. With three gifts, level 1 and progress 5 of
        // 10, the value is (0.5 + 1) * 100 / 3 = 50. A finished task is handled first, so its
        // level is not used to index the targets.
        View.Progress.Value = task.Is(TaskFinishTypes.Done)
            ? FullBar
            : (((float)task.CurrentProgressValue / targets[task.CurrentLevel]) + task.CurrentLevel) * FullBar / _gifts.Length;
        foreach (var (step, gift) in _gifts.Index())
        {
            // Steps already passed show their full target, the current one its progress, and later
            // ones 0.
            int reached = step < task.CurrentLevel ? targets[step] : step == task.CurrentLevel ? task.CurrentProgressValue : 0;
            gift.c1.SelectedIndex = (int)TaskHelper.ChallengeGiftState(step);
            gift.progress.Text = UiConfig.RightToLeft ? $"{targets[step]}/{reached}" : $"{reached}/{targets[step]}";
            _layers[step].Url = GetFoodDisplayUrl(Preferences.GetInt($"{FoodIndexKeyHead}{step + 1}"), step + 1);
        }

        // Counts the steps that are done or taken. It reads the gift states set in the loop above,
        // so it has to come after it.
        View.hamburg.c1.SelectedIndex = _gifts.Count(gift => gift.c1.SelectedIndex != (int)TaskFinishTypes.Progressing);
        RefreshFoodDisplay();
    }

    private void RefreshFoodDisplay()
    {
        // Choosing takes precedence, because the last step can finish the task while its layer is
        // still to be picked.
        bool isCompleted = !upgradeMode && Challenge.Is(TaskFinishTypes.Done);
        View.c2.SelectedPage = upgradeMode ? "choosing" : isCompleted ? "completed" : "normal";
        View.SelectFood.Text = PanelTexts.Ui(upgradeMode ? "HamburgChallengeSelectFood" : "HamburgChallengeCompleted");
        View.AddFoodList.RemoveChildrenToPool();
        if (isCompleted)
        {
            return;
        }

        // CurrentLevel has already moved past the step just reached, so at level 1 the meat is
        // chosen. Outside choosing, the next layer is shown instead, for display only.
        int layer = upgradeMode ? Challenge.CurrentLevel : Challenge.CurrentLevel + 1;
        foreach (int variant in Enumerable.Range(0, layer == MeatLayer ? Meats : Toppings))
        {
            var item = (View_SelectFoodItem)View.AddFoodList.AddItemFromPool();
            item.FoodIcon.Url = GetFoodIconUrl(variant, layer);
            item.c1.SelectedPage = layer == SauceLayer ? "sauce" : "layer";
            item.c2.SelectedPage = "display";
            item.Touchable = upgradeMode;
            item.Clicked.Set(() => OnSelectFoodItemClick(variant, layer));
        }

        if (upgradeMode)
        {
            // Selects the first variant, so that confirming without a click saves a variant of
            // this layer and not an index left from an earlier choice.
            OnSelectFoodItemClick(0, layer);
        }
    }

    /// <summary>
    /// Changes only the picture on the burger; the choice is saved when the start button is
    /// pressed.
    /// </summary>
    private void OnSelectFoodItemClick(int variant, int layer)
    {
        _currentSelectFoodIndex = variant;
        _layers[layer - 1].Url = GetFoodDisplayUrl(variant, layer);
        foreach (var (index, item) in View.AddFoodList.Children.Cast<View_SelectFoodItem>().Index())
        {
            item.c2.SelectedPage = index == variant ? "chosen" : "plain";
        }
    }

    private void OnGiftButtonClick(int step)
    {
        var state = TaskHelper.ChallengeGiftState(step);
        // A finished step gives its reward; one in progress, or any not yet taken while a layer is
        // being chosen, toggles the preview. A gift already taken does nothing.
        if (state == TaskFinishTypes.Done && !upgradeMode)
        {
            _preview.Hide();
            TaskHelper.TryAcquireHamburgChallengeReward(step, _gifts[step]);
            RefreshDisplay();
            mEvtHelper.DispatchEvent(TaskStateChangeEvent.Create(TaskStateChangeType.Acquired, null));
        }
        else if (state != TaskFinishTypes.Acquired)
        {
            _preview.Toggle(_gifts[step], TaskHelper.ChallengeGift(step)!);
        }
    }

    private void OnStartButtonClick()
    {
        if (!upgradeMode)
        {
            CloseMySelf();
            GoAndPlay();
            return;
        }

        int layer = Challenge.CurrentLevel;
        // Transitions count from 0, so layer 1 plays "t0".
        View.hamburg.GetTransition($"t{layer - 1}")?.Play();
        // Saved before the redraw below, which loads the layer pictures from Preferences.
        Preferences.SetInt($"{FoodIndexKeyHead}{layer}", _currentSelectFoodIndex);
        // Has to be cleared before the gift is clicked, as OnGiftButtonClick gives no reward while
        // a layer is being chosen.
        upgradeMode = false;
        // Finds the first gift that is ready, or -1 if there is none, and takes it for the player.
        int ready = Array.FindIndex(_gifts, gift => gift.c1.SelectedIndex == (int)TaskFinishTypes.Done);
        if (ready >= 0)
        {
            OnGiftButtonClick(ready);
        }

        // Needed even when no gift was ready, to leave the choosing page and restore the button's
        // play title.
        RefreshDisplay();
    }
}
