namespace Frytide.Engine.Scene;

/// <summary>What a drawing of the world makes of a component.</summary>
internal enum DrawRole : byte
{
    /// <summary>Draws nothing and changes nothing about what is drawn.</summary>
    None,

    /// <summary>A <see cref="Rendering.Renderer"/>.</summary>
    Renderer,

    /// <summary>A <see cref="Rendering.SortingGroup"/>.</summary>
    Group,

    /// <summary>An <see cref="Rendering.OffCamera"/>.</summary>
    OffCamera,
}
