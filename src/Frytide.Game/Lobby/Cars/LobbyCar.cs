/*
 * Moves a borrowed car model in a straight line along the street and gives it back when its time
 * is up. Init attaches the model, StartBehaviour places and turns it and asks for the engine's
 * sound, and only once that sound is there does Enable become true and OnUpdate move the car.
 * Recycle ends the trip and forgets the model, so that Init can give the same component another.
 * Pause, Resume, Show and Hide have no effect while Enable is false.
 */
namespace Frytide.Game.Lobby.Cars;

/// <summary>Drives one pooled car model across the street.</summary>
public sealed class LobbyCar : Component, ILobbyMover
{
    public static readonly string[] SkinNames = ["color1", "color2"];

    private const float FirstCarHeadStart = 0.35f;
    private const int StreetOrder = 2;

    private CarModelPoolItem? _carModel;
    private SkeletonView? _skeletonAnimation;
    private LobbyCarProperty _lobbyCarProperty = null!;
    private int _soundId;
    private Vector2 _moveSpeed;
    private float _moveTime;
    private bool _pausing;
    private float _timer;

    public bool Enable { get; private set; }

    public void Init(CarModelPoolItem carModel, LobbyCarProperty lobbyCarProperty)
    {
        (_carModel, _lobbyCarProperty) = (carModel, lobbyCarProperty);
        var model = carModel.ModelObj!;
        model.SetParent(SceneObject, keepWorld: false);
        model.LocalPosition = Vector3.Zero;
        _skeletonAnimation = model.GetComponent<SkeletonView>();
        var sorting = SceneObject.GetOrAddComponent<SortingGroup>();
        (sorting.SortingLayer, sorting.SortingOrder) = (SortingLayer.Floor, StreetOrder);
        (_pausing, _timer) = (false, 0);
    }

    /// <param name="first">The first car of a lobby is already on its way.</param>
    public void StartBehaviour(Vector2 start, Vector2 target, float moveTime, bool first)
    {
        _moveTime = moveTime;
        // Units per second: 20 units in a moveTime of 8 give a speed of 2.5.
        _moveSpeed = (target - start) / moveTime;
        ChangeSkin(SkinNames.PickOne()!);
        var model = _skeletonAnimation!.SceneObject;
        model.Position = Vector2.Lerp(start, target, first ? FirstCarHeadStart : 0).WithZ();
        // Abs removes any earlier mirroring before the direction is applied: from X 10 to X -10, a
        // scale of 0.5 becomes -0.5. Equal X values also mirror.
        model.LocalScale = model.LocalScale with { X = Math.Abs(model.LocalScale.X) * (start.X >= target.X ? -1 : 1) };
        _skeletonAnimation.Play("animation", loop: true);
        StartEngine().Forget();
    }

    public void Recycle()
    {
        Enable = false;
        // A car recycled while paused would otherwise hand a frozen skeleton to the next user of
        // the model. The release must come before the fields are cleared, since it needs
        // _carModel.
        _skeletonAnimation?.TimeScale = 1;
        _carModel?.Release();
        MediaManager.Inst.StopVoice(_soundId);
        (_skeletonAnimation, _carModel, _timer, _soundId) = (null, null, 0, 0);
    }

    public void ChangeSkin(string skinName)
    {
        _skeletonAnimation?.InitialSkin = skinName;
        _skeletonAnimation?.Rebuild();
    }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    protected override void OnUpdate()
    {
        if (!Enable || _pausing)
        {
            return;
        }

        _timer += Time.Delta;
        // The model moves, while the object that carries this component stays where it is.
        _skeletonAnimation!.SceneObject.Position += (_moveSpeed * Time.Delta).WithZ();
        // The trip ends by time and not by position, so a first car, placed 35% along the way,
        // also drives for the full _moveTime.
        if (_timer >= _moveTime)
        {
            Recycle();
        }
    }

    // The car sets off with its engine's sound. Stopped or handed another model in the meantime, it leaves the sound off; without
    // a sound it does not drive, and puts its model back rather than stand on the street.
    private async Task StartEngine()
    {
        // Recycle clears the field and Init replaces it, so comparing it with this copy after the
        // await shows whether the trip is still the same one.
        CarModelPoolItem? model = _carModel;
        int soundId = await MediaManager.Inst.PlayVoice($"lobby/car_{_lobbyCarProperty.Id}");
        if (IsDestroyed || model is null || _carModel != model)
        {
            MediaManager.Inst.StopVoice(soundId);
        }
        else if (soundId == 0)
        {
            Recycle();
        }
        else
        {
            _soundId = soundId;
            Enable = true;
        }
    }

    private void SetPaused(bool paused)
    {
        if (!Enable)
        {
            return;
        }

        _pausing = paused;
        _skeletonAnimation?.TimeScale = paused ? 0 : 1;
        MatchSound();
    }

    private void SetVisible(bool visible)
    {
        if (!Enable)
        {
            return;
        }

        _skeletonAnimation?.SceneObject.Active = visible;
        MatchSound();
    }

    private void MatchSound()
    {
        // The engine sounds only if the car is both unpaused and visible: after Hide, Pause and
        // Resume it stays silent until Show.
        if (!_pausing && _skeletonAnimation is { SceneObject.Active: true })
        {
            MediaManager.Inst.ResumeVoice(_soundId);
        }
        else
        {
            MediaManager.Inst.PauseVoice(_soundId);
        }
    }
}
