/*
 * Plays the customer's voice and effects through one ViewSounds, and goes quiet once IsGameStop is
 * set. Voices start from cues in the skeleton's animation: HandleEvent finds the clip, and Speak
 * replaces the running voice. The handle of that voice is kept so that it can be stopped, with 0
 * for none.
 */
namespace Frytide.Game.Kitchen.Scene.Customers;

public partial class CustomerController
{
    private const string VoiceCue = "playsound";

    protected SoundSource? mCusAudioSource;

    private readonly ViewSounds _sounds = new();
    private int mCustomerSoundHand;

    /// <summary>The level has stopped, and the customer makes no more sound.</summary>
    public bool IsGameStop { get; set; }

    public Task<int> PlaySound(SoundSource? source, string? soundName, bool loop, MediaManager.OnEnd? end = null) =>
        IsGameStop ? Task.FromResult(0) : _sounds.Play(source, soundName, loop, end);

    public void StopLoopSound(string? soundName) => _sounds.Stop(soundName);

    public void StopAllLoopSound() => _sounds.StopAll();

    public void StopCusSound()
    {
        MediaManager.Inst.StopVoice(mCustomerSoundHand);
        mCustomerSoundHand = 0;
    }

    public void EndVoiceCallBack(int soundId)
    {
        // An older voice may report its end after a newer one has begun; comparing handles keeps
        // the newer one stoppable.
        if (soundId == mCustomerSoundHand)
        {
            mCustomerSoundHand = 0;
        }
    }

    public void HandleEvent(SkeletonTrack trackEntry, SkeletonCue e)
    {
        if (!mIsPause && e is { Name: VoiceCue, Text.Length: > 0 } && GetCustomerData() is { } data
            && data.AudioPath(data.Audio(e.Text)) is { Length: > 0 } voice)
        {
            Speak(voice).Forget();
        }
    }

    protected void PlayEffect(string soundName) => PlaySound(null, soundName, loop: false).Forget();

    private async Task Speak(string voice)
    {
        // Stops the previous voice while its handle is still known.
        StopCusSound();
        mCustomerSoundHand = await PlaySound(mCusAudioSource, voice, loop: false, EndVoiceCallBack);
    }
}
