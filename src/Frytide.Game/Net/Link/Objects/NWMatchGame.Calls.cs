namespace Frytide.Game.Net.Link.Objects;

/// <summary>The match object's remote calls: states and scores to the server, load, count-down, pause and the end to the players.</summary>
public sealed partial class NWMatchGame
{
    private static readonly CallTable<NWMatchGame> Table = new("HearthFramework.Network.Link.NWObjects.NWMatchGame");

    private static readonly RemoteCall<(IReadOnlyList<int>?, IReadOnlyList<CookwareState?>?)> CmdSendKitchenCookwareStates =
        Table.OpenCommand(nameof(CmdSendKitchenCookwareStates), StateFormats.Batch(StateFormats.Cookware),
            (game, batch, sender) => game.Store(game._kitchenCookware, batch, sender, GameRole.GameRoleChef));

    private static readonly RemoteCall<(IReadOnlyList<int>?, IReadOnlyList<WaitSeatState?>?)> CmdSendWaitSeatStates =
        Table.OpenCommand(nameof(CmdSendWaitSeatStates), StateFormats.Batch(StateFormats.WaitSeat),
            (game, batch, sender) => game.Store(game._waitSeats, batch, sender, GameRole.GameRoleWaitress));

    private static readonly RemoteCall<(IReadOnlyList<int>?, IReadOnlyList<DiningTableState?>?)> CmdSendTableStates =
        Table.OpenCommand(nameof(CmdSendTableStates), StateFormats.Batch(StateFormats.Table),
            (game, batch, sender) => game.Store(game._tables, batch, sender, GameRole.GameRoleWaitress));

    private static readonly RemoteCall<(IReadOnlyList<int>?, IReadOnlyList<TableCustomerState?>?)> CmdSendCustomerStates =
        Table.OpenCommand(nameof(CmdSendCustomerStates), StateFormats.Batch(StateFormats.Customer),
            (game, batch, sender) => game.Store(game._customers, batch, sender, GameRole.GameRoleWaitress));

    private static readonly RemoteCall<(IReadOnlyList<int>?, IReadOnlyList<CookwareState?>?)> CmdSendDiningCookwareStates =
        Table.OpenCommand(nameof(CmdSendDiningCookwareStates), StateFormats.Batch(StateFormats.Cookware),
            (game, batch, sender) => game.Store(game._diningCookware, batch, sender, GameRole.GameRoleWaitress));

    private static readonly RemoteCall<(IReadOnlyList<int>?, IReadOnlyList<ServingDishState?>?)> CmdSendDishStates =
        Table.OpenCommand(nameof(CmdSendDishStates), StateFormats.Batch(StateFormats.Dish),
            (game, batch, sender) => game.Store(game._dishes, batch, sender, GameRole.GameRoleNone));

    private static readonly RemoteCall<TableCustomerParam?> CmdSpawnTableCustomer =
        Table.OpenCommand(nameof(CmdSpawnTableCustomer), SpawnArguments, (game, param, sender) => game.OnCmdSpawnTableCustomer(param!, sender));

    private static readonly RemoteCall<int> CmdDestroyTableCustomer =
        Table.OpenCommand(nameof(CmdDestroyTableCustomer), Wire.Int32, (game, id, sender) => game.OnCmdDestroyTableCustomer(id, sender));

    private static readonly RemoteCall<(int, int)> CmdAddGameScore = Table.OpenCommand(
        nameof(CmdAddGameScore), Wire.Pair(Wire.Int32, Wire.Int32), (game, score, sender) => game.OnCmdAddGameScore(score.Item1, score.Item2, sender));

    private static readonly RemoteCall<GameRole> CmdPauseMatch =
        Table.OpenCommand(nameof(CmdPauseMatch), MatchWire.Role, (game, source, sender) => game.OnCmdPauseMatch(source, sender));

    private static readonly RemoteCall<GameRole> CmdResumeMatch =
        Table.OpenCommand(nameof(CmdResumeMatch), MatchWire.Role, (game, source, sender) => game.OnCmdResumeMatch(source, sender));

    private static readonly RemoteCall<(GameRole, MatchEndReason)> CmdQuitMatch = Table.OpenCommand(
        nameof(CmdQuitMatch), Wire.Pair(MatchWire.Role, MatchWire.EndReason), (game, quit, sender) => game.OnCmdQuitMatch(quit.Item1, quit.Item2, sender));

    private static readonly RemoteCall<GameRole> CmdReadyToClose =
        Table.OpenCommand(nameof(CmdReadyToClose), MatchWire.Role, (game, source, sender) => game.OnCmdReadyToClose(source, sender));

    private static readonly RemoteCall<ValueTuple> RpcLoadMatch =
        Table.ToWatchers(nameof(RpcLoadMatch), Wire.Nothing, (game, _) => game._evtHelper.DispatchEvent(EventLinkMatchStartLoading.Create(game)));

    private static readonly RemoteCall<int> RpcMatchStartCountDown = Table.ToWatchers(
        nameof(RpcMatchStartCountDown), Wire.Int32,
        (game, seconds) => game._evtHelper.DispatchEvent(EventLinkMatchStartCountDown.Create(game, seconds)));

    private static readonly RemoteCall<MatchResult> RpcGameOver = Table.ToWatchers(nameof(RpcGameOver), MatchWire.Result, (game, result) =>
    {
        // The scores came just before the end, and they are what both devices are paid.
        game.ApplyScores();
        game._updateStopped = true;
        game._gameStatusController?.GameOver(result);
    });

    private static readonly RemoteCall<GameRole> TargetPauseMatch = Table.ToOne(nameof(TargetPauseMatch), MatchWire.Role, (game, source) =>
    {
        if (source != game._myRole)
        {
            game._gameStatusController?.Pause(source);
        }
    });

    private static readonly RemoteCall<GameRole> TargetResumeMatch = Table.ToOne(nameof(TargetResumeMatch), MatchWire.Role, (game, source) =>
    {
        if (source != game._myRole)
        {
            game._gameStatusController?.Resume(source);
        }
    });

    private static readonly RemoteCall<(GameRole, MatchEndReason)> TargetQuitMatch = Table.ToOne(
        nameof(TargetQuitMatch), Wire.Pair(MatchWire.Role, MatchWire.EndReason), (game, quit) =>
        {
            if (quit.Item1 != game._myRole)
            {
                game._gameStatusController?.Quit(quit.Item1, quit.Item2);
            }
        });

    /// <summary>The spawn command's arguments: id, seat, customers, foods, desserts, colour, latest first come, pooled, queue time.</summary>
    private static WireFormat<TableCustomerParam?> SpawnArguments => new(
        "System.Int32,System.Int32,System.String[],System.String[],System.String[],Quillfen.GameCore.TABLE_COLOR,System.Int32,System.Boolean,System.Single",
        (to, param) =>
        {
            to.Int32(param!.Id);
            to.Int32(param.SeatId);
            MatchWire.TextArray.Write(to, param.CustomerList);
            MatchWire.TextArray.Write(to, param.FoodList);
            MatchWire.TextArray.Write(to, param.DessertList);
            MatchWire.Color.Write(to, param.Color);
            to.Int32(param.LatestFirstCome);
            to.Bool(param.IsPooledOrder);
            to.Float(param.QueueTime);
        },
        from => new TableCustomerParam
        {
            Id = from.Int32(),
            SeatId = from.Int32(),
            CustomerList = MatchWire.TextArray.Read(from),
            FoodList = MatchWire.TextArray.Read(from),
            DessertList = MatchWire.TextArray.Read(from),
            Color = MatchWire.Color.Read(from),
            LatestFirstCome = from.Int32(),
            IsPooledOrder = from.Bool(),
            QueueTime = from.Float(),
        });

    public void PauseMatch() => SendCommand(CmdPauseMatch, _myRole);

    /// <summary>This device has counted all it will for the match: the server hears so after its last scores.</summary>
    public void CloseTheBooks() => _isClosingBooks = true;

    public void ResumeMatch() => SendCommand(CmdResumeMatch, _myRole);

    /// <summary>The scores this device has counted go first, on the same ordered channel: once the time is up they still count.</summary>
    public void QuitMatch(MatchEndReason reason)
    {
        if (!_updateStopped && _isMatchInited)
        {
            SendScores();
        }

        SendCommand(CmdQuitMatch, (_myRole, reason));
        _hasSaidItsLastWord = true;
    }

    public void SpawnTableCustomer(TableCustomer customer)
    {
        if (!ClientOnly(nameof(SpawnTableCustomer), "Quillfen.GameCore.TableCustomer"))
        {
            return;
        }

        var order = customer.TeamOrder;
        SendCommand(CmdSpawnTableCustomer, new TableCustomerParam
        {
            Id = customer.Id,
            SeatId = customer.CurrentSeat?.ID ?? 0,
            CustomerList = order.CustomerList,
            FoodList = order.ArgFoodList,
            DessertList = order.DessertList,
            Color = order.Color,
            LatestFirstCome = order.ArgLatestFirstCome,
            IsPooledOrder = order.ArgIsPooledOrder,
            QueueTime = order.QueueTime,
        });
    }

    public void DestroyTableCustomer(TableCustomer customer)
    {
        if (ClientOnly(nameof(DestroyTableCustomer), "Quillfen.GameCore.TableCustomer"))
        {
            SendCommand(CmdDestroyTableCustomer, customer.Id);
        }
    }

    public void MatchStartLoading()
    {
        if (ServerOnly(nameof(MatchStartLoading)))
        {
            CallWatchers(RpcLoadMatch);
        }
    }

    /// <summary>At 0 the match clock starts.</summary>
    public void CountDownToStart(int seconds)
    {
        if (!ServerOnly(nameof(CountDownToStart), "System.Int32"))
        {
            return;
        }

        CallWatchers(RpcMatchStartCountDown, seconds);
        if (seconds == 0)
        {
            _serverClock.Start(Time.Scaled);
            _gamePlayTime.Value = 0;
        }
    }

    private void SendCommand<TArgs>(RemoteCall<TArgs> command, TArgs args)
    {
        if (Client != null)
        {
            Send(command, args);
        }
    }

    /// <summary>The role of a player of this match, which must be the one a command names; none for anyone else.</summary>
    private bool IsSeated(Participant sender, GameRole needed, out GameRole role)
    {
        role = _match?.RoleOf(sender) ?? GameRole.GameRoleNone;
        return role != GameRole.GameRoleNone && (needed == GameRole.GameRoleNone || role == needed);
    }

    /// <summary>Whether the sender sits in this match under the role that its command names, which no one does as none.</summary>
    private bool SitsAs(Participant sender, GameRole source) => source != GameRole.GameRoleNone && IsSeated(sender, source, out _);

    /// <summary>A present state is stored under its id, an absent one removes it. A batch that does not pair up is dropped whole.
    /// A family holds at most as many ids as a restaurant has places for it, and a group's state only while the group is there.</summary>
    private void Store<T>(StateFamily<T> family, (IReadOnlyList<int>? Ids, IReadOnlyList<T?>? States) batch, Participant sender, GameRole sentBy)
        where T : class, IEquatable<T>
    {
        if (!IsSeated(sender, sentBy, out _))
        {
            return;
        }

        if (batch.Ids == null || batch.States == null || batch.Ids.Count != batch.States.Count)
        {
            Log.Warning($"A state command of match {MatchId} with unpaired ids and states is dropped.");
            return;
        }

        int refused = 0;
        for (int i = 0; i < batch.Ids.Count; i++)
        {
            int id = batch.Ids[i];
            if (batch.States[i] is not { } state)
            {
                family.Synced.Remove(id);
            }
            else if (family.Synced.Contains(id) || (family.Synced.Count < MostIdsInAFamily && (!ReferenceEquals(family, _customers) || _spawnedCustomers.Contains(id))))
            {
                family.Synced[id] = state;
            }
            else
            {
                refused++;
            }
        }

        if (refused > 0)
        {
            Log.Warning($"Match {MatchId} refused {refused} states of ids that it has no room or no group for.");
        }
    }

    /// <summary>A dining room holds so many groups at once at most; a group that is there already only has its details replaced.</summary>
    private void OnCmdSpawnTableCustomer(TableCustomerParam param, Participant sender)
    {
        if (!IsSeated(sender, GameRole.GameRoleWaitress, out _))
        {
            return;
        }

        if (!_spawnedCustomers.Contains(param.Id))
        {
            if (_spawnedCustomers.Count >= MostIdsInAFamily)
            {
                Log.Warning($"Match {MatchId} refused group {param.Id}: {MostIdsInAFamily} groups are in its dining room already.");
                return;
            }

            _groupsCome++;
        }

        _spawnedCustomers[param.Id] = param;
        _spawnedCustomerCount.Value++;
    }

    /// <summary>A group that has gone takes its state with it.</summary>
    private void OnCmdDestroyTableCustomer(int id, Participant sender)
    {
        if (IsSeated(sender, GameRole.GameRoleWaitress, out _))
        {
            _spawnedCustomers.Remove(id);
            _customers.Synced.Remove(id);
        }
    }

    /// <summary>A seat adds only what its job earns and the level can pay. The scores are final once the server has called the end,
    /// so that both devices show those that decided it.</summary>
    private void OnCmdAddGameScore(int type, int increment, Participant sender)
    {
        if (!IsSeated(sender, GameRole.GameRoleNone, out var seat) || _serverClock.IsGameOver)
        {
            return;
        }

        _scoreRules ??= new MatchScoreRules(_serverLevelData);
        if (!_scoreRules.Accept(seat, type, increment, _gamePlayTime.Value, _groupsCome))
        {
            if (_refusedScores++ == 0)
            {
                Log.Warning($"Match {MatchId} refused a score of {increment} of kind {type} from its {seat}, and will refuse any like it.");
            }

            return;
        }

        _gameScores[type] = (int)Math.Clamp((long)_gameScores[type] + increment, 0, int.MaxValue);
    }

    private void OnCmdReadyToClose(GameRole source, Participant sender)
    {
        if (SitsAs(sender, source))
        {
            _closedBooks.Add(source);
        }
    }

    /// <summary>Once the time is up the clock stands at its end anyway, and the partner is not stopped for a verdict that is due.</summary>
    private void OnCmdPauseMatch(GameRole source, Participant sender)
    {
        if (SitsAs(sender, source) && !IsTimeUp && _serverClock.Pause())
        {
            TellOthers(TargetPauseMatch, source, source);
        }
    }

    private void OnCmdResumeMatch(GameRole source, Participant sender)
    {
        if (SitsAs(sender, source) && _serverClock.Resume(Time.Scaled))
        {
            TellOthers(TargetResumeMatch, source, source);
        }
    }

    /// <summary>
    /// A quit ends the match for both, unless its time is up: then the scores decide it, and the one who goes has counted all it
    /// will, so the verdict comes to whoever stays.
    /// </summary>
    private void OnCmdQuitMatch(GameRole source, MatchEndReason reason, Participant sender)
    {
        if (!SitsAs(sender, source))
        {
            return;
        }

        if (IsTimeUp)
        {
            _closedBooks.Add(source);
        }
        else if (_serverClock.End())
        {
            TellOthers(TargetQuitMatch, source, (source, reason));
        }
    }

    private void TellOthers<TArgs>(RemoteCall<TArgs> call, GameRole source, TArgs args)
    {
        if (_match == null)
        {
            return;
        }

        foreach (var (role, connection) in _match.Players)
        {
            if (role != source)
            {
                CallOne(connection, call, args);
            }
        }
    }
}
