/*
 * Compares the controller's LocalType with the last one seen on each update and changes the
 * looping animation when they differ, while Pause and Resume touch only the time scale and so act
 * on whichever animation is current.
 */
namespace Frytide.Game.Lobby.Scene;

/// <summary>An ambient animation that stands still with the lobby and changes while the player is in the kitchen.</summary>
public sealed class SceneAnimationController : Component
{
    private SkeletonView _skeletonAnimation = null!;
    private string _originAnimationName = "";
    private LocalType _localType;

    [SceneField]
    public string pauseAnimationName { get; set; } = "";

    private static LocalType Place => RestaurantController.I?.LocalType ?? LocalType.Lobby;

    public void Pause() => _skeletonAnimation.TimeScale = 0;

    public void Resume() => _skeletonAnimation.TimeScale = 1;

    protected override void OnCreate()
    {
        _skeletonAnimation = GetComponent<SkeletonView>()!;
        // Without a mix time, a new animation replaces the old one at once.
        _skeletonAnimation.Animator.DefaultMix = 0;
        _originAnimationName = _skeletonAnimation.AnimationName;
        _localType = Place;
    }

    protected override void OnUpdate()
    {
        if (_localType != Place)
        {
            _localType = Place;
            // An empty pauseAnimationName means the original animation is played in the kitchen
            // too.
            bool rests = _localType == LocalType.Kitchen && pauseAnimationName.Length > 0;
            _skeletonAnimation.Play(rests ? pauseAnimationName : _originAnimationName, loop: true);
        }
    }
}
