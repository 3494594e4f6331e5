namespace Frytide.Game.Tutorial;

/// <summary>What a guide step lights up: a UI object, or a place in the world.</summary>
public sealed class TargetInfo
{
    public string targetKey { get; set; } = "";
    public int targetId { get; set; }

    /// <summary>The size of the hole.</summary>
    public Vector2 targetArea { get; set; }

    /// <summary>A world target's centre, in screen pixels from the top left.</summary>
    public Vector2 targetPos { get; set; }

    /// <summary>Null for a world target.</summary>
    public UiObject? targetObj { get; set; }

    /// <summary>Whose coordinates the hole is placed in; the guide panel's if null.</summary>
    public UiComponent? targetSpace { get; set; }

    public Vector2 offset { get; set; }

    /// <summary>Gives <see cref="targetPos"/> anew, so that the hole stays on a world target when the window is resized.</summary>
    public Func<Vector2>? Locate { get; set; }

    /// <summary>Gives <see cref="targetArea"/> anew, so that the hole keeps the size that a world target shows at.</summary>
    public Func<Vector2>? Measure { get; set; }
}
