namespace Frytide.Game.Net;

/// <summary>Lists the servers on the local network, hosts or joins one, and leads to the find-partner screen or out of a match.</summary>
/// <remarks>The buttons' texts tell its state: a click does what the button reads.</remarks>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public class UI_MultPlayerMenu : UIBase<View_MultPlayerMenu>
{
    public static string ButtonTextCreate => Localization_UIProperty.Text("MPMenuCreate");
    public static string ButtonTextDisconnect => Localization_UIProperty.Text("MPMenuDisconnect");
    public static string ButtonTextRefreshServers => Localization_UIProperty.Text("MPMenuRefresh");
    public static string ButtonTextJoinServer => Localization_UIProperty.Text("MPMenuJoin");
    public static string ButtonTextQuitMatch => Localization_UIProperty.Text("MPMenuQuitMatch");
    public static string ButtonTextFindMatch => Localization_UIProperty.Text("MPMenuFindMatch");

    private static string ThisDevice => Localization_UIProperty.Text("MPMenuThisDevice");
    private static string NotConnected => Localization_UIProperty.Text("MPMenuNotConnected");
    private static string CurrentServer => Localization_UIProperty.Text("MPMenuCurrentServer");
    private static string HostAddress => Localization_UIProperty.Text("MPMenuHostAddress");
    private static string AddressPrefix => Localization_UIProperty.Text("MPMenuAddressPrefix");

    private readonly QFEventListenerHelper _evtHelper = new();
    private readonly List<string> _allServers = [];
    private HFNetwork _network = null!;
    private View_ServerIPItem? _currentSelect;
    private RestaurantController? _restaurantController;
    private bool _startMatchGame;

    public override TitleShowStates TitleShowState => TitleShowStates.Hide;

    /// <summary>The addresses listed, in the order found.</summary>
    public IReadOnlyList<string> Servers => _allServers;

    public void InitMultData() => _allServers.Clear();

    public void RefreshPanel()
    {
        RefreshServerList();
        string serverName;
        if (_network.IsConnected)
        {
            View.CreateBtn.Text = ButtonTextDisconnect;
            View.JoinBtn.Text = _network.IsInOnlineMatch ? ButtonTextQuitMatch : ButtonTextFindMatch;
            string address = _network.ServerAddress ?? "";
            serverName = address.ToLowerInvariant() == NetSession.OwnAddress ? ThisDevice : address;
        }
        else
        {
            View.CreateBtn.Text = ButtonTextCreate;
            View.JoinBtn.Text = _currentSelect != null ? ButtonTextJoinServer : ButtonTextRefreshServers;
            serverName = NotConnected;
        }

        View.Desc.Text = CurrentServer + serverName;
    }

    public void RefreshServerList()
    {
        View.ServerList.RemoveChildrenToPool();
        string? selected = _currentSelect?.IPDesc.Text;
        _currentSelect = null;

        // A device that hosts does not look for others, and lists its own game, as the others see it, rather than none.
        bool hosts = _network.IsConnected && LinkNetworkManager.Current is { IsHost: true };
        View.Empty.Visible = _allServers.Count == 0 && !hosts;
        if (_allServers.Count == 0 && hosts)
        {
            var own = (View_ServerIPItem)View.ServerList.AddItemFromPool(View_ServerIPItem.Url);
            own.Title.Text = HostAddress;
            own.IPDesc.Text = AddressPrefix + ThisDevice;
            own.Data = -1;
            own.Clicked.Set(() => { });
            own.Selected = true;
        }

        if (_allServers.Count == 0)
        {
            View.JoinBtn.Text = ButtonTextRefreshServers;
            return;
        }

        for (int i = 0; i < _allServers.Count; i++)
        {
            var row = (View_ServerIPItem)View.ServerList.AddItemFromPool(View_ServerIPItem.Url);
            row.Title.Text = HostAddress;
            row.IPDesc.Text = AddressPrefix + _allServers[i];
            row.Data = i;
            row.Clicked.Set(() => OnServerItemClick(row));
            bool isSelected = row.IPDesc.Text == selected;
            row.Selected = isSelected;
            if (isSelected)
            {
                _currentSelect = row;
            }
        }
    }

    public void FindServers()
    {
        if (!_network.IsConnected)
        {
            _network.FindLocalServers();
        }
    }

    protected virtual void RegisterClickEvent()
    {
        View.CreateBtn.Clicked.Set(OnClickCreateServer);
        View.JoinBtn.Clicked.Set(OnClickConnectToServer);
        View.Close.Clicked.Set(CloseMySelf);
    }

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        RegisterClickEvent();
        _evtHelper.Listen<EventHFNWRefreshLocalServers>(OnLocalServersRefreshed);
        _evtHelper.Listen<EventHFNWConnectionUpdate>(OnConnectionUpdate);
        _evtHelper.Listen<EventHFNWJoinMatchResult>(_ => OnMatchStatusChanged());
        _evtHelper.Listen<EventHFNWQuitMatch>(_ => OnMatchStatusChanged());
        _evtHelper.Listen<EventHFNWMatchStartLoading>(OnMultiPlayerMatchStartLoading);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        _network = HFNetwork.Inst;
        _restaurantController = RestaurantController.I;
        _startMatchGame = false;
        InitMultData();
        RefreshPanel();
        FindServers();
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        _network.StopSearchingLocalServers();
    }

    /// <summary>Once the match loads, the device goes to the match level's restaurant and into its kitchen.</summary>
    protected override void OnHide()
    {
        base.OnHide();
        if (!_startMatchGame || _restaurantController == null)
        {
            return;
        }

        int restaurantId = LevelData.ParseFromJson(_network.CurrentMatch?.LevelConfig ?? "")?.restaurant_id ?? 0;
        if (restaurantId <= 0 || (PlayerManager.Inst.CurRestMode == RestMode.Restaurant && PlayerManager.Inst.CurRestId == restaurantId))
        {
            _restaurantController.SwitchToKitchen();
            return;
        }

        SwitchRestaurantUtility.ChangeRest(
            restaurantId, RestaurantDataManager.GetInstance().GetRestaurantKey(restaurantId), null, () => RestaurantController.I?.SwitchToKitchen(), RestMode.Restaurant, -1);
    }

    protected override void OnRelease()
    {
        _evtHelper.Clear();
        base.OnRelease();
    }

    private void OnServerItemClick(View_ServerIPItem row)
    {
        if (_currentSelect != null)
        {
            _currentSelect.Selected = false;
        }

        row.Selected = true;
        _currentSelect = row;
        if (!_network.IsConnected)
        {
            View.Desc.Text = AddressPrefix + _allServers[(int)row.Data!];
            View.JoinBtn.Text = ButtonTextJoinServer;
        }
    }

    private void OnClickCreateServer()
    {
        if (_network.IsConnected)
        {
            _network.Disconnect();
        }
        else
        {
            _network.CreateLocalHost();
        }
    }

    private void OnClickConnectToServer()
    {
        string action = View.JoinBtn.Text;
        if (action == ButtonTextRefreshServers)
        {
            _network.FindLocalServers();
            _allServers.Clear();
            RefreshServerList();
        }
        else if (action == ButtonTextJoinServer && _currentSelect != null)
        {
            _network.StopSearchingLocalServers();
            _network.ConnectToServer(_allServers[(int)_currentSelect.Data!]);
            _currentSelect.Selected = false;
            _currentSelect = null;
        }
        else if (action == ButtonTextFindMatch)
        {
            Manager.Create<UI_FindRKPlayer>();
        }
        else if (action == ButtonTextQuitMatch)
        {
            _network.CurrentMatch?.Quit(MatchEndReason.None);
        }
    }

    private void OnLocalServersRefreshed(EventHFNWRefreshLocalServers record)
    {
        _allServers.Clear();
        _allServers.AddRange(record.ServerList);
        RefreshPanel();
    }

    private void OnConnectionUpdate(EventHFNWConnectionUpdate record)
    {
        if (!record.IsConnected)
        {
            _allServers.Clear();
            FindServers();
        }

        RefreshPanel();
    }

    private void OnMatchStatusChanged() => RefreshPanel();

    private void OnMultiPlayerMatchStartLoading(EventHFNWMatchStartLoading record)
    {
        _startMatchGame = true;
        CloseMySelf();
    }
}
