namespace Frytide.Game.Foundation.Animation;

/// <summary>Starts skeletal animations.</summary>
public static class SkeletonAnimationHelper
{
    public static void Play(this SkeletonView skeleton, string animation, bool loop)
    {
        // Setting the name starts the animation, so the flag has to be there first.
        skeleton.Loop = loop;
        skeleton.AnimationName = animation;
    }
}
