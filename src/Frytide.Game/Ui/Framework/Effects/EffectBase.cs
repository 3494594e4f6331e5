namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>A short animation over the kitchen. At its end it returns to its pool or disposes itself.</summary>
public class EffectBase : UiComponent
{
    private readonly List<ViewTweener> mTweeners = [];
    private readonly List<ViewUiTweener> mUiTweeners = [];
    private readonly List<TweenSequence> mSequencess = [];
    private UiObjectPoolItem? mViewPoolItem;

    public bool IsPoolItem { get; protected set; }

    /// <summary>The HUD has stopped the effect, so late callbacks must do nothing.</summary>
    protected bool mGameStop { get; private set; }

    protected UI_GamingUI? _gamingUi { get; private set; }

    public virtual bool Init(UI_GamingUI? ui, UiObjectPoolItem? poolItem)
    {
        _gamingUi = ui;
        mViewPoolItem = poolItem;
        mGameStop = false;
        return true;
    }

    public void Play(UiObjectPoolItem poolItem) => mViewPoolItem = poolItem;

    public void Complete() => OnComplete();

    public virtual void OnComplete()
    {
        if (IsPoolItem)
        {
            mViewPoolItem?.Release();
            mViewPoolItem = null;
        }
        else if (!IsDisposed)
        {
            Dispose();
        }
    }

    public virtual void OnDestory()
    {
        mGameStop = true;
        ClearTweeners();
        OnComplete();
    }

    public virtual void OnPause() => SetTransitionSpeed(0);

    public virtual void OnResume() => SetTransitionSpeed(1);

    /// <summary>The level is about to be lost: whatever is still on its way to a counter must count now.</summary>
    public virtual void OnAskContinue()
    {
    }

    public void ClearTweeners()
    {
        Tween[] tweens = [.. mTweeners.Concat(mUiTweeners).Select(entry => entry.tweener), .. mSequencess];
        mTweeners.Clear();
        mUiTweeners.Clear();
        mSequencess.Clear();
        Array.ForEach(tweens, tween => tween.Kill());
    }

    public bool AddTweener(Tween tween, int id) => Add(mTweeners, new ViewTweener(tween, id));

    /// <summary>For a tween of a UI object; these have ids of their own.</summary>
    public bool AddUiTweener(Tween tween, int id) => Add(mUiTweeners, new ViewUiTweener(tween, id));

    /// <summary>Takes the tween to its end.</summary>
    public bool RemoveTweener(int id) => Finish(mTweeners, id) || Finish(mUiTweeners, id);

    /// <summary>Refuses a second sequence with the same id; having none counts as an id.</summary>
    public bool AddSequence(TweenSequence sequence)
    {
        bool isNew = FindSequence(sequence) is null;
        if (isNew)
        {
            mSequencess.Add(sequence);
        }

        return isNew;
    }

    public bool RemoveSequence(TweenSequence sequence)
    {
        if (FindSequence(sequence) is not { } found)
        {
            return false;
        }

        mSequencess.Remove(found);
        found.Kill();
        return true;
    }

    /// <summary>Transitions ignore the engine's time scale, so an effect that is to stand still in a pause stops its own.</summary>
    protected virtual void SetTransitionSpeed(float speed)
    {
    }

    /// <summary>Puts a particle template into a holder that can be added like any other child.</summary>
    protected static UiShape HoldParticles(string template)
    {
        var holder = new UiShape { Touchable = false };
        holder.Hold(QFResManager.Inst.GlobalResLoader.Instantiate(QFResManager.DIR_PARTICLES + template));
        return holder;
    }

    private static bool Add<T>(List<T> entries, T entry)
        where T : ViewTweener
    {
        bool isNew = !entries.Exists(other => other.tweenerId == entry.tweenerId);
        if (isNew)
        {
            entries.Add(entry);
        }

        return isNew;
    }

    private static bool Finish<T>(List<T> entries, int id)
        where T : ViewTweener
    {
        if (entries.Find(entry => entry.tweenerId == id) is not { } found)
        {
            return false;
        }

        entries.Remove(found);
        found.tweener.Kill(complete: true);
        return true;
    }

    private TweenSequence? FindSequence(TweenSequence sequence) => mSequencess.Find(other => Equals(other.Id, sequence.Id));
}
