namespace Frytide.Tools.Journeys;

/// <summary>Saves a picture of each screen class the first time it has finished opening.</summary>
internal sealed class ScreenShots(string folder)
{
    /// <summary>Long enough for a screen's pictures to arrive and its opening flourish to end.</summary>
    private const int SettlingFrames = 40;

    private readonly HashSet<string> _seen = [];
    private readonly List<(UIBase Screen, int Due)> _settling = [];
    private UIManager? _watched;

    public void Save(string name)
    {
        using var picture = FrameDrawing.Capture();
        picture.SavePng(PathOf(name));
    }

    public void AfterFrame()
    {
        if (_watched == null && UIKit.Inst is { } manager)
            (_watched = manager).ScreenOpened += OnOpened;

        // The first picture stays unless the screen is still there when it has settled.
        foreach (var (screen, _) in _settling.Where(entry => entry.Due == Time.FrameCount && entry.Screen.Active))
            Save(screen.GetType().Name);
        foreach (var (screen, _) in _settling.Where(entry => entry.Due - SettlingFrames + 1 == Time.FrameCount))
            Save(screen.GetType().Name);
        _settling.RemoveAll(entry => entry.Due <= Time.FrameCount);
    }

    private string PathOf(string name) => Path.Combine(Directory.CreateDirectory(folder).FullName, name + ".png");

    private void OnOpened(UIBase screen)
    {
        string name = screen.GetType().Name;
        if (_seen.Add(name) && !File.Exists(PathOf(name)))
            _settling.Add((screen, Time.FrameCount + SettlingFrames));
    }
}
