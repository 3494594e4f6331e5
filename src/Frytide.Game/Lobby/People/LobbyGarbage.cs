namespace Frytide.Game.Lobby.People;

/// <summary>The place on a table where the lobby's one heap of garbage can lie.</summary>
public sealed class LobbyGarbage : Component
{
    private const float HeapScale = 0.5f;

    private SkeletonView? _animation;

    public bool Active { get; private set; }

    public void Show()
    {
        Active = true;
        _animation = LobbyCustomersController.GetGarbage();
        var heap = _animation.SceneObject;
        heap.Active = true;
        heap.SetParent(SceneObject, keepWorld: false);
        heap.LocalPosition = Vector3.Zero;
        heap.LocalScale = new Vector3(HeapScale);
        _animation.Play("2loop", loop: true);
    }

    /// <param name="onComplete">Runs only after an animated hiding.</param>
    public void Hide(bool immediately, Action? onComplete)
    {
        Active = false;
        if (_animation != null)
        {
            LobbyCustomersController.HideGarbage(immediately, onComplete);
            _animation = null;
        }
    }

    public void OnPause() => _animation?.SceneObject.Active = false;

    public void OnResume() => _animation?.SceneObject.Active = true;
}
