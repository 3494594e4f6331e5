namespace Frytide.Engine.Rendering;

/// <summary>Keeps its object and all below it from cameras, because something else draws them with <see cref="SceneDrawing.DrawBranch"/>.</summary>
public sealed class OffCamera : Component;
