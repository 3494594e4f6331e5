namespace Frytide.Game.Foundation.Loading;

/// <summary>A loading screen; disposing it closes it.</summary>
public interface IProgressIndicator : IDisposable
{
    void ReportProgress(IProgressStatus progressStatus);
}
