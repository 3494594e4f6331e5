/*
 * Drains the button's ring while the booster works and plays one burst per customer id at a given
 * position. Each burst holds its slot in _graphs until its animation completes or Stop clears them
 * all.
 */
namespace Frytide.Game.Ui.Hud.Boosters;

/// <summary>Keeps every customer patient, with a burst of hearts over each.</summary>
public sealed class UI_FullAllPatient : UI_BoostBase
{
    private const float BurstScale = 90;

    private readonly UiShape?[] _graphs = new UiShape?[10];

    public override void OnUsed(int total)
    {
        PlayButtonEffect(total);
        View.t2.KeepLooping();
    }

    public override void PlayEffect(int id, Vector2 pos)
    {
        // Ids run from 0 to 9. A second burst for an id that is still playing is dropped.
        if (_skeletonEffectName == "" || id < 0 || id >= _graphs.Length || _graphs[id] is not null)
        {
            return;
        }

        // Added to the level's view, not to the button, and not touchable, so it does not catch
        // taps.
        UiShape holder = _graphs[id] = _uiGaming.View.AddChild(new UiShape { Position = pos, Touchable = false });
        holder.PlaySkeleton(_skeletonEffectName, "animation", BurstScale, HudArt.Number(id))?.Animator.Completed += _ => Clear(id);
    }

    public override void Stop()
    {
        base.Stop();
        for (int id = 0; id < _graphs.Length; id++)
        {
            Clear(id);
        }
    }

    private void Clear(int id)
    {
        _graphs[id]?.Dispose();
        _graphs[id] = null;
    }
}
