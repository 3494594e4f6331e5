/*
 * Runs the player's way into and out of a match. The public client methods send commands, and the
 * server's OnCmd handlers change the shared values and call NetworkMatchManager or the current
 * match. A join ends in DoJoinOrCreateMatch, which answers the owner with the match id. The
 * server's _currentMatch decides whom UpdateObserversInMatch refreshes, so it must be set or
 * cleared before that call. Objects spawned as the player's own are kept in _spawnedObjects, for
 * partners to see and for a quit to destroy.
 */
namespace Frytide.Game.Net.Link.Objects;

/// <summary>The player's remote calls and what the server does with them.</summary>
public sealed partial class NWGamePlayer
{
    /// <summary>
    /// Must stay above the calls: static fields are initialized in the order of the text, and each
    /// call below registers with this table. The name is written out, so moving the class does not
    /// change it, but the calls use nameof, so renaming a field renames its call.
    /// </summary>
    private static readonly CallTable<NWGamePlayer> Table = new("HearthFramework.Network.Link.NWObjects.NWGamePlayer");

    private static readonly RemoteCall<int> CmdJoinOrCreateMatch =
        Table.OwnerCommand(nameof(CmdJoinOrCreateMatch), Wire.Int32, (player, roleFlag) => player.OnCmdJoinOrCreateMatch(roleFlag));

    private static readonly RemoteCall<ValueTuple> CmdQuitMatch =
        Table.OwnerCommand(nameof(CmdQuitMatch), Wire.Nothing, (player, _) => player.OnCmdQuitMatch());

    private static readonly RemoteCall<GameRole> CmdUpdateRole =
        Table.OwnerCommand(nameof(CmdUpdateRole), MatchWire.Role, (player, role) => player.OnCmdUpdateRole(role));

    /// <summary>
    /// Sent unreliably, unlike the other commands. Each one carries the whole movement and not a
    /// difference, so a lost packet does not spoil the next.
    /// </summary>
    private static readonly RemoteCall<PlayerMovement> CmdUpdateMovement = Table.OwnerCommand(
        nameof(CmdUpdateMovement), MatchWire.Movement, (player, movement) => player._movement.Value = movement, reliable: false);

    private static readonly RemoteCall<string?> CmdUpdateAnimate =
        Table.OwnerCommand(nameof(CmdUpdateAnimate), Wire.Text, (player, animate) => player._animate.Value = animate);

    private static readonly RemoteCall<IReadOnlyList<int>?> CmdUpdateDressUps =
        Table.OwnerCommand(nameof(CmdUpdateDressUps), MatchWire.IntArray, (player, items) => player._dressUps.Refill(items));

    private static readonly RemoteCall<IReadOnlyList<int>?> CmdUpdateRightHoldingItems = Table.OwnerCommand(
        nameof(CmdUpdateRightHoldingItems), MatchWire.IntArray, (player, items) => player._rightHoldingItems.Refill(items));

    private static readonly RemoteCall<IReadOnlyList<int>?> CmdUpdateLeftHoldingItems = Table.OwnerCommand(
        nameof(CmdUpdateLeftHoldingItems), MatchWire.IntArray, (player, items) => player._leftHoldingItems.Refill(items));

    private static readonly RemoteCall<ValueTuple> CmdPlayerReadyToLoad =
        Table.OwnerCommand(nameof(CmdPlayerReadyToLoad), Wire.Nothing, (player, _) => player.OnCmdPlayerReadyToLoad());

    private static readonly RemoteCall<ValueTuple> CmdPlayerReadyToStart =
        Table.OwnerCommand(nameof(CmdPlayerReadyToStart), Wire.Nothing, (player, _) => player.OnCmdPlayerReadyToStart());

    /// <summary>
    /// Runs on the owner's device and only raises the event; an id of 0 says that no match was
    /// given.
    /// </summary>
    private static readonly RemoteCall<int> TargetJoinOrCreateMatchResult = Table.ToOne(
        nameof(TargetJoinOrCreateMatchResult), Wire.Int32,
        (player, matchId) => player._evtHelper.DispatchEvent(EventLinkJoinOrCreateMatchResult.Create(player, matchId)));

    /// <summary>Leaves the current match first.</summary>
    /// <param name="roleFlag">1 chef, 2 waitress, 3 or 0 either.</param>
    public void JoinOrCreateMatch(int roleFlag)
    {
        if (ClientOnly(nameof(JoinOrCreateMatch), "System.Int32"))
        {
            // Has to go out before the join. The server's join handler leaves an old match by
            // itself, but only the quit command also destroys the objects that this player
            // spawned.
            QuitMatch();
            Send(CmdJoinOrCreateMatch, roleFlag);
        }
    }

    public void QuitMatch()
    {
        // The id is this device's copy of the shared value. At 0 there is no match to leave, and
        // nothing is sent.
        if (ClientOnly(nameof(QuitMatch)) && _matchId.Value > 0)
        {
            Send(CmdQuitMatch);
        }
    }

    /// <summary>
    /// Only asks: the state changes on the server, in OnCmdPlayerReadyToLoad.
    /// </summary>
    public void SetPlayerReadyToLoad()
    {
        if (ClientOnly(nameof(SetPlayerReadyToLoad)))
        {
            Send(CmdPlayerReadyToLoad);
        }
    }

    public void SetPlayerReadyToStart()
    {
        if (ClientOnly(nameof(SetPlayerReadyToStart)))
        {
            Send(CmdPlayerReadyToStart);
        }
    }

    public void SetPlayerMatchState(PlayerMatchState state)
    {
        // The type name serves only the text of the warning.
        if (ServerOnly(nameof(SetPlayerMatchState), MatchWire.PlayerState.TypeName))
        {
            MatchState = state;
        }
    }

    /// <summary>Spawns an object for this player's match, as its own or as no one's.</summary>
    public void SpawnSceneObject(Replica sceneObject, bool isMyOwn)
    {
        if (!ServerOnly(nameof(SpawnSceneObject)))
        {
            return;
        }

        // Set before the spawn, as MatchInterestManager finds an object's watchers by its match
        // id.
        sceneObject.SetMatchId(MatchId);
        Server?.Spawn(sceneObject, isMyOwn ? Owner : null);
        if (isMyOwn)
        {
            // No one's objects are not kept here, so this player's quit does not destroy them, nor
            // does UpdateObserversInMatch refresh them.
            _spawnedObjects.Add(sceneObject);
        }
    }

    public void DoJoinOrCreateMatch(int roleFlag)
    {
        // A player still in a match is left as it is and gets no answer; OnCmdJoinOrCreateMatch
        // clears the old match first.
        if (!ServerOnly(nameof(DoJoinOrCreateMatch), "System.Int32") || _currentMatch != null)
        {
            return;
        }

        // Without a manager the result is the same as for a refused join: no match and no role.
        var (match, role) = NetworkMatchManager.Inst?.JoinOrCreateMatch(this, roleFlag) ?? (null, GameRole.GameRoleNone);
        if (match != null)
        {
            _currentMatch = match;
            _role.Value = role;
            _matchId.Value = match.MatchId;
            MatchState = PlayerMatchState.WAITING_FOR_READY;
            // The sight rule compares this id, so it must be in place before the observers are
            // refreshed.
            this.SetMatchId(match.MatchId);
            // The first player has no partner yet; from the second on, both sides need a refresh.
            if (match.Players.Count > 1)
            {
                UpdateObserversInMatch();
            }
        }
        else
        {
            _matchId.Value = 0;
            MatchState = PlayerMatchState.NOT_IN_MATCH;
            _role.Value = GameRole.GameRoleNone;
        }

        if (Owner != null)
        {
            // Comes last, when role, id and state are settled. A join to match 7 answers 7, a
            // failed one 0.
            CallOne(Owner, TargetJoinOrCreateMatchResult, _matchId.Value);
        }
    }

    public void DoQuitMatch()
    {
        if (!ServerOnly(nameof(DoQuitMatch)) || _currentMatch == null)
        {
            return;
        }

        NetworkMatchManager.Inst?.QuitMatch(this);
        // Cleared before the refresh at the end, which then looks at this player alone and goes
        // through no partners.
        _currentMatch = null;
        _matchId.Value = 0;
        _role.Value = GameRole.GameRoleNone;
        MatchState = PlayerMatchState.NOT_IN_MATCH;
        UpdateObserversInMatch();
    }

    /// <summary>Shows this player to its partners and them to it, or hides it from all once it has left.</summary>
    public void UpdateObserversInMatch()
    {
        if (!ServerOnly(nameof(UpdateObserversInMatch)) || Server is not { } server)
        {
            return;
        }

        server.RefreshSight(this);
        if (_currentMatch == null)
        {
            return;
        }

        foreach (var connection in _currentMatch.Players.Values)
        {
            // Its own connection was dealt with above; one without a player of this kind has
            // nothing to show.
            if (connection == Owner || connection.Player is not NWGamePlayer partner)
            {
                continue;
            }

            server.RefreshSight(partner);
            foreach (var spawned in partner._spawnedObjects)
            {
                server.RefreshSight(spawned);
            }
        }
    }

    private void UpdateServer() => ServerOnly(nameof(UpdateServer));

    private void DestroyOnServer() => DoQuitMatch();

    private void OnCmdJoinOrCreateMatch(int roleFlag)
    {
        // Empties what the last character left in the shared values, so that the next match does
        // not begin with its pose, clothes and held items.
        _role.Value = GameRole.GameRoleNone;
        _movement.Value = default;
        _animate.Value = null;
        _dressUps.Clear();
        _rightHoldingItems.Clear();
        _leftHoldingItems.Clear();

        // Through the match server, so that the old match goes back to the queues where others can find it.
        if (_currentMatch != null)
        {
            NetworkMatchManager.Inst?.QuitMatch(this);
            _currentMatch = null;
            UpdateObserversInMatch();
        }

        // 0 and 3 both mean either role; from here on only 3 is used for it.
        DoJoinOrCreateMatch(roleFlag == 0 ? 3 : roleFlag);
    }

    private void OnCmdQuitMatch()
    {
        DoQuitMatch();
        foreach (var spawned in _spawnedObjects)
        {
            spawned.SceneObject.Destroy();
        }

        // Partners go through this set when they refresh, so destroyed objects must not stay in
        // it.
        _spawnedObjects.Clear();
    }

    /// <summary>The server gives the roles: a player may only confirm the seat it has.</summary>
    private void OnCmdUpdateRole(GameRole role)
    {
        // A claim to any other seat is dropped without an answer, and the shared role stays as it
        // was.
        if (_currentMatch != null && Owner != null && _currentMatch.RoleOf(Owner) == role)
        {
            _role.Value = role;
        }
    }

    private void OnCmdPlayerReadyToLoad()
    {
        // Set before the match is told, so that PlayerReady already finds the new state.
        MatchState = PlayerMatchState.READY_TO_LOAD;
        if (_currentMatch != null && Owner != null)
        {
            _currentMatch.PlayerReady(Owner);
        }
    }

    private void OnCmdPlayerReadyToStart()
    {
        MatchState = PlayerMatchState.READY_TO_START;
        if (_currentMatch != null && Owner != null)
        {
            _currentMatch.PlayerStart(Owner);
        }
    }
}
