namespace Frytide.Game.Ui.Hud.Helpers;

/// <summary>The ways in which the HUD runs its transitions.</summary>
public static class HudTransitions
{
    public const string HideLabel = "hide";

    /// <summary>Starts it for good, unless it is running already.</summary>
    public static void KeepLooping(this UiTransition transition)
    {
        if (!transition.Playing)
        {
            transition.Play(UiTransition.Endless);
        }
    }

    /// <summary>Plays it once and acts at its label "hide".</summary>
    public static void PlayUntilHide(this UiTransition transition, Action atHide, Action? onComplete = null)
    {
        transition.SetHook(HideLabel, atHide);
        transition.Play(onComplete);
    }

    public static void PlayAndHide(this UiTransition transition, UiObject target) => transition.PlayUntilHide(() => target.Visible = false);

    /// <summary>A tap mark appears at once, and fades when it is taken away.</summary>
    public static void ShowMark(this View_TouchIcon icon, bool state)
    {
        if (state)
        {
            icon.t0.Stop();
            if (!icon.Visible)
            {
                icon.Visible = true;
                icon.appear.Play();
            }
        }
        else if (icon.Visible)
        {
            icon.appear.Stop();
            icon.t0.PlayAndHide(icon);
        }
    }

    /// <summary>Hosts a common skeleton in a holder and plays it once. Null when there is no such skeleton.</summary>
    public static SkeletonView? PlaySkeleton(this UiShape holder, string path, string animation, float scale, string name)
    {
        if (QFResManager.Inst.CommonSkeletonDataAsset(QFResManager.Inst.CommonAssetPath(path)) is not { } asset)
        {
            ErrorSink.Report($"The effect {path} has no skeleton.");
            return null;
        }

        var skeleton = SkeletonView.Create(asset, name);
        skeleton.Play(animation, loop: false);
        skeleton.SceneObject.LocalScale = new Vector3(scale, scale, 1);
        holder.Hold(skeleton.SceneObject);
        return skeleton;
    }
}
