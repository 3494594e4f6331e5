/*
 * Gives loading jobs a common frame: Load brackets the steps of a subclass with the texture
 * scene-load calls, and keeps the exception if one of them fails. While LoadSteps runs, it reports
 * through the progress helpers, which all end in SetProgress and replace the status that
 * GetLoadingProgress returns.
 */
namespace Frytide.Game.Lobby.Flow;

/// <summary>A loading job that words its progress for the loading screen and remembers why it failed.</summary>
public abstract class TitledLoader : IRecoverableLoader
{
    protected const string LabelPrefix = "remote-group_";

    private TitledProgress _curProgress;
    private Exception? _error;

    protected static QFResManager ResMgr => QFResManager.Inst;

    public IProgressStatus GetLoadingProgress() => _curProgress;

    public Exception? GetException() => _error;

    /// <summary>
    /// Rethrows after storing the error, so the awaiting caller sees the failure and GetException
    /// can still name it later. Leftovers are given back only when all steps succeed.
    /// </summary>
    public async Task Load()
    {
        Texture.BeginSceneLoad();
        try
        {
            await LoadSteps();

            // The loading screen is still up, and what the steps dropped is still held by the collector.
            LoadLeftovers.GiveBack();
        }
        catch (Exception error)
        {
            _error = error;
            throw;
        }
        finally
        {
            // Sits in finally so that a failed load also closes what BeginSceneLoad opened.
            Texture.EndSceneLoad();
        }
    }

    public abstract void Recover();

    public void Pause(bool paused)
    {
    }

    public void Stop()
    {
    }

    public void Dispose() => _curProgress = default;

    /// <summary>
    /// Returns the open dialog so that the caller can set it up further.
    /// </summary>
    protected static UI_Tips OfferRetry(Action retry)
    {
        var dialog = TipsManager.OpenLegacyTips(Localization_UIProperty.Text("LoadFailed"));
        dialog.SetButtonOne(Localization_UIProperty.Text("LoadRetry"), retry);
        return dialog;
    }

    protected abstract Task LoadSteps();

    protected void BeginLoading() => SetProgress(0, "LoadingRest", "");

    protected void UpdateProgress(float progress) => SetProgress(progress, "LoadingRest", Percent(progress));

    protected void CompleteLoading() => SetProgress(1, "LoadComplete", "");

    /// <summary>The outcome is not examined: whatever is still missing fails when it is loaded.</summary>
    protected async Task Download(IResLoader loader, IReadOnlyCollection<string> labels)
    {
        SetProgress(0, "DownLoading", "");
        // With no labels the status stays at zero progress and the loader is not called.
        if (labels.Count == 0)
        {
            return;
        }

        await loader.DownloadAssetsWithLabels(labels, (_, downloaded, total, _) =>
        {
            // A total of zero would make the division meaningless, so the last status is kept.
            if (total > 0)
            {
                float progress = (float)downloaded / total;
                SetProgress(progress, "DownLoading", Percent(progress));
            }
        });
    }

    /// <summary>
    /// The cast cuts off the fraction, so 0.756 reads "75%" and "100%" appears only once progress
    /// reaches 1.
    /// </summary>
    private static string Percent(float progress) => $"{(int)(progress * 100)}%";

    /// <summary>
    /// The argument fills {0} in the localized text; a text without that placeholder simply ignores
    /// it.
    /// </summary>
    protected void SetProgress(float progress, string textKey, string argument) =>
        _curProgress = new TitledProgress(progress, string.Format(null, Localization_UIProperty.Text(textKey), argument));
}
