/*
 * Keeps the records of the match's players in step with the networked objects and passes the
 * game's own events on to the match object. The match id, the match object and its player list can
 * arrive in different orders, so the handlers of each try to bind the match. Those handlers listen
 * from construction on; the ones for customers, pausing and quitting listen only from InitMatch
 * until Reset or ResetMatch clears them.
 */
namespace Frytide.Game.Net.Link;

/// <summary>The match client's records of the players and its handlers of the networked objects' news.</summary>
public sealed partial class LinkMPGameRK
{
    /// <summary>The reason that a level's failure sends to the partner; those without a match counterpart travel as none.</summary>
    public static MatchEndReason EndReasonOf(FailedReason.TYPE type) => type switch
    {
        FailedReason.TYPE.CW_BURN => MatchEndReason.Burnt,
        FailedReason.TYPE.TRASH_FOOD => MatchEndReason.Trash,
        FailedReason.TYPE.LIKE_LESS => MatchEndReason.NotEnoughLike,
        FailedReason.TYPE.COIN_LESS => MatchEndReason.NotEnoughCoins,
        FailedReason.TYPE.HEART_LESS => MatchEndReason.NotEnoughHeart,
        FailedReason.TYPE.UI_QUIT => MatchEndReason.PlayerQuit,
        _ => MatchEndReason.None,
    };

    /// <summary>
    /// A known remote player keeps the values of its first recording, so a caller that needs fresh
    /// ones clears the records first, as OnMatchPlayerListChanged does.
    /// </summary>
    private void AddPlayer(NWGamePlayer player)
    {
        if (_matchPlayers.TryGetValue(player, out var known))
        {
            // Reset blanks the local player's record but keeps it, so adding that player again has
            // to refill it here.
            if (player == NWGamePlayer.LocalPlayer)
            {
                Fill(known, player);
            }

            return;
        }

        var record = new HFMatchPlayer();
        Fill(record, player);
        _matchPlayers[player] = record;
        _evtHelper.DispatchEvent(EventHFNWPlayerListUpdated.Create());
    }

    private void RemovePlayer(NWGamePlayer player)
    {
        if (_matchPlayers.Remove(player))
        {
            _evtHelper.DispatchEvent(EventHFNWPlayerListUpdated.Create());
        }
    }

    private static void Fill(HFMatchPlayer record, NWGamePlayer player)
    {
        record.IsLocalPlayer = player == NWGamePlayer.LocalPlayer;
        record.Role = player.Role;
        // Both flags rest on the order of the state values: a player exactly at LOADING_GAME is
        // not yet ready to start.
        record.IsReadyToLoad = player.MatchState > PlayerMatchState.WAITING_FOR_READY;
        record.IsReadyToStart = player.MatchState > PlayerMatchState.LOADING_GAME;
    }

    /// <summary>
    /// Prepares for a new join: a join still waiting is cancelled and returns false, remote players
    /// go, and the local one stays with blank values. The bound match object is left alone, unlike
    /// in ResetMatch.
    /// </summary>
    private void Reset()
    {
        _joinOrCreateMatchTask?.TrySetCanceled();
        _joinOrCreateMatchTask = null;
        foreach (var player in _matchPlayers.Keys.ToArray())
        {
            if (player == NWGamePlayer.LocalPlayer)
            {
                _matchPlayers[player].Reset();
            }
            else
            {
                _matchPlayers.Remove(player);
            }
        }

        _evtHelper.DispatchEvent(EventHFNWPlayerListUpdated.Create());
        _matchEventHelper.Clear();
    }

    private void ResetMatch()
    {
        _nwMatchGame = null;
        _matchPlayers.Clear();
        _matchEventHelper.Clear();
    }

    private void InitMatch()
    {
        // Without this, a second start would register the handlers again beside the first ones.
        _matchEventHelper.Clear();
        if (LocalPlayer?.Role == GameRole.GameRoleWaitress)
        {
            _matchEventHelper.Listen<CustomerEventSpawned>(OnSpawnCustomerWaiter);
            _matchEventHelper.Listen<CustomerEventGone>(OnDestroyCustomerWaiter);
        }

        _matchEventHelper.Listen<GameEventPause>(OnPauseGame);
        _matchEventHelper.Listen<GameEventResume>(OnResumeGame);
        _matchEventHelper.Listen<GameEventQuitMatch>(OnQuitGame);
        _matchEventHelper.Listen<GameEventMatchBooksClosed>(_ => _nwMatchGame?.CloseTheBooks());
    }

    /// <summary>Binds the match object of this match and takes in its players, whichever of it and the match id came first.</summary>
    private void BindMatchGameOf(int matchId)
    {
        // A destroyed match object counts as unbound, so the search runs again. If no replica
        // carries the id yet, nothing is bound and a later spawn or list event does it.
        if (_nwMatchGame is { } bound && bound.MatchId == matchId && !bound.IsDestroyed)
        {
            return;
        }

        foreach (var replica in LinkNetworkManager.Current?.Client?.Replicas ?? [])
        {
            if (replica is NWMatchGame game && game.MatchId == matchId)
            {
                Bind(game);
                return;
            }
        }
    }

    private void Bind(NWMatchGame game)
    {
        _nwMatchGame = game;
        foreach (var player in game.GetPlayerList())
        {
            AddPlayer(player);
        }
    }

    private void OnPlayerSpawned(EventLinkPlayerSpawned evt)
    {
        // Outside a match this device's id is 0, the same as that of an unplaced player, so
        // without the lower bound such players would be recorded.
        if (MatchId >= 1 && evt.Player is { } player && player.MatchId == MatchId)
        {
            AddPlayer(player);
        }
    }

    private void OnPlayerDestroyed(EventLinkPlayerDestroyed evt)
    {
        if (evt.Player is { } player)
        {
            RemovePlayer(player);
        }
    }

    private void OnMatchGameSpawned(EventLinkMatchGameSpawned evt)
    {
        if (evt.MatchGame is { } game && MatchId >= 1 && game.MatchId == MatchId)
        {
            Bind(game);
        }
    }

    private void OnMatchPlayerListChanged(EventLinkPlayerListChanged evt)
    {
        if (evt.MatchGame is not { } game)
        {
            return;
        }

        // The list may arrive before this device knows its match id; binding then waits for the id.
        if (game != _nwMatchGame && MatchId >= 1 && game.MatchId == MatchId)
        {
            _nwMatchGame = game;
        }

        if (game != _nwMatchGame)
        {
            return;
        }

        // Rebuilding from nothing drops players who have left and reads the others' roles and
        // states afresh. AddPlayer sends one list event per new record, so a list of two sends
        // two.
        _matchPlayers.Clear();
        foreach (var player in game.GetPlayerList())
        {
            AddPlayer(player);
        }
    }

    private void OnMatchGameDestroyed(EventLinkMatchGameDestroyed evt)
    {
        // With nothing bound, a record without a match object would otherwise equal the null field
        // and cause a reset.
        if (evt.MatchGame != null && evt.MatchGame == _nwMatchGame)
        {
            ResetMatch();
        }
    }

    private void OnPlayerMatchIdChanged(EventLinkMatchIdChanged evt)
    {
        if (evt.Player is not { } player || player != NWGamePlayer.LocalPlayer)
        {
            return;
        }

        if (player.MatchId == 0)
        {
            _evtHelper.DispatchEvent(EventHFNWQuitMatch.Create());
        }
        else
        {
            BindMatchGameOf(player.MatchId);
        }
    }

    private void OnJoinOrCreateMatchResult(EventLinkJoinOrCreateMatchResult evt)
    {
        if (evt.Player == NWGamePlayer.LocalPlayer && evt.Player != null)
        {
            // Wakes the waiting JoinOrCreateMatch, also when the id is 0 for a refusal; with no
            // join waiting, the answer is dropped.
            _joinOrCreateMatchTask?.TrySetResult(evt.MatchId);
        }
    }

    private void OnStartLoading(EventLinkMatchStartLoading evt)
    {
        if (evt.MatchGame != null && MatchId >= 1 && evt.MatchGame.MatchId == MatchId)
        {
            // The order to load may come before the match object was bound, and the check below
            // would then drop it.
            BindMatchGameOf(MatchId);
        }

        if (evt.MatchGame != null && evt.MatchGame == _nwMatchGame)
        {
            _evtHelper.DispatchEvent(EventHFNWMatchStartLoading.Create());
        }
    }

    private void OnStartCountDown(EventLinkMatchStartCountDown evt)
    {
        if (evt.MatchGame != null && evt.MatchGame == _nwMatchGame)
        {
            _evtHelper.DispatchEvent(EventHFNWMatchWillStartInSeconds.Create(evt.CountDown));
        }
    }

    private void OnSpawnCustomerWaiter(CustomerEventSpawned evt)
    {
        if (evt.customer is TableCustomer customer && _nwMatchGame != null)
        {
            _nwMatchGame.SpawnTableCustomer(customer);
        }
    }

    private void OnDestroyCustomerWaiter(CustomerEventGone evt)
    {
        if (evt.customer is TableCustomer customer && _nwMatchGame != null)
        {
            _nwMatchGame.DestroyTableCustomer(customer);
        }
    }

    private void OnPauseGame(GameEventPause evt) => Pause();

    private void OnResumeGame(GameEventResume evt) => Resume();

    private void OnQuitGame(GameEventQuitMatch evt)
    {
        if (_nwMatchGame != null)
        {
            // Quit ends in ResetMatch, which clears the match listeners, this one among them,
            // until InitMatch runs again.
            Quit(EndReasonOf(evt.Reason.FailedType));
        }
    }
}
