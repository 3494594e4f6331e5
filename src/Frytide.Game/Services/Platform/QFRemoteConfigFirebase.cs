namespace Frytide.Game.Services.Platform;

// PENDING: fetches the remote configuration and answers typed reads of it.
public sealed class QFRemoteConfigFirebase : Singleton<QFRemoteConfigFirebase>
{
    public bool IsConfigFetched() => true;

    public T? GetConfig<T>(string key) => default;
}
