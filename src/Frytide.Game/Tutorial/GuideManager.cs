/*
 * Plays a guide as a list of steps, one at a time, and saves its name once it is completed or
 * skipped. StartGuide picks the steps, creates the mask, block and panel views and registers the
 * listeners; the caller may then fill in targets or texts before ShowGuide hands the current step
 * to the panel. Panel events come back through OnTextGuidePass, OnGuideSkip and
 * OnGuidePanelDisable, which move on or end the guide. GuideComplete closes up, announces the end,
 * saves through Record and empties the step list. Run and IsFinish guard the waits and callbacks
 * that may outlive a guide.
 */
namespace Frytide.Game.Tutorial;

/// <summary>Runs one guide at a time: shows its steps on the guide panel and records it as done. See docs/tutorial.md.</summary>
public class GuideManager : Singleton<GuideManager>
{
    /// <summary>The text of a step that shows nothing and waits for the guide's owner.</summary>
    public const string WAIT_NEXTSTEP = "wait";

    public const int NoTargetId = -1;

    private readonly QFEventListenerHelper _evtMgr = new();
    private List<GuideStep> _stepList = [];
    /// <summary>
    /// The step that ShowGuide and OnTextGuidePass act on. It is the same object as the list's
    /// entry, so a target or text set through the list before ShowGuide reaches the panel.
    /// </summary>
    private GuideStep? _stepInfo;
    private UI_GuideMaskLayer? _guideMaskTouchPanel;
    private UI_GuideBlockLayer? _guideBlockLayer;
    private bool _autoDelPanel;
    private bool _autoSave;

    /// <summary>Counts the guides started, so that what is left over from one cannot act on the next.</summary>
    public int Run { get; private set; }

    /// <summary>
    /// The name under which the guide is announced and saved at its end. Setting it after
    /// StartGuide changes that name but not the steps, which were already looked up;
    /// StartNewFoodGuide uses this to save a lesson under a dish's key.
    /// </summary>
    public string GuideName { get; set; } = "";

    public GUIDE_TYPE GuideType { get; set; }

    /// <summary>A guide is running.</summary>
    public bool GuideState { get; private set; }

    public int StepIdx { get; private set; }

    /// <summary>The very list that the guide was started with: steps added to it are played in turn.</summary>
    public List<GuideStep> GuideList => _stepList;

    /// <summary>
    /// Null once the list has been emptied at a guide's end, or when the index has run past the
    /// last step.
    /// </summary>
    public GuideStep? CurrentStep => StepIdx < _stepList.Count ? _stepList[StepIdx] : null;

    public UI_GuidePanel? GuidePanel { get; private set; }

    public bool IsFinish { get; private set; }

    public string TouchMaskLayerName { get; private set; } = "";

    /// <summary>Opens the panel; the first step appears with <see cref="ShowGuide"/>.</summary>
    /// <param name="stepList">Without steps, those of the guide table are used.</param>
    public void StartGuide(string guideName, bool isAutoDelPenl = true, List<GuideStep>? stepList = null, bool isAutoSave = true)
    {
        Run++;
        (GuideName, _autoDelPanel, _autoSave) = (guideName, isAutoDelPenl, isAutoSave);
        (StepIdx, GuideType, GuideState, IsFinish) = (0, GUIDE_TYPE.GAME_PLAY, true, false);
        if (stepList is { Count: > 0 })
        {
            _stepList = stepList;
        }
        else
        {
            // Runs with null as well as with an empty list, and leaves at least one step behind,
            // which the indexing below relies on.
            SetJSONGuidData(guideName);
        }

        _stepInfo = _stepList[0];
        _guideMaskTouchPanel = UIKit.Inst.Create<UI_GuideMaskLayer>()!;
        TouchMaskLayerName = _guideMaskTouchPanel.View.Name;
        _guideBlockLayer = UIKit.Inst.Create<UI_GuideBlockLayer>()!;
        GuidePanel = UIKit.Inst.Create<UI_GuidePanel>(new UI_GuidePanel.Args(_guideMaskTouchPanel, _guideBlockLayer));

        // Clears the listeners of an earlier guide first, so that a single panel event is not
        // handled twice.
        RemoveEvent();
        _evtMgr.AddEventListener(GuideEventPanelClose.EVENT_ID, OnTextGuidePass);
        _evtMgr.AddEventListener(GuideEventSkip.EVENT_ID, OnGuideSkip);
        _evtMgr.AddEventListener(GuideEventPanelDisable.EVENT_ID, OnGuidePanelDisable);
    }

    public void SetJSONGuidData(string guideName)
    {
        // Builds new steps instead of using the table's own, because callers write targets and
        // texts into them and ForgetGuide clears the list. The target is set to null explicitly,
        // since a new GuideStep otherwise starts with an empty TargetInfo, which would count as
        // having one.
        _stepList = GuideDataManger.GetInstance().GetGuideData(guideName)?.ConvertAll(step => new GuideStep
        {
            contentStr = step.contentStr,
            isNeedTapRect = step.isNeedTapRect,
            isAutoNext = step.isAutoNext,
            isNeedSkip = step.isNeedSkip,
            targetInfo = null,
        }) ?? [];

        // Whoever waits for the guide's end still gets one.
        if (_stepList.Count == 0)
        {
            ErrorSink.Report($"The guide table has no steps for \"{guideName}\".");
            _stepList.Add(CreatGuideStepWithoutUiObject(guideName, isNeedSkip: true));
        }
    }

    /// <summary>
    /// Call it after StartGuide and after the targets are set. Once the guide has finished it does
    /// nothing, so a late call cannot bring the panel back.
    /// </summary>
    public void ShowGuide()
    {
        if (IsFinish || _stepInfo is not { } step)
        {
            return;
        }

        // A wait has a text too, so it also sends the pause event, although the panel is left as
        // it was.
        if (!string.IsNullOrEmpty(step.contentStr))
        {
            _evtMgr.DispatchEvent(GuideEventPauseGame.Create());
        }

        GuideState = true;
        if (CurrentStep is { IsWait: false })
        {
            GuidePanel?.SetPanel(step);
        }
    }

    /// <summary>Moves on, in the next frame.</summary>
    public void OnNextStep() => Advance().Forget();

    public void OnTextGuidePass(object? param)
    {
        if (IsFinish || _stepInfo is not { } step)
        {
            return;
        }

        // A step with a target that does not move on by itself stays unfinished here: passing its
        // text is not yet doing what it asks.
        step.isFinished |= step.isAutoNext || step.targetInfo is null;
        // With three steps, passing step 0 or 1 moves on, while passing step 2 completes the
        // guide. A last step that is a wait does neither.
        if (step.isAutoNext && StepIdx < _stepList.Count - 1)
        {
            OnNextStep();
        }
        else if (step.isAutoNext && !step.IsWait)
        {
            GuideComplete();
        }
    }

    /// <summary>
    /// A skipped guide ends like a completed one: it is announced and, if saving is on, recorded.
    /// </summary>
    public void OnGuideSkip(object? param) => GuideComplete();

    /// <summary>Somebody else closed the panel: the guide ends unrecorded and unannounced.</summary>
    public void OnGuidePanelDisable(object? param)
    {
        (IsFinish, GuideState) = (true, false);
        RemoveEvent();
        ForgetGuide();
    }

    public void GuideComplete()
    {
        // Copied before anything is closed or announced, because a listener of the completion
        // event may start another guide and overwrite these values.
        var (run, name, type, isSaved) = (Run, GuideName, GuideType, _autoSave);
        IsFinish = true;
        if (_autoDelPanel)
        {
            DestroyPanel();
        }
        else
        {
            GuideState = false;
            RemoveEvent();
        }

        // Sent before the guide is saved, so a listener that asks the record at this point does
        // not yet find this completion there.
        _evtMgr.DispatchEvent(GuideEventComplete.Create(name));
        if (isSaved && name.Length > 0)
        {
            Record(name, type);
        }

        // A listener may have started the next guide.
        if (run == Run)
        {
            ForgetGuide();
        }
    }

    public void DestroyPanel()
    {
        // Must come before the views are closed, so that a panel-disable event raised by the
        // closing does not reach OnGuidePanelDisable.
        RemoveEvent();
        (StepIdx, GuideState) = (0, false);
        _guideMaskTouchPanel?.CloseMySelf();
        GuidePanel?.CloseMySelf();
        _guideBlockLayer?.CloseMySelf();
    }

    public void RemoveEvent() => _evtMgr.Clear();

    public void ForceGuideSkip() => GuidePanel?.ForceQuit();

    /// <summary>Finishes the current step if it is a wait.</summary>
    public bool JumpWait()
    {
        if (CurrentStep is not { IsWait: true } step)
        {
            return false;
        }

        // Marks the step without moving the index; going on to the next step takes a call to
        // OnNextStep.
        step.isFinished = true;
        return true;
    }

    /// <summary>
    /// The scale is taken without its sign, so a mirrored control keeps a positive area: 80 by 40
    /// at scale (-1, 1) gives 80 by 40.
    /// </summary>
    public GuideStep CreatGuideStep(string content, UiObject com, bool isNeedTapRect = true, bool isNeedSkip = false) => new()
    {
        contentStr = content,
        isAutoNext = true,
        isNeedTapRect = isNeedTapRect,
        isNeedSkip = isNeedSkip,
        targetInfo = new TargetInfo { targetObj = com, targetId = NoTargetId, targetArea = com.Size * Vector2.Abs(com.Scale) },
    };

    public GuideStep CreatGuideStepWithoutUiObject(string content, bool isNeedSkip = false) =>
        new() { contentStr = content, isAutoNext = true, isNeedTapRect = false, isNeedSkip = isNeedSkip, targetInfo = null };

    /// <summary>
    /// Leaves isAutoNext at false, so OnTextGuidePass does not move on from this step.
    /// </summary>
    public GuideStep CreateGuideWait() => new() { contentStr = WAIT_NEXTSTEP, isNeedTapRect = false, isNeedSkip = false, targetInfo = null };

    public void setCurrentTargetInfo(TargetInfo? info) => _stepList[StepIdx].targetInfo = info;

    /// <summary>
    /// Needs a step after the current one; on the last step the index is out of range and throws.
    /// </summary>
    public void setNextTargetInfo(TargetInfo? info) => _stepList[StepIdx + 1].targetInfo = info;

    public void setCurrentContent(string content) => _stepList[StepIdx].contentStr = content;

    public string getCurrentContent() => _stepList[StepIdx].contentStr ?? "";

    public bool IsRunning(string guideName) => GuideState && GuideName == guideName;

    public bool IsGuideTrash() => IsRunning(GuideDataType.GUIDE_USE_TRASH);

    private static void Record(string name, GUIDE_TYPE type)
    {
        // The type and name decide which store is written. Dishes and machines go to the current
        // map's upgrade record, where marking them known also ends their "new" state; the rest
        // goes to the game record.
        if (type == GUIDE_TYPE.PROP_ITEM)
        {
            DBGameRecord.Model.SetGameItemGuide(name);
            DBGameRecord.Flush();
        }
        else if (type == GUIDE_TYPE.COOKINGWARE || FoodDataManager.Inst.IsFoodKey(name))
        {
            ItemGuides.MarkKnown(name);
            ItemGuides.Flush();
        }
        else
        {
            DBGameRecord.Model.SetGuide(name);
            DBGameRecord.Flush();
        }
    }

    private async Task Advance()
    {
        int run = Run;
        _stepInfo?.isFinished = true;
        await Wait.NextFrame();
        // The frame's wait leaves time for the guide to end or for another to start; in both cases
        // this move belongs to the past and is dropped.
        if (run != Run || IsFinish)
        {
            return;
        }

        if (++StepIdx >= _stepList.Count)
        {
            GuideComplete();
            return;
        }

        // Only one wait is passed over: two in a row are how a guide really waits in its middle.
        if (_stepList[StepIdx].IsWait && StepIdx < _stepList.Count - 1)
        {
            // With text, wait, text, moving on from 0 lands on 2. With text, wait, wait, text it
            // lands on 2 as well, which is the second wait, and stays there until the next move. A
            // wait in last place is not passed over.
            StepIdx++;
        }

        _stepInfo = _stepList[StepIdx];
        if (_stepInfo is not { IsWait: true, isAutoNext: true })
        {
            ShowGuide();
        }
    }

    private void ForgetGuide()
    {
        // Empties the caller's own list if the guide was started with one, so such a list cannot
        // be reused for a second guide.
        _stepList.Clear();
        GuideName = "";
    }
}
