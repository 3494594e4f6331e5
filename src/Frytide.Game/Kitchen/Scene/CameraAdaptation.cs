/*
 * Scales the camera's size from the one it started with: OnStart notes that size and applies the
 * first scaling, and ResetCameraSize works from it again once the screen's size has changed, so
 * scalings never add up.
 */
namespace Frytide.Game.Kitchen.Scene;

/// <summary>Widens the camera's view on a narrow screen, so that the whole designed width stays in it.</summary>
public sealed class CameraAdaptation : Component
{
    public const float InitialAspectRatio = 1.78f;

    private float _initialCameraSize;
    private Vector2 _curScreenSize;
    private Camera? _mainCamera;

    /// <summary>
    /// At 1024 by 768 the factor is 1.78 / 1.333, about 1.335; a screen of ratio 1.78 or wider
    /// keeps factor 1.
    /// </summary>
    public float CameraSize() => _initialCameraSize * Math.Max(1, InitialAspectRatio / (_curScreenSize.X / _curScreenSize.Y));

    public void ResetCameraSize()
    {
        if (_mainCamera != null && _curScreenSize != Screen.Size)
        {
            _curScreenSize = Screen.Size;
            _mainCamera.OrthographicSize = CameraSize();
        }
    }

    protected override void OnStart()
    {
        _mainCamera = Camera.Main;
        _curScreenSize = Screen.Size;
        if (_mainCamera != null)
        {
            _initialCameraSize = _mainCamera.OrthographicSize;
            _mainCamera.OrthographicSize = CameraSize();
        }
    }
}
