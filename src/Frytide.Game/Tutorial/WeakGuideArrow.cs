namespace Frytide.Game.Tutorial;

// PENDING: a bouncing arrow that blocks nothing.
public sealed class WeakGuideArrow
{
    public void SetParentCom(UiComponent? parent) { }
    public void Reset() { }
    public void SetArrowVisible(bool state) { }
    public void SetArrowPos(float x, float y) { }
    public void Dispose() { }
}
