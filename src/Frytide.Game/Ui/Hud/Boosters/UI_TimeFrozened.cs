/*
 * Keeps one frost skeleton in each corner of the HUD while the booster runs. PlayEffect fills
 * _graphs with four holders, OnUseFinish starts their thaw and lets each one leave the list when
 * its animation completes, and Stop, or another PlayEffect, disposes at once of whatever is left.
 */
namespace Frytide.Game.Ui.Hud.Boosters;

/// <summary>Stops the clock, and frosts the corners of the screen for as long as it stands.</summary>
public sealed class UI_TimeFrozened : UI_BoostBase
{
    private const float FrostScale = 60;

    private static readonly Vector2[] Corners = [new(0, 0), new(0, 1), new(1, 0), new(1, 1)];

    private readonly List<UiShape> _graphs = [];

    protected override string FaceColor => "blue";

    public override void OnUsed(int total)
    {
        base.OnUsed(total);
        View.t1.KeepLooping();
        PlayButtonEffect(total);
        PlayEffect();
    }

    public override void PlayEffect()
    {
        // Needs a second skeleton entry with a non-empty name; otherwise it returns before the
        // clear, so frost already showing stays.
        if (Item.mItemData?.SkeletonEfts is not [_, { Length: > 0 } frost, ..])
        {
            return;
        }

        ClearGraphs();
        foreach (Vector2 corner in Corners)
        {
            // The art is mirrored to face inwards: corner (1, 0) gives scale (-1, 1), flipped
            // across only.
            var holder =
                new UiShape { Position = corner * UiStage.Size, Anchor = corner, Scale = Vector2.One - (2 * corner), Touchable = false };
            holder.PlaySkeleton(frost, "freeze", FrostScale, HudArt.Number(_graphs.Count));
            _graphs.Add(_uiGaming.View.AddChildAt(holder, 0));
        }
    }

    public override void OnUseFinish()
    {
        base.OnUseFinish();
        MediaManager.Inst.PlayVoice(GameDef.SOUND_TIME_FROZEN_FINISH).Forget();
        foreach (UiShape holder in _graphs)
        {
            if (holder.Held?.GetComponent<SkeletonView>() is { } frost)
            {
                frost.Play("unfreeze", loop: false);
                // Removal waits for the animation's end, since changing _graphs inside this
                // foreach would break the enumeration.
                frost.Animator.Completed += _ =>
                {
                    _graphs.Remove(holder);
                    holder.Dispose();
                };
            }
        }
    }

    public override void Stop()
    {
        base.Stop();
        ClearGraphs();
    }

    public void ClearGraphs()
    {
        _graphs.ForEach(holder => holder.Dispose());
        _graphs.Clear();
    }
}
