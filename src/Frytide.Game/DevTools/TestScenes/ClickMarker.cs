namespace Frytide.Game.DevTools.TestScenes;

/// <summary>Jumps to each click and sets off the effect below it, which shows that pointer and picture agree.</summary>
public sealed class ClickMarker : Component
{
    protected override void OnUpdate()
    {
        if (Pointer.WasPressed && Camera.Main is { } camera)
        {
            SceneObject.Position = new Vector3(camera.ScreenToWorld(Pointer.Position), 0);
            SceneObject.GetComponentInChildren<ParticleEmitter>()?.Play();
        }
    }
}
