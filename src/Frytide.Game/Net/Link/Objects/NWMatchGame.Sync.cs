/*
 * Couples the scene's controllers to the match object's shared maps, in both directions. A
 * controller lends its getters and setters to the state families; the send pass collects this
 * device's states and sends them as commands, and the apply pass puts the partner's changes into
 * the scene through the setters. Between the network and the scene sits each family's Received
 * buffer, which the change handlers fill and the apply methods empty. A key 0 in that buffer is a
 * marker and not an id: it asks for the current shared states instead of the single buffered
 * changes.
 */
namespace Frytide.Game.Net.Link.Objects;

/// <summary>Sending this device's changes at most 20 times a second, and applying the partner's each frame.</summary>
public sealed partial class NWMatchGame
{
    /// <summary>
    /// Null unhooks the controller. The apply methods then return without emptying Received, so
    /// changes wait there for the next controller.
    /// </summary>
    public void SetDiningRoomController(IDiningRoomController? controller)
    {
        if (controller == _diningRoomController)
        {
            return;
        }

        _diningRoomController = controller;
        _waitSeats.Get = controller == null ? null : controller.GetWaitSeatState;
        _waitSeats.Set = controller == null ? null : controller.SetWaitSeatState;
        _tables.Get = controller == null ? null : controller.GetTableState;
        _tables.Set = controller == null ? null : controller.SetTableState;
        _customers.Get = controller == null ? null : controller.GetCustomerState;
        _customers.Set = controller == null ? null : controller.SetCustomerState;
        _diningCookware.Get = controller == null ? null : controller.GetCookwareState;
        _diningCookware.Set = controller == null ? null : controller.SetCookwareState;
        _dishes.Get = controller == null ? null : controller.GetServingDishState;
        _dishes.Set = controller == null ? null : controller.SetServingDishState;
        if (_myRole == GameRole.GameRoleWaitress)
        {
            // Keeps to the pace of the fixed step: a controller that is set less than 0.05 seconds
            // after the last pass sends nothing here and leaves it to the next SendPass.
            if (Time.Scaled - _lastSyncTime >= SyncInterval)
            {
                SendDiningRoom();
                _lastSyncTime = Time.Scaled;
            }
        }
        else if (controller != null)
        {
            // A chef who arrives late takes everything that the waitress has reported so far.
            foreach (int id in _spawnedCustomers.Keys)
            {
                // Groups come before their states, which ApplyDiningRoom sets by group id.
                // SpawnCustomer skips a group that exists already.
                SpawnCustomer(_spawnedCustomers[id]);
            }

            // The buffers hold only changes not yet applied, and a new controller has seen none of
            // the earlier ones. The marker makes ApplyDiningRoom read the shared maps instead.
            _waitSeats.Received[0] = null;
            _tables.Received[0] = null;
            _customers.Received[0] = null;
            _diningCookware.Received[0] = null;
            ApplyDiningRoom();
        }

        // Done for both roles, since both devices change dishes.
        _dishes.Received[0] = null;
        ApplyDishes();
    }

    public void SetKitchenController(IKitchenController? controller)
    {
        if (controller == _kitchenController)
        {
            return;
        }

        _kitchenController = controller;
        _kitchenCookware.Get = controller == null ? null : controller.GetCookwareState;
        _kitchenCookware.Set = controller == null ? null : controller.SetCookwareState;
        if (_myRole == GameRole.GameRoleChef)
        {
            // The owner reports at once, whatever the time since the last pass. Without a
            // controller the ids are null and nothing is sent.
            SendFamily(_kitchenCookware, controller?.CookwareIds, CmdSendKitchenCookwareStates);
        }
        else if (controller != null)
        {
            _kitchenCookware.Received[0] = null;
            ApplyKitchen();
        }
    }

    public void SetGameStatusController(IGameStatusController? controller)
    {
        if (controller == _gameStatusController)
        {
            return;
        }

        _gameStatusController = controller;
        // Shows the changes that were noted while no controller was there, then sends what the new
        // one has counted. With null both calls return at once and the noted types are kept.
        ApplyScores();
        SendScores();
    }

    private void SendPass()
    {
        if (_myRole == GameRole.GameRoleWaitress)
        {
            SendDiningRoom();
        }
        else if (_myRole == GameRole.GameRoleChef)
        {
            SendFamily(_kitchenCookware, _kitchenController?.CookwareIds, CmdSendKitchenCookwareStates);
        }

        // ApplyPass leaves the dishes alone on a waitress's device without a kitchen controller,
        // so here is where the chef's changes reach it. They are applied before the dishes are
        // collected, so that Remember has noted them by then.
        if (_dishes.Received.Count > 0)
        {
            ApplyDishes();
        }

        SendFamily(_dishes, _diningRoomController?.ServingDishIds, CmdSendDishStates);
        SendScores();
        if (_isClosingBooks)
        {
            // After this device's last scores, on the same ordered channel.
            _isClosingBooks = false;
            // OwesItsLastScores is false from here on, so a device that closes does not owe its
            // word a second time.
            _hasSaidItsLastWord = true;
            SendCommand(CmdReadyToClose, _myRole);
        }

        _lastSyncTime = Time.Scaled;
    }

    private void SendDiningRoom()
    {
        if (_diningRoomController is not { } controller)
        {
            return;
        }

        SendFamily(_waitSeats, controller.WaitSeatIds, CmdSendWaitSeatStates);
        SendFamily(_tables, controller.TableIds, CmdSendTableStates);
        // The ids come from the shared map of groups and not from the controller, because the
        // server's Store refuses a new state for a group that is missing from that map.
        if (_customers.Collect(_spawnedCustomers.Keys, _isKnownCustomer, skipAbsent: true))
        {
            SendCommand(CmdSendCustomerStates, _customers.Outgoing);
        }

        SendFamily(_diningCookware, controller.CookwareIds, CmdSendDiningCookwareStates);
    }

    private void SendFamily<T>(StateFamily<T> family, IReadOnlyList<int>? ids, RemoteCall<(IReadOnlyList<int>?, IReadOnlyList<T?>?)> command)
        where T : class, IEquatable<T>
    {
        // Outgoing is read only after Collect has returned true; a family with nothing to report
        // costs no command.
        if (ids != null && family.Collect(ids))
        {
            SendCommand(command, family.Outgoing);
        }
    }

    private void SendScores()
    {
        if (_gameStatusController is not { } status)
        {
            return;
        }

        foreach (int type in status.ScoreTypes)
        {
            // Only the increment travels. With a shared score of 40 and an increment of 5 the
            // server stores 45, if its rules accept it, and that total comes back through
            // OnScoreChanged and ApplyScores. A negative increment is sent too.
            int increment = status.PopAddedScore(type);
            if (increment != 0)
            {
                SendCommand(CmdAddGameScore, (type, increment));
            }
        }
    }

    private void ApplyPass()
    {
        // Runs in each frame, without the send pass's interval. A chef gets the dishes within
        // ApplyDiningRoom; another role takes kitchen and dishes only while it has a kitchen
        // controller.
        if (_myRole == GameRole.GameRoleChef)
        {
            ApplyDiningRoom();
        }
        else if (_kitchenController != null)
        {
            if (_kitchenCookware.Received.Count > 0)
            {
                ApplyKitchen();
            }

            ApplyDishes();
        }

        ApplyScores();
    }

    private void ApplyDiningRoom()
    {
        if (_diningRoomController is not { } controller)
        {
            return;
        }

        ApplyFamily(_waitSeats, controller.WaitSeatIds);
        bool tablesApplied = ApplyFamily(_tables, controller.TableIds);
        ApplyCustomers();
        ApplyFamily(_diningCookware, controller.CookwareIds);
        // Must be read before ApplyDishes, which empties the buffer. The chef's orders are
        // refreshed only when tables or dishes came in.
        bool dishesArrived = _dishes.Received.Count > 0;
        ApplyDishes();
        if (dishesArrived || tablesApplied)
        {
            controller.RefreshChefOrders();
        }
    }

    /// <returns>Whether anything was applied.</returns>
    private static bool ApplyFamily<T>(StateFamily<T> family, IReadOnlyList<int> ids)
        where T : class, IEquatable<T>
    {
        var received = family.Received;
        // Without a setter the buffer is kept, so that its changes are applied once a controller
        // is there.
        if (received.Count == 0 || family.Set is not { } set)
        {
            return false;
        }

        // The marker outweighs single changes. With keys 0 and 7 buffered, controller ids 5, 7 and
        // 9, and shared entries for 5 and 7, both of those are set from the shared map and 9 stays
        // as the scene has it.
        if (received.ContainsKey(0))
        {
            for (int i = 0; i < ids.Count; i++)
            {
                if (family.Synced.Contains(ids[i]))
                {
                    set(ids[i], family.Synced[ids[i]]);
                }
            }
        }
        else
        {
            foreach (var (id, state) in received)
            {
                set(id, state);
            }
        }

        received.Clear();
        return true;
    }

    /// <summary>Groups without a state yet are left for a later change.</summary>
    private void ApplyCustomers()
    {
        var received = _customers.Received;
        if (received.Count == 0 || _customers.Set is not { } set)
        {
            return;
        }

        bool all = received.ContainsKey(0);
        // Walks the groups and not the buffer, so a buffered state whose group has left the shared
        // map is never set; the clearing below drops it.
        foreach (int id in _spawnedCustomers.Keys)
        {
            if (all && _customers.Synced.Contains(id))
            {
                set(id, _customers.Synced[id]);
            }
            else if (!all && received.TryGetValue(id, out var state))
            {
                set(id, state);
            }
        }

        received.Clear();
    }

    /// <summary>Sets the current shared entry of each changed machine, not the one that was buffered.</summary>
    private void ApplyKitchen()
    {
        if (_kitchenController is not { } controller || _kitchenCookware.Set is not { } set)
        {
            return;
        }

        var received = _kitchenCookware.Received;
        if (received.ContainsKey(0))
        {
            foreach (int id in controller.CookwareIds)
            {
                if (_kitchenCookware.Synced.Contains(id))
                {
                    set(id, _kitchenCookware.Synced[id]);
                }
            }
        }
        else
        {
            // Only the key counts here. A machine whose entry has left the shared map since is
            // passed over.
            foreach (var (id, _) in received)
            {
                if (_kitchenCookware.Synced.Contains(id))
                {
                    set(id, _kitchenCookware.Synced[id]);
                }
            }
        }

        received.Clear();
    }

    /// <summary>An applied dish counts as sent, so that it is not echoed back. A dish that this device has changed since, or whose
    /// change is still on its way to the server, is left alone: the server will take ours after the one that arrived.</summary>
    private void ApplyDishes()
    {
        var received = _dishes.Received;
        if (_diningRoomController is not { } controller || _dishes.Set is not { } set)
        {
            return;
        }

        if (received.ContainsKey(0))
        {
            foreach (int id in controller.ServingDishIds)
            {
                var shared = _dishes.Synced[id];
                // Get is present whenever Set is, because SetDiningRoomController assigns the two
                // together. A dish that already looks like its shared state is not set again.
                if (shared != null && IsDishFree(id) && !shared.Equals(_dishes.Get!(id)))
                {
                    set(id, shared);
                    _dishes.Remember(id, shared);
                }
            }
        }
        else
        {
            foreach (var (id, state) in received)
            {
                if (IsDishFree(id))
                {
                    set(id, state);
                    _dishes.Remember(id, state);
                }
            }
        }

        // Changes to dishes that were not free are dropped here too, not kept for another try.
        received.Clear();
    }

    private bool IsDishFree(int id) => !_dishes.IsUnanswered(id) && !_dishes.HasUnsentChange(id);

    private void ApplyScores()
    {
        // Changed types stay noted until a status controller is there to show them.
        if (_gameStatusController is not { } status || _changedScoreTypes.Count == 0)
        {
            return;
        }

        foreach (int type in _changedScoreTypes)
        {
            if (_gameScores.Contains(type))
            {
                status.SetGameScore(type, _gameScores[type]);
            }
        }

        _changedScoreTypes.Clear();
    }

    /// <summary>
    /// Hooked up by InitMatch for the chef only. A group whose details are merely replaced is
    /// neither Add nor Remove and changes nothing here. Without a controller nothing happens
    /// either: SetDiningRoomController walks the whole map later.
    /// </summary>
    private void OnSpawnedCustomersChanged(SharedChange change, int id, TableCustomerParam? param)
    {
        if (_diningRoomController is not { } controller)
        {
            return;
        }

        if (change == SharedChange.Add)
        {
            SpawnCustomer(param);
        }
        else if (change == SharedChange.Remove)
        {
            controller.ReleaseCustomer(id);
            TCustomersTemplate.ReleaseTemplate(id);
            TableCustomer.GetCustomerWithId(id)?.Destroy();
        }
    }

    private static void SpawnCustomer(TableCustomerParam? param)
    {
        // The test for an existing id lets callers pass a group repeatedly without making it
        // twice.
        if (param != null && TableCustomer.GetCustomerWithId(param.Id) == null && GamePlay.CurrentGamePlay != null)
        {
            var group = new TableCustomer(param.ToTeamOrder(), param.Id);
            (GamePlay.CurrentGamePlay as GamePlayRK)?.OnGroupCameIn(group);
        }
    }
}
