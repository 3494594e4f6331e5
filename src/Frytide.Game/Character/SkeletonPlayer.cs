namespace Frytide.Game.Character;

/// <summary>Plays an animation on its object's skeleton and calls back once for each kind of event.</summary>
public sealed class SkeletonPlayer : Component
{
    private Action<SkeletonPlayer>? _start;
    private Action<SkeletonPlayer>? _end;
    private Action<SkeletonPlayer>? _complete;
    private Action<SkeletonCue, SkeletonPlayer>? _customEvent;

    public SkeletonView? Skeleton { get; private set; }

    public SkeletonTrack? PlayAnim(
        string animName,
        bool loop,
        Action<SkeletonPlayer>? onStart = null,
        Action<SkeletonPlayer>? onEnd = null,
        Action<SkeletonPlayer>? onComplete = null,
        Action<SkeletonCue, SkeletonPlayer>? onCustomEvent = null)
    {
        return PlayAnim(0, animName, loop, onStart, onEnd, onComplete, onCustomEvent);
    }

    /// <summary>The callbacks replace any earlier ones, and answer the next event of their kind on any track.</summary>
    public SkeletonTrack? PlayAnim(
        int trackIndex,
        string animName,
        bool loop,
        Action<SkeletonPlayer>? onStart = null,
        Action<SkeletonPlayer>? onEnd = null,
        Action<SkeletonPlayer>? onComplete = null,
        Action<SkeletonCue, SkeletonPlayer>? onCustomEvent = null)
    {
        var track = Skeleton?.Animator.Play(trackIndex, animName, loop);
        (_start, _end, _complete, _customEvent) = (onStart, onEnd, onComplete, onCustomEvent);
        return track;
    }

    public void StopAnim(int trackIndex, float mixDuration)
    {
        Skeleton?.Animator.Stop(trackIndex, mixDuration);
        Clear();
    }

    public void Clear() => (_start, _end, _complete, _customEvent) = (null, null, null, null);

    protected override void OnCreate()
    {
        Skeleton = GetComponent<SkeletonView>();
        if (Skeleton == null)
        {
            Log.Error("该组件只能用于带有骨骼动画组件的对象");
            return;
        }

        Skeleton.Animator.Started += _ => TakeOnce(ref _start)?.Invoke(this);
        Skeleton.Animator.Ended += _ => TakeOnce(ref _end)?.Invoke(this);
        Skeleton.Animator.Completed += _ => TakeOnce(ref _complete)?.Invoke(this);
        Skeleton.Animator.Cue += (_, cue) => TakeOnce(ref _customEvent)?.Invoke(cue, this);
    }

    protected override void OnDestroy() => Clear();

    private static T? TakeOnce<T>(ref T? callback)
        where T : Delegate
    {
        var taken = callback;
        callback = null;
        return taken;
    }
}
