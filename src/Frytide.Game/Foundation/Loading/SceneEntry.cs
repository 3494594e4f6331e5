namespace Frytide.Game.Foundation.Loading;

/// <summary>Builds the content of a freshly loaded scene; it sits on the object named "Entry", which is destroyed afterwards.</summary>
public abstract class SceneEntry : Component
{
    public abstract Task OnEnter();
}
