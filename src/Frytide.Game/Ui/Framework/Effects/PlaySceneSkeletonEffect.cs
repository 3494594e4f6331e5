/*
 * Shows a skeleton asset as an untouchable effect, playing its clip "animation" once and passing
 * the end of the clip on to OnComplete. Create hands back an effect without a child when the path
 * is null or empty or the asset is not found.
 */
namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>Plays a skeleton's one animation over the kitchen, such as a booster's.</summary>
public sealed class PlaySceneSkeletonEffect : EffectBase
{
    public const string NAME_ID = "eft_scene_prop_item";

    private const float SkeletonScale = 90;

    private SkeletonView? _skeletonAnimation;

    public static PlaySceneSkeletonEffect Create(string? path, Vector2 position, Vector2 scale)
    {
        var effect = new PlaySceneSkeletonEffect { Touchable = false, Position = position, Scale = scale };
        if (!string.IsNullOrEmpty(path) && QFResManager.Inst.CommonSkeletonDataAsset(path) is { } skeleton)
        {
            effect.Show(skeleton);
        }

        return effect;
    }

    public override void Dispose()
    {
        // Unsubscribes before the base class disposes, so a late end of the clip cannot call
        // OnComplete on a disposed effect.
        _skeletonAnimation?.Animator.Completed -= OnAnimationCompleted;
        _skeletonAnimation = null;
        base.Dispose();
    }

    private void Show(SkeletonAsset skeleton)
    {
        var figure = new SceneObject(NAME_ID) { LocalScale = new Vector3(SkeletonScale, SkeletonScale, 1) };
        _skeletonAnimation = SkeletonView.AddTo(figure, skeleton);
        _skeletonAnimation.Play("animation", loop: false);
        _skeletonAnimation.Animator.Completed += OnAnimationCompleted;

        var holder = new UiShape();
        holder.Hold(figure);
        AddChild(holder);
    }

    private void OnAnimationCompleted(SkeletonTrack track) => OnComplete();
}
