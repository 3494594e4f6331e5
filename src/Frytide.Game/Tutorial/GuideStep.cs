namespace Frytide.Game.Tutorial;

/// <summary>One step of a guide: what it says, what it lights up, and what moves it on.</summary>
public sealed class GuideStep
{
    public bool isFinished { get; set; }

    /// <summary>Tapping through the step shows the next; otherwise the guide's owner says when.</summary>
    public bool isAutoNext { get; set; }

    /// <summary>Only a tap on the target counts.</summary>
    public bool isNeedTapRect { get; set; } = true;

    public bool isNeedSkip { get; set; } = true;
    public string? contentStr { get; set; }
    public bool isDisplayBg { get; set; } = true;
    public bool isDisplayMask { get; set; } = true;
    public GuideTipDirect.Direct tipDirect { get; set; }
    public TargetInfo? targetInfo { get; set; } = new();

    /// <summary>The dishes on the recipe card.</summary>
    public List<GuideFood>? MGuideFood { get; set; }

    public bool showStudyOk { get; set; }

    /// <summary>Besides the hole, what the skip button must leave in sight, such as the rest of a screen's controls.</summary>
    public IReadOnlyList<UiObject> skipKeepsClear { get; set; } = [];

    /// <summary>
    /// Where on the stage, besides the player's chef, the top bar's counters and the guests in a kitchen, the guide and his bubble
    /// must not stand, such as the head being dressed; empty for nowhere.
    /// </summary>
    public IReadOnlyList<Func<Rect?>> boardKeepsClear { get; set; } = [];

    /// <summary>
    /// The controls that the guide and his bubble must leave in sight as well; of a list, the items that it shows, so that he may
    /// stand on the empty part of it.
    /// </summary>
    public IReadOnlyList<UiObject> boardKeepsInSight { get; set; } = [];

    public bool IsWait => contentStr == GuideManager.WAIT_NEXTSTEP;

    public GuideStep KeepingClear(IReadOnlyList<UiObject> controls)
    {
        skipKeepsClear = controls;
        return this;
    }

    public GuideStep KeepingTheBoardOff(params Func<Rect?>[] areas)
    {
        boardKeepsClear = areas;
        return this;
    }

    public GuideStep KeepingInSight(IReadOnlyList<UiObject> controls)
    {
        boardKeepsInSight = controls;
        return this;
    }
}

/// <summary>A dish and the steps of its recipe.</summary>
public sealed record GuideFood(string Key, List<CookingStep> Steps);

/// <summary>The side of the hole on which the tip board stands.</summary>
public static class GuideTipDirect
{
    public enum Direct
    {
        AUTO,
        LEFT,
        RIGHT,
        TOP,
        BOTTOM,
    }
}
