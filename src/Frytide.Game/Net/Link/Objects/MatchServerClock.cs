namespace Frytide.Game.Net.Link.Objects;

/// <summary>
/// The match clock as the server keeps it, on game time: it starts when the count-down reaches 0, stands while a player has
/// paused the match, goes on from where it stood when they resume, and stops for good at the end.
/// </summary>
public sealed class MatchServerClock
{
    /// <summary>Less than this is left for the next step, so that the clock does not send every tiny step.</summary>
    private const float SmallestStep = 0.01f;

    private float _lastPlayTime;
    private bool _isRunning;
    private bool _isGameOver;

    public bool IsRunning => _isRunning;

    public bool IsGameOver => _isGameOver;

    public void Start(float now)
    {
        _lastPlayTime = now;
        _isRunning = true;
    }

    /// <summary>False when the clock already stood.</summary>
    public bool Pause()
    {
        if (!_isRunning)
        {
            return false;
        }

        _isRunning = false;
        return true;
    }

    /// <summary>False when the clock already ran; the time that it stood does not count.</summary>
    public bool Resume(float now)
    {
        if (_isRunning)
        {
            return false;
        }

        _isRunning = true;
        _lastPlayTime = now;
        return true;
    }

    /// <summary>A player quits: the match is over, although the clock is not stopped. False when it was over already.</summary>
    public bool End()
    {
        if (_isGameOver)
        {
            return false;
        }

        _isGameOver = true;
        return true;
    }

    /// <summary>The level's time is up.</summary>
    public void Stop()
    {
        _isRunning = false;
        _isGameOver = true;
    }

    /// <summary>The seconds to add to the match's clock at this moment; 0 while it stands, once over, or for a step too small.</summary>
    public float Advance(float now)
    {
        if (_isGameOver || !_isRunning)
        {
            return 0;
        }

        float elapsed = now - _lastPlayTime;
        if (elapsed <= SmallestStep)
        {
            return 0;
        }

        _lastPlayTime = now;
        return elapsed;
    }
}
