namespace Frytide.Game.Lobby.Scene;

/// <summary>One looping sound that can be paused or stopped even while it is still loading, and never plays twice.</summary>
public sealed class SoundLoop(string path)
{
    private bool _loading;
    private bool _wanted;
    private bool _paused;

    /// <summary>0 until the sound has started, and again once it is stopped.</summary>
    public int SoundId { get; private set; }

    /// <summary>Starts the sound, or resumes it.</summary>
    public void Play()
    {
        _wanted = true;
        Resume();
        if (!_loading && !MediaManager.Inst.HasVoice(SoundId))
        {
            Start().Forget();
        }
    }

    public void Pause()
    {
        _paused = true;
        MediaManager.Inst.PauseVoice(SoundId);
    }

    public void Resume()
    {
        _paused = false;
        MediaManager.Inst.ResumeVoice(SoundId);
    }

    public void Stop()
    {
        _wanted = false;
        MediaManager.Inst.StopVoice(SoundId);
        SoundId = 0;
    }

    private async Task Start()
    {
        _loading = true;
        try
        {
            SoundId = await MediaManager.Inst.PlayVoice(path, loop: true);
        }
        finally
        {
            _loading = false;
        }

        if (!_wanted)
        {
            Stop();
        }
        else if (_paused)
        {
            Pause();
        }
    }
}
