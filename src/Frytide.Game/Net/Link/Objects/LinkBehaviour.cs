namespace Frytide.Game.Net.Link.Objects;

/// <summary>Base of the match's networked objects: the checks of which side an operation may run on.</summary>
public abstract class LinkBehaviour : Replica
{
    protected static bool IsServerActive => LinkNetworkManager.Current?.Server != null;

    protected static bool IsClientActive => LinkNetworkManager.Current?.Client != null;

    /// <summary>Whether a server operation may run here; warns when it may not.</summary>
    protected bool ServerOnly(string operation, string parameters = "") => IsServerActive || Refuse("Server", operation, parameters);

    /// <summary>Whether a client operation may run here; warns when it may not.</summary>
    protected bool ClientOnly(string operation, string parameters = "") => IsClientActive || Refuse("Client", operation, parameters);

    private bool Refuse(string side, string operation, string parameters)
    {
        Log.Warning($"[{side}] function '{Calls.Signature(operation, parameters)}' called when {side.ToLowerInvariant()} was not active");
        return false;
    }
}
