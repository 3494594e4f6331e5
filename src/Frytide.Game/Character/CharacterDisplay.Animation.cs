/*
 * Plays animations on the front skeleton and, where the back one has the same animation, on both,
 * and calls back on the front animator's events. ListenToAnimations hooks the animator once, from
 * the constructor; events then pass through TriggerAnimationEvent, which finds callbacks by
 * animation name and moment. Start events also watch for the end of skating, after which the front
 * skeleton is dressed again.
 */
namespace Frytide.Game.Character;

/// <summary>The moments of an animation that a character display can call back on.</summary>
public enum SkeletonAnimationState
{
    Start,
    Interrupt,
    End,
    Dispose,
    Complete,
}

public partial class CharacterDisplay
{
    private const string SkatingMark = "roller";
    private const int FramesBeforeRedressing = 3;

    /// <summary>
    /// A value becomes null when the last callback for its key is removed; the key itself stays.
    /// </summary>
    private readonly Dictionary<(string Animation, SkeletonAnimationState State), Action<SkeletonTrack, CharacterDisplay>?> Callbacks = [];
    private CharacterAnimationTrack? _animationTrack;
    private string _lastAniName = "";

    /// <summary>Gives the same track object every time.</summary>
    public CharacterAnimationTrack Play(string animationName, bool loop)
    {
        var forward = Forward.Animation.Play(animationName, loop);
        _animationTrack ??= new CharacterAnimationTrack(this, forward);
        // The shared object is pointed at the newest track, so a caller who kept it from an
        // earlier Play now controls this animation.
        _animationTrack.Forward = forward;
        // Without a back skeleton, or when its asset lacks the animation, the front track fills
        // this place too.
        _animationTrack.Backward = Backward?.Animation is { } back && back.Skeleton.Asset.FindAnimation(animationName) != null
            ? back.Play(animationName, loop)
            : forward;
        return _animationTrack;
    }

    public CharacterAnimationTrack PlayReverse(string animationName, bool loop) =>
        throw new NotSupportedException("Animations only play forwards.");

    public void Pause() => _animationTrack?.Pause();

    public void Resume() => _animationTrack?.Resume();

    public void AddAnimationCallback(SkeletonAnimationState state, string animationName, Action<SkeletonTrack, CharacterDisplay> callback)
    {
        Callbacks[(animationName, state)] = Callbacks.GetValueOrDefault((animationName, state)) + callback;
    }

    public void RemoveAnimationCallback(
        SkeletonAnimationState state, string animationName, Action<SkeletonTrack, CharacterDisplay> callback)
    {
        // Matches by delegate equality, so pass the same delegate that was added; a lambda written
        // out again is a different one.
        Callbacks[(animationName, state)] = Callbacks.GetValueOrDefault((animationName, state)) - callback;
    }

    private void ListenToAnimations()
    {
        // Only the front animator is heard, so an animation playing on both sides calls back once.
        var animator = Forward.Animation.Animator;
        animator.Started += track => TriggerAnimationEvent(SkeletonAnimationState.Start, track);
        animator.Interrupted += track => TriggerAnimationEvent(SkeletonAnimationState.Interrupt, track);
        animator.Completed += track => TriggerAnimationEvent(SkeletonAnimationState.Complete, track);
        animator.Ended += track => TriggerAnimationEvent(SkeletonAnimationState.End, track);
        // The animator's Ended event serves both moments: End callbacks run first, then Dispose.
        animator.Ended += track => TriggerAnimationEvent(SkeletonAnimationState.Dispose, track);
    }

    private void TriggerAnimationEvent(SkeletonAnimationState state, SkeletonTrack entry)
    {
        string name = entry.Animation.Name;
        Callbacks.GetValueOrDefault((name, state))?.Invoke(entry, this);
        if (state != SkeletonAnimationState.Start)
        {
            return;
        }

        // Going from a name with "roller" to one without it triggers the redressing; going from
        // one "roller" animation to another doesn't.
        if (_lastAniName.Contains(SkatingMark) && !name.Contains(SkatingMark))
        {
            RedressAfterSkating().Forget();
        }

        _lastAniName = name;
    }

    private async Task RedressAfterSkating()
    {
        await Wait.Frames(FramesBeforeRedressing);
        // The display may have been destroyed during the wait.
        if (!IsDisposed())
        {
            Forward.RefreshDIY();
        }
    }
}
