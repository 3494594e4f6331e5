namespace Frytide.Engine.Audio;

/// <summary>Plays a <see cref="Movie"/> once, in unscaled time, stretched over the view of the camera that it is attached to.</summary>
public sealed class MoviePlayer : Component
{
    private Movie? _movie;
    private SpriteRenderer? _picture;
    private float _seconds;
    private int _run;

    /// <summary>Playing begins when this is set, and again whenever the player is enabled.</summary>
    public string Address
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
            {
                Restart().Forget();
            }
        }
    } = "";

    /// <summary>Loading is over. Also true when there is nothing to play, so that nobody waits for ever.</summary>
    public bool IsPrepared { get; private set; }

    public bool IsPlaying => _movie != null;

    /// <summary>Whether there is a movie at the path, with or without an extension.</summary>
    public static bool Exists(string path) => AssetStore.CanLoad<Movie>(WithoutExtension(path));

    protected override void OnEnable() => Restart().Forget();

    protected override void OnDisable() => Stop();

    protected override void OnUpdate()
    {
        if (_movie == null)
        {
            return;
        }

        int frame = (int)(_seconds * _movie.FramesPerSecond);
        _seconds += Time.UnscaledDelta;
        if (frame >= _movie.Frames.Count)
        {
            Stop();
            return;
        }

        _picture!.Sprite = _movie.Frames[frame];
        if (GetComponent<Camera>() is { } camera)
        {
            _picture.Size = new Vector2(camera.Aspect, 1) * camera.OrthographicSize * 2;
        }
    }

    private static string WithoutExtension(string path) => Path.ChangeExtension(path, null);

    private async Task Restart()
    {
        Stop();
        int run = _run;
        IsPrepared = false;
        try
        {
            Movie? movie = Exists(Address) ? await AssetStore.LoadAsync<Movie>(WithoutExtension(Address)) : null;
            if (run != _run)
            {
                AssetStore.Release(movie);
            }
            else if (movie != null)
            {
                Show(movie);
            }
        }
        finally
        {
            IsPrepared |= run == _run;
        }
    }

    private void Show(Movie movie)
    {
        _movie = movie;
        _seconds = 0;
        var screen = new SceneObject("Movie", SceneObject);
        _picture = screen.AddComponent(new SpriteRenderer { SortingLayer = SortingLayer.Effects, SortingOrder = int.MaxValue });
        screen.AddComponent(new SoundSource { Clip = movie.Sound }).Play();
    }

    private void Stop()
    {
        _run++;
        _picture?.SceneObject.Destroy();
        _picture = null;
        AssetStore.Release(_movie);
        _movie = null;
    }
}
