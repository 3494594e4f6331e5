namespace Frytide.Game.Services.Backend.Screens;

// PENDING: the loading screen between restaurants and maps.
public sealed class UI_FullScreenLoading : UIBase, IProgressIndicator
{
    public void ReportProgress(IProgressStatus progressStatus) { }

    public void Dispose() { }
}
