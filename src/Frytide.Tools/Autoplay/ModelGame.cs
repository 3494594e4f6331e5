using Frytide.Local;

namespace Frytide.Tools.Autoplay;

/// <summary>The game booted on a new save and cleared of screens, for playing levels in the model alone.</summary>
public sealed class ModelGame : IDisposable
{
    private readonly ScratchFolder _data = new();

    public ModelGame()
    {
        Host = new HeadlessHost(_data.Path);
        if (!Host.Await(GameLauncher.Launch(new LaunchOptions { DataPath = _data.Path })))
            throw new InvalidOperationException("The game did not start.");
        UIKit.Inst.UnLoadAllUI(affectDontDestory: true);
    }

    public HeadlessHost Host { get; }

    /// <summary>Prints what reached the error sink; true if nothing did.</summary>
    public bool PrintErrors()
    {
        var errors = ErrorSink.Drain();
        foreach (string error in errors.Distinct())
            Console.Error.WriteLine(error);
        return errors.Count == 0;
    }

    public void Dispose()
    {
        Host.Close();
        _data.Dispose();
    }
}
