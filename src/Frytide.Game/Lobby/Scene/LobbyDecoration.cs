/*
 * Shows one skeleton of a lobby decoration and answers taps with an animation, a sound and a short
 * bounce. Init has to hand over the skeleton and its property first; until then PlayAnimation
 * returns null and shows nothing. PlayClickedEffect sends a tap to SwitchOpenAnimation or
 * TriggerAnimation, depending on Toggles, and both go through PlayAnimation. The _reaction track
 * ties a one-shot to OnAnimationCompleted, which puts the piece back into its idle loop, while
 * _paused freezes the skeleton and holds back looped sound.
 */
namespace Frytide.Game.Lobby.Scene;

/// <summary>One animated piece of a decoration. A tap makes it react once, or switches it on and off.</summary>
public sealed class LobbyDecoration : Component
{
    public const string Preview = "0preview";
    public const string SetUp = "1set";
    public const string Idle = "2loop";
    public const string Touch = "3touch";

    private const int ReactingType = 0;
    private const int SoundingType = 1;
    private const float BounceScale = 1.07f;
    private const float BounceSeconds = 0.07f;

    private SkeletonView? _skeletonAnimation;
    private Tween? _scaleTweener;
    private DecorateProperty? _decorateProperty;
    private SoundLoop? _loop;
    /// <summary>
    /// The one-shot started by TriggerAnimation, kept while it runs. It blocks further taps, and
    /// PlayAnimation clears it so that a replaced one-shot can no longer bring back the idle loop.
    /// </summary>
    private SkeletonTrack? _reaction;
    private bool _opening;
    private bool _paused;
    private Vector3 _originScale;

    /// <summary>Which of the decoration's skeletons this piece shows.</summary>
    [SceneField]
    public int AnimationIndex { get; set; }

    public bool Active => _skeletonAnimation != null && SceneObject.Active;

    private bool Toggles => _decorateProperty?.AnimationType != ReactingType;

    public void Init(SkeletonView skeleton, DecorateProperty decoration)
    {
        (_skeletonAnimation, _decorateProperty) = (skeleton, decoration);
        (_reaction, _opening) = (null, false);
        _loop = new SoundLoop(decoration.SoundPath);
        _originScale = SceneObject.LocalScale;
        // Pause may have come before Init, when there was no skeleton to freeze, so the stored
        // flag is applied here.
        skeleton.TimeScale = _paused ? 0 : 1;
        skeleton.Animator.DefaultMix = 0;
        skeleton.Animator.Completed += OnAnimationCompleted;
    }

    public SkeletonTrack? PlayAnimation(string name, bool loop)
    {
        if (_skeletonAnimation == null)
        {
            return null;
        }

        _reaction = null;
        SceneObject.Active = true;
        // Slots changed by the previous animation would otherwise stay as it left them. Apply then
        // poses the skeleton at once rather than at its next update.
        _skeletonAnimation.Skeleton.SetSlotsToSetupPose();
        var track = _skeletonAnimation.Play(name, loop);
        _skeletonAnimation.Animator.Apply();
        return track;
    }

    /// <summary>A piece that toggles starts switched on.</summary>
    public void PlayDefaultAnimation()
    {
        // With AnimationType 1 this loops "3touch" with sound and sets _opening, so the first tap
        // flips it to false, loops "2loop" and stops the sound. With type 0 only "2loop" plays.
        if (PlayAnimation(Toggles ? Touch : Idle, loop: true) != null && Toggles)
        {
            _opening = true;
            PlaySound(loop: true);
        }
    }

    public void PlayPreviewAnimation() => PlayAnimation(Preview, loop: true);

    public void HideAnimation()
    {
        if (Active)
        {
            SceneObject.Active = false;
            StopSound();
        }
    }

    public void PlayClickedEffect()
    {
        if (_reaction != null)
        {
            return;
        }

        _scaleTweener?.Kill();
        // A tap can cut a bounce short, so the scale goes back to its stored value first;
        // otherwise repeated taps would build on a half-grown size.
        SceneObject.LocalScale = _originScale;
        _scaleTweener = SceneObject.TweenScale(_originScale * BounceScale, BounceSeconds).Loops(2, yoyo: true);
        if (Toggles)
        {
            SwitchOpenAnimation();
        }
        else
        {
            TriggerAnimation();
        }
    }

    public void TriggerAnimation()
    {
        PlaySound(loop: false);
        // The assignment has to follow the call, because PlayAnimation sets _reaction to null.
        _reaction = PlayAnimation(Touch, loop: false);
    }

    public void SwitchOpenAnimation()
    {
        _opening = !_opening;
        PlayAnimation(_opening ? Touch : Idle, loop: true);
        if (_opening)
        {
            PlaySound(loop: true);
        }
        else
        {
            StopSound();
        }
    }

    public void PlaySound(bool loop)
    {
        if (!loop)
        {
            MediaManager.Inst.PlayVoice(_decorateProperty?.SoundPath).Forget();
        }
        else if (!_paused)
        {
            _loop?.Play();
        }
    }

    public void StopSound() => _loop?.Stop();

    public void Pause()
    {
        _paused = true;
        _skeletonAnimation?.TimeScale = 0;
        StopSound();
    }

    public void Resume()
    {
        _paused = false;
        _skeletonAnimation?.TimeScale = 1;
        if (Active && _decorateProperty?.AnimationType == SoundingType)
        {
            PlaySound(loop: true);
        }
    }

    protected override void OnDestroy() => StopSound();

    private void OnAnimationCompleted(SkeletonTrack track)
    {
        if (track == _reaction)
        {
            PlayAnimation(Idle, loop: true);
        }
    }
}
