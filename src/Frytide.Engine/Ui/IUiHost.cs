namespace Frytide.Engine.Ui;

/// <summary>Shows a component without being its parent.</summary>
internal interface IUiHost
{
    /// <summary>From the space that the component is placed in to the stage root's.</summary>
    Matrix3x2 HostToRoot { get; }
}
