/*
 * Starts sounds through MediaManager and keeps an entry for each looping one, keyed by name, so
 * that it can later be stopped, paused or repitched. The entry is stored before the clip has
 * loaded, and Play checks it again afterwards to honour a stop or pause made in between. Sounds
 * that don't loop are not remembered, so the other methods don't reach them.
 */
namespace Frytide.Game.Kitchen.Scene.Items;

/// <summary>Plays one view's sounds and remembers those that loop, from the moment they are asked for.</summary>
public sealed class ViewSounds
{
    private readonly Dictionary<string, Loop> mLoopSoundMap = [];

    /// <summary>Gives the sound's id, or 0 if there is nothing to hear.</summary>
    public async Task<int> Play(SoundSource? source, string? soundName, bool loop, MediaManager.OnEnd? end = null)
    {
        if (string.IsNullOrEmpty(soundName))
        {
            return 0;
        }

        var media = MediaManager.Inst;
        // Stop runs first for its effect: it ends a loop of the same name. Only if there was none
        // is the source's current voice stopped.
        if (!Stop(soundName) && source != null)
        {
            media.StopVoice(source);
        }

        if (!loop)
        {
            return await media.PlayVoice(source, soundName, false, end);
        }

        // Until the await ends, Id is 0 and the entry only marks the request.
        var entry = mLoopSoundMap[soundName] = new Loop();
        entry.Id = await media.PlayVoice(source, soundName, true, end);
        // Compares the object and not just the name, so a newer Play of the same sound also makes
        // this one give way.
        if (mLoopSoundMap.GetValueOrDefault(soundName) != entry)
        {
            // It was stopped while its clip was loading.
            media.StopVoice(entry.Id);
            return 0;
        }

        // SetPaused may have run while Id was still 0, so the pause is applied now to the real
        // voice.
        if (entry.IsPaused)
        {
            media.PauseVoice(entry.Id);
        }

        return entry.Id;
    }

    /// <summary>
    /// True only if a loop of that name was remembered, even one still loading.
    /// </summary>
    public bool Stop(string? soundName)
    {
        if (soundName == null || !mLoopSoundMap.Remove(soundName, out var entry))
        {
            return false;
        }

        MediaManager.Inst.StopVoice(entry.Id);
        return true;
    }

    public void StopAll()
    {
        foreach (var entry in mLoopSoundMap.Values)
        {
            MediaManager.Inst.StopVoice(entry.Id);
        }

        mLoopSoundMap.Clear();
    }

    public void SetPaused(bool isPaused)
    {
        foreach (var entry in mLoopSoundMap.Values)
        {
            entry.IsPaused = isPaused;
            _ = isPaused ? MediaManager.Inst.PauseVoice(entry.Id) : MediaManager.Inst.ResumeVoice(entry.Id);
        }
    }

    public void ApplyPitch()
    {
        foreach (var entry in mLoopSoundMap.Values)
        {
            MediaManager.Inst.SetVoicePitch(entry.Id);
        }
    }

    /// <summary>
    /// Must be a class: Play changes the entry after storing it and tells entries apart by
    /// reference.
    /// </summary>
    private sealed class Loop
    {
        public int Id { get; set; }

        public bool IsPaused { get; set; }
    }
}
