namespace Frytide.Game.Foundation.Objects;

/// <summary>Marks an object that a demo version would treat differently; the full game does nothing with it.</summary>
public sealed class DemoChecker : Component;
