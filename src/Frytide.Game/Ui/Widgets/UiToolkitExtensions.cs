namespace Frytide.Game.Ui.Widgets;

/// <summary>Shortcuts for transitions.</summary>
public static class UiToolkitExt
{
    /// <summary>Shows the transition's state at that moment and stays there.</summary>
    public static void GotoAndStop(this UiTransition transition, float time) => transition.PlayRange(time, time);
}

/// <summary>Shortcuts for the stage.</summary>
public static class UiToolkitExtension
{
    /// <summary>The pointer in the UI root's coordinates.</summary>
    public static Vector3 MousePosition => new(UiStage.PointerPosition, 0);
}

/// <summary>Shortcuts for event handlers.</summary>
public static class EventDispatcherExtension
{
    public static T? Data<T>(this UiObject dispatcher) => dispatcher.Data is null ? default : (T)dispatcher.Data;
}
