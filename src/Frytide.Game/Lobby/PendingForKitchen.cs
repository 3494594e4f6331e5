namespace Frytide.Game.Lobby;

// PENDING: delete this file when the restaurant scene lands.
public sealed class Restaurant : Component
{
    public SceneObject? GetSceneObject(string name) => null;
}

public sealed class RestEventMoveCameraCompleted : QFPooledGameEvent<RestEventMoveCameraCompleted>
{
    public bool IsReview;
}
