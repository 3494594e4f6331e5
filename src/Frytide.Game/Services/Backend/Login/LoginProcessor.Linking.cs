/*
 * Links a platform identity to the current account, or moves the device to the account that
 * already holds it. TryLink2Account pauses the auto-archive and has TryAuth sign in, after which
 * FindOwnerAndDecide looks the identity up in the account table. An unclaimed identity is stored
 * in DBAccount; one held by another player leads, if the player agrees, to a flush, a logout and a
 * new login.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Services.Backend.Login;

// Adding an identity to the account, or moving to the account that already has it.
public abstract partial class LoginProcessor
{
    private const string AccountTable = GameConst.DynamoDbTablePrefix + "account";
    private const string PlayerIdKey = "playerId";

    public bool HasLinked(Authenticator auth) =>
        DBAccount.Model is { } account
        && GetAuthenticator(auth) is { } authenticator
        && (authenticator.IsAuthed() || !string.IsNullOrEmpty(account.GetIdentity(authenticator.IdType)));

    /// <returns>A <see cref="LinkResult"/>.</returns>
    public async Task<int> TryLink2Account(Authenticator auth)
    {
        bool autoArchive = DBService.Inst.EnableAutoArchive;
        DBService.Inst.EnableAutoArchive = false;
        int result = await TryAuth(auth);
        if (result == LinkResult.SwitchedPlayer)
        {
            // The other player's sync now owns the auto-archive switch.
            foreach (IAuthenticator other in SupportedAuthenticators().Where(other => other != GetAuthenticator(auth)))
                other.SignOut();
            return result;
        }

        // Stored before the auto-archive resumes.
        if (result == LinkResult.Linked)
            StoreIdentity(auth);
        // The OR only ever switches it on: if it was off before but a sync enabled it meanwhile,
        // it stays on.
        DBService.Inst.EnableAutoArchive |= autoArchive;
        return result;
    }

    private void StoreIdentity(Authenticator auth)
    {
        if (GetAuthenticator(auth) is { } authenticator)
            DBAccount.Model?.SetIdentity(authenticator.IdType, authenticator.UserId);
    }

    private async Task<int> TryAuth(Authenticator auth)
    {
        if (GetAuthenticator(auth) is not { } authenticator)
            return LinkResult.SignInFailed;

        // Null means no answer yet, which also covers a callback made before StartAuth returns.
        bool? signedIn = null;
        authenticator.StartAuth(success => signedIn = success);
        await Wait.Until(() => signedIn != null);
        if (signedIn == false)
            return LinkResult.SignInFailed;

        // Stays in force if the lookup throws, so that the identity is signed out again below.
        int result = LinkResult.Refused;
        try
        {
            result = await FindOwnerAndDecide(auth, authenticator);
        }
        catch (Exception error)
        {
            ErrorSink.Report(error, "The identity could not be linked");
        }

        if (result == LinkResult.Refused)
            authenticator.SignOut();
        return result;
    }

    private async Task<int> FindOwnerAndDecide(Authenticator auth, IAuthenticator authenticator)
    {
        var found = await _gameService.QueryRecord(AccountTable, authenticator.IdType.ToString(), authenticator.UserId);
        // A failed query must not pass for an unclaimed identity, or one that belongs to another
        // player could be linked here.
        if (found is not { IsSuccess: true })
            return LinkResult.Refused;
        if (found.Record is not { HasValues: true } owner)
            return LinkResult.Linked;
        if (ServiceWire.TextOf(owner[PlayerIdKey]) is not { Length: > 0 } ownerId)
            return LinkResult.Refused;
        if (ownerId == PlayerId)
            return LinkResult.AlreadyLinked;
        // Only the owner's id counts as consent to switch. With no callback set, the switch goes
        // ahead unasked.
        if (ChoosePlayerCallback != null && await ChoosePlayerCallback(CurrentAccount(), owner) != ownerId)
            return LinkResult.Refused;

        // Must finish before the logout, while the current player's save can still be written; a
        // failed flush does not stop the switch.
        await _syncMgr.FlushBeforeLeaving();
        // Not awaited, so the caller gets its result while the other login is still under way.
        SwitchPlayer(auth, ownerId).Forget();
        return LinkResult.SwitchedPlayer;
    }

    private JToken? CurrentAccount()
    {
        if (DBAccount.Model is not { } account)
            return _gameService.CurrentCredential?.Account;

        JObject current = JObject.FromObject(account, JsonSerializer.Create(DBUtlis.JsonSettings));
        // Put under the same key as in the owner's record, so the callback can read both accounts
        // alike.
        current[PlayerIdKey] = LocalSettings.Model.PlayerId;
        return current;
    }

    private async Task SwitchPlayer(Authenticator keep, string playerId)
    {
        // Read before the logout and login, to pass on whose save this device held.
        string? oldPlayerId = LocalSettings.Model.PlayerId;
        await Logout(keep);
        await LoginGameService(LoginUserIdType.PlayerId, playerId, oldPlayerId);
    }
}
