namespace Frytide.Game.Tutorial;

/// <summary>A tapping hand that reaches in from the left, placed at the top left corner of the button that it taps.</summary>
public sealed class WeakGuideFinger : WeakGuideView
{
    private readonly View_guide_hand _finger;
    private readonly float _originalScaleX;

    public WeakGuideFinger()
        : this(View_guide_hand.CreateInstance())
    {
    }

    private WeakGuideFinger(View_guide_hand finger)
        : base(finger)
    {
        (_finger, _originalScaleX) = (finger, finger.ScaleX);
        finger.SetPivot(0, 0, asAnchor: true);
        finger.t0.Play();
    }

    public override void SetArrowPos(float x, float y)
    {
        base.SetArrowPos(x, y);
        _finger.ScaleX = -_originalScaleX;
    }
}
