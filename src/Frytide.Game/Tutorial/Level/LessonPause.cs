namespace Frytide.Game.Tutorial.Level;

/// <summary>
/// Whether the end of a lesson sets the level going again: a lesson, or a panel over the level, notes whether the level ran when
/// it paused it. A lesson that replaces another still on screen finds the level paused by that one, so the first one's note holds;
/// a level's script pauses nothing, so a lesson that cuts in on it takes the note afresh.
/// </summary>
public sealed class LessonPause(GuideManager guides)
{
    /// <summary>Whether the level ran when the current lesson, or a panel, paused it.</summary>
    private bool _oldIsRunning;

    /// <summary>The guide manager's run of the lesson that paused the level.</summary>
    private int _pausingRun = -1;

    /// <summary>No lesson is on screen any more, and the level ran when it was paused: it goes on.</summary>
    public bool ResumesLevel => _oldIsRunning && !guides.GuideState;

    /// <summary>A panel comes over the level; the next lesson's end restores what it found.</summary>
    public void PanelShown(bool isRunning) => _oldIsRunning = isRunning;

    /// <summary>Notes, before a lesson starts, whether the level runs, unless a lesson that paused it is still on screen.</summary>
    public void LessonStarting(bool isRunning)
    {
        if (!guides.GuideState || guides.Run != _pausingRun)
        {
            _oldIsRunning = isRunning;
        }
    }

    /// <summary>The lesson has started: it is the one that pauses the level.</summary>
    public void LessonStarted() => _pausingRun = guides.Run;
}
