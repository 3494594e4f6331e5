namespace Frytide.Game.Tutorial;

// PENDING: one step of a guide; its target, mask and recipe card are still to come.
public sealed class GuideStep
{
    public bool isAutoNext { get; set; }
    public bool isNeedTapRect { get; set; } = true;
    public bool isNeedSkip { get; set; } = true;
    public string? contentStr { get; set; }
}
