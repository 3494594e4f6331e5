namespace Frytide.Game.Foundation.Media;

// PENDING: plays music and sounds through the engine's audio sources.
public sealed class MediaManager : Singleton<MediaManager>
{
    public delegate void OnEnd(int id);

    public float PlayPitch { get; set; } = 1;

    public Task<int> PlayVoice(string name, bool loop = false, OnEnd? end = null) => Task.FromResult(0);

    public bool HasVoice(int id) => false;

    public bool PauseVoice(int id) => false;

    public bool ResumeVoice(int id) => false;

    public void StopVoice(int id) { }

    public void PauseAllVoice() { }

    public void ResumeAllVoice() { }

    public void StopAllVoice() { }

    public void SetVoicePitch(int id) { }

    public void PlayMusic(string name, bool loop = true) { }

    public void PlayMusic() { }

    public void SetMusicPitch(float pitch) { }

    public void PauseMusic() { }

    public void ResumeMusic() { }

    public void StopMusic() { }
}
