namespace Frytide.Tools.Journeys;

/// <summary>
/// Saves a picture of each screen class as it opens, and again, for good, the first time it has stood a while with no later screen
/// over it, so that the hub is not pictured under the pop-up that came with it. The kitchen's screen waits for its bars, the win
/// for its button, the title bar and the dress-up pages for their slides, and any guide for its last word; a reward taken is no
/// longer pictured.
/// </summary>
internal sealed class ScreenShots(string folder)
{
    /// <summary>Long enough for a screen's pictures to arrive and its opening flourish to end.</summary>
    private const int SettlingFrames = 40;

    private readonly HashSet<string> _done = [];
    private readonly Dictionary<UIBase, Watch> _watching = [];
    private readonly Dictionary<UIBase, int> _openedAt = [];
    private UIManager? _watched;
    private Vector2? _size;

    public void Save(string name)
    {
        using var picture = FrameDrawing.Capture();
        picture.SavePng(PathOf(name));
    }

    public void AfterFrame()
    {
        if (_watched == null && UIKit.Inst is { } manager)
            (_watched = manager).ScreenOpened += OnOpened;

        // A journey that resizes the screen is pictured only at the size it began with, which is the size the run asked for.
        _size ??= Screen.Size;
        if (Screen.Size != _size)
            return;

        bool moving = UiStage.Root.Children.Any(child => child is BaseWindow { InAnimation: true });
        foreach (var (screen, watch) in _watching.ToList())
        {
            string name = screen.GetType().Name;
            // A screen that is soon gone keeps the picture of its opening, unless another run has pictured it already.
            // The platform's own sheets, such as an advert's film, lie over the whole game and are no screen of ours.
            bool uncovered = screen.Active && !moving && !PlatformServices.IsGameCovered && !IsCovered(screen) && IsReady(screen);
            if (Time.FrameCount == watch.Opened + 1 && !File.Exists(PathOf(name)))
                Save(name);
            if (Time.FrameCount == watch.Opened + SettlingFrames && uncovered)
                Save(name);

            // A guide's step is tapped through soon after its last word, so it is pictured as soon as that word is out.
            watch.QuietSince = uncovered ? watch.QuietSince ?? Time.FrameCount : null;
            if (watch.QuietSince is { } since && Time.FrameCount - since >= (IsGuide(screen) ? 1 : SettlingFrames))
            {
                Save(name);
                _done.Add(name);
                _watching.Remove(screen);
            }
        }
    }

    private string PathOf(string name) => Path.Combine(Directory.CreateDirectory(folder).FullName, name + ".png");

    /// <summary>Whether a screen has come to what a player looks at once it has opened.</summary>
    private static bool IsReady(UIBase screen) => screen switch
    {
        UI_GamingUI kitchen => kitchen.BarsShown,
        UI_WinPanel win => win.View.nextLevel.Touchable,
        UI_PopRewardMult reward => reward.View.ok_btn.Enabled,
        UI_GameTitle title => title.UIState == UIStates.Showing,
        UI_Fashion dress => !Tween.IsTweening(dress.View.featureContainer) && !Tween.IsTweening(dress.View.suitContainer),
        _ when IsGuide(screen) => UIKit.Inst.Find<UI_GuidePanel>() is { Active: true, ShownStep: not null },
        _ => true,
    } && !IsGuideTyping;

    private static bool IsGuide(UIBase screen) => screen is UI_GuidePanel or UI_GuideMaskLayer or UI_GuideBlockLayer;

    /// <summary>A guide over a screen is pictured with its words all out.</summary>
    private static bool IsGuideTyping => UIKit.Inst.Find<UI_GuidePanel>() is { Active: true, IsTyping: true };

    /// <summary>A screen is covered while a window or panel opened after it, on its layer or above, is still up.</summary>
    private bool IsCovered(UIBase screen) => HasWindowAbove(screen) || _openedAt.Any(entry =>
        entry.Key != screen && entry.Key.Active && entry.Value > _openedAt[screen] && entry.Key.Widget.Depth >= screen.Widget.Depth
        && IsOnTop(entry.Key));

    /// <summary>Whether a shown modal window lies above the screen on the stage, whenever it opened.</summary>
    private static bool HasWindowAbove(UIBase screen)
    {
        var stage = UiStage.Root;
        int index = stage.GetChildIndex((UiComponent?)screen.Window ?? screen.UiComponent);
        for (int i = index + 1; index >= 0 && i < stage.ChildCount; i++)
        {
            if (stage.GetChildAt(i) is BaseWindow { Modal: true, Visible: true, Base.Active: true } window && window != screen.Window)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a screen hides what is under it; a thin bar or a guide's arrow does not.</summary>
    private static bool IsOnTop(UIBase screen) => screen.Window is { } window ? window.Modal : screen is not (UI_GameTitle or UI_TaskCompleteTips);

    private void OnOpened(UIBase screen)
    {
        _openedAt[screen] = Time.FrameCount;
        string name = screen.GetType().Name;
        if (!_done.Contains(name) && !_watching.ContainsKey(screen))
            _watching[screen] = new Watch(Time.FrameCount);
    }

    private sealed class Watch(int opened)
    {
        public int Opened { get; } = opened;

        public int? QuietSince { get; set; }
    }
}
