/*
 * Hands one arrow view to the base class, which places and shows it, and starts the endless
 * transition whenever it is shown.
 */
namespace Frytide.Game.Tutorial;

/// <summary>A bouncing arrow, placed by its tip.</summary>
public sealed class WeakGuideArrow : WeakGuideView
{
    private readonly View_guide_arrow _arrow;

    public WeakGuideArrow()
        : this(View_guide_arrow.CreateInstance())
    {
    }

    private WeakGuideArrow(View_guide_arrow arrow)
        : base(arrow)
    {
        _arrow = arrow;
        // The anchor is the bottom middle: a 40 by 60 arrow placed at (100, 200) spans x 80 to 120
        // and y 140 to 200.
        arrow.SetPivot(0.5f, 1, asAnchor: true);
        arrow.t1.Play();
    }

    public override void SetArrowVisible(bool state)
    {
        base.SetArrowVisible(state);
        if (state)
        {
            _arrow.t0.Play(UiTransition.Endless);
        }
    }
}
