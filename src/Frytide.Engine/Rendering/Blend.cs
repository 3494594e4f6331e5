namespace Frytide.Engine.Rendering;

/// <summary>How what is drawn combines with what lies below.</summary>
public enum Blend
{
    Normal,
    Additive,
    Multiply,
    Screen,

    /// <summary>Cuts its shape out of the current layer.</summary>
    Erase,
}
