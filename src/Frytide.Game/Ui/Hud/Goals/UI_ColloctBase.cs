namespace Frytide.Game.Ui.Hud.Goals;

/// <summary>Counts towards one goal of the level. Additions wait in a queue until what carries them has landed.</summary>
public abstract class UI_ColloctBase
{
    protected static readonly QFEventManager EvtMgr = QFEventManager.GetInstance();

    public bool EnableAddScore = true;

    private readonly Queue<int> mScoreList = [];

    /// <summary>What a deduction took beyond the count shown, from coins that were still on their way; the next landings pay it.</summary>
    private int _owed;

    protected UI_ColloctBase(int type, UiComponent display, UiComponent view)
    {
        Type = type;
        Display = display;
        View = view;
        View.Visible = true;
        IconView = view.GetChild<UiLoader>("Icon")!;
    }

    public UiComponent View { get; }

    public UiComponent Display { get; }

    public UiLoader IconView { get; }

    public int CurrentScore { get; set; }

    /// <summary>A <see cref="CollectType"/>.</summary>
    public int Type { get; set; }

    public abstract void InitBar(string url, int max);

    public abstract void Clear();

    public abstract void PlayEffect(bool sendEvent);

    public void Start()
    {
        mScoreList.Clear();
        CurrentScore = _owed = 0;
    }

    public void Stop()
    {
        Start();
        Clear();
    }

    public void AddScore(int score)
    {
        if (EnableAddScore)
        {
            mScoreList.Enqueue(score);
        }

        EvtMgr.DispatchEvent(GameEventAddScore.Create(Type, score));
    }

    public void ShowAddEffect(bool ignoreEngineTimeScale = false)
    {
        if (mScoreList.Count > 0)
        {
            int sum = CurrentScore + PopScore() - _owed;
            (CurrentScore, _owed) = (Math.Max(0, sum), Math.Max(0, -sum));
            PlayEffect(true);
        }
    }

    /// <summary>Adds and shows in one go, as a flight does when it lands.</summary>
    public void Land(int score, bool ignoreEngineTimeScale = false)
    {
        AddScore(score);
        ShowAddEffect(ignoreEngineTimeScale);
    }

    public void SetScore(int score)
    {
        CurrentScore = score;
        PlayEffect(false);
    }

    public int PopScore() => mScoreList.TryDequeue(out int score) ? score : 0;
}
