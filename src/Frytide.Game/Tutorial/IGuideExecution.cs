namespace Frytide.Game.Tutorial;

/// <summary>A screen that can run a guide on its own controls.</summary>
public interface IGuideExecution
{
    /// <param name="onComplete">Listens for the end of the guide.</param>
    void StartGuide(string guideName, Action<object?> onComplete);
}
