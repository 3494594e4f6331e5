/*
 * Passes level-wide commands such as start, update, pause and boosts on to a level's machines and
 * their second pieces, and forwards cookware events to the guide and to GamePlay. Init stores the
 * level's maps and takes a snapshot of the machines in CookwareItems. The update and boost calls
 * walk that snapshot, while the theft and breakage queries read the map through Machines.
 * CheckNewCookwares has to run before OnStart, which reads the list of new machines it fills. The
 * customer seats call in here for the thief and the punkinhead.
 */
namespace Frytide.Game.Kitchen.Play.Stations;

/// <summary>The cookware station: all of a level's machines, each with its second piece, as one group.</summary>
public class GameCookwares(GamePlay gamePlay)
{
    private const float FullRecovery = 1;

    protected readonly GamePlay _gamePlay = gamePlay;
    protected readonly QFEventListenerHelper _evtHelper = gamePlay.EvtHelper;

    /// <summary>
    /// Filled by CheckNewCookwares and read by OnStart; a machine missing from it starts as not
    /// new.
    /// </summary>
    private readonly List<CookwareItem> _newCookwareItems = [];
    private Params? _params;

    public List<CookwareItem> CookwareItems { get; private set; } = [];

    /// <summary>
    /// Empty before the first Init, so the queries built on it find nothing then instead of
    /// failing.
    /// </summary>
    private IEnumerable<CookwareItem> Machines => _params?.cookwareItems.Values.AsEnumerable() ?? [];

    private IEnumerable<CookwareItem> Pieces => Machines.SelectMany(PiecesOf);

    public void Init(Params parameters)
    {
        // The null test adds the listeners on the first Init alone; adding them again for a later
        // level could make one event run its handler twice.
        if (_params == null)
        {
            _evtHelper.Listen<CookingwareEventStartWork>(OnStartWork);
            _evtHelper.Listen<CookingwareEventWorkDone>(evt => _gamePlay.MGamingGuide.Guide_CookwareWorkFinish(evt.CwItem, evt.FoodKey));
            _evtHelper.Listen<CookingwareEventBurn>(OnBurn);
            _evtHelper.Listen<CookingwareEventTakeFood>(evt => OnCookwareFoodTaken(evt.CwItem));
            _evtHelper.Listen<CookingwareEventTrashThrowFinish>(evt => OnCookingWareTrashThrowFinish(evt.CwItem));
        }

        _params = parameters;
        RefreshCWList();
    }

    /// <summary>
    /// Builds a new list rather than editing the old one, so a loop already running over the old
    /// list is not disturbed. A machine added to the map later gets its updates only after another
    /// call.
    /// </summary>
    public void RefreshCWList() => CookwareItems = [.. Machines];

    /// <summary>Notes the machines that the player has not used before, and clears their marks.</summary>
    public void CheckNewCookwares()
    {
        _newCookwareItems.Clear();
        var upgrades = PlayerManager.Inst.DBUpgradeMapObj?.Model;
        foreach (var machine in CookwareItems)
        {
            var type = machine.CWData.typeName;
            if (upgrades != null && upgrades.IsNew(type, true) && upgrades.GetLevel(type, true) >= 1)
            {
                // The mark is cleared here, so the machine must go into the list for OnStart to
                // know that it was new.
                upgrades.SetIsNew(type, false);
                _newCookwareItems.Add(machine);
            }
        }
    }

    public void OnStart()
    {
        var prefilled = _gamePlay.MGamingGuide.GenDishCookwares() ?? [];
        foreach (var machine in CookwareItems)
        {
            var isNew = _newCookwareItems.Contains(machine);
            machine.OnStart(isNew);
            machine.mOtherItem?.OnStart(isNew);
            // An entry fills each machine of its type, and its cwItem ends up as the last one
            // filled.
            foreach (var entry in prefilled.Where(entry => entry.cwType == machine.CWData.typeName))
            {
                machine.GenGuideFood(entry.foodKey, entry.defaultCount);
                entry.cwItem = machine;
            }
        }
    }

    public void OnUpdate(float playTime)
    {
        foreach (var machine in CookwareItems)
        {
            machine.Update(playTime);
            machine.mOtherItem?.Update(playTime);
        }
    }

    public void OnPause() => ForEachPiece(piece => piece.onPause());

    public void OnResume() => ForEachPiece(piece => piece.OnResume());

    public void OnStop() => ForEachPiece(piece => piece.OnStop());

    public void OnRestart()
    {
    }

    public void OnContinuePlay() => ForEachPiece(piece => piece.OnContinuePlay(FullRecovery));

    public void AutoRepair(bool isOn) => ForEachPiece(piece => piece.SetAutoRepair(isOn));

    public void NeverBurn(float factor) => ForEachPiece(piece => piece.SetBurnSpeed(factor, "", true));

    public void WorkSpeed(float factor) => ForEachPiece(piece => piece.SetWorkSpeed(factor, "", true));

    /// <summary>
    /// True sends a factor of 0 and false sends PlainBurnSpeed.
    /// </summary>
    public void BurnSpeed(bool isNeverBurn) => NeverBurn(isNeverBurn ? 0 : CookwareItem.PlainBurnSpeed);

    public void ChangeFreshTime(bool isOn) => ForEachPiece(piece => piece.ChangeFreshTime(isOn));

    /// <summary>
    /// Works a machine; where two pieces are one target on the screen, the other piece is tried when this one has nothing to do.
    /// </summary>
    public virtual bool OnCharReached(GameCharacter character, ReachableItem item)
    {
        if (item is not CookwareItem machine)
        {
            return false;
        }

        // Read before the chef acts, because handling may change the state and the guide is given
        // the earlier one.
        var before = machine.mCookingWareState;
        var isHandled = character.handleCookwareItem(machine);
        // The "or" joins the two patterns only, so the partner is tried just when the tapped
        // machine refused. Except for a HoldingPlateItem, the partner's state then replaces the
        // earlier one, again read before it is handled. The guide still gets the tapped machine.
        if (!isHandled && machine is HoldingPlateItem or NoIngMakeDiffItem { CWData.tap_count: 1 } && machine.Partner is { } partner)
        {
            before = machine is HoldingPlateItem ? before : partner.mCookingWareState;
            isHandled = character.handleCookwareItem(partner);
        }

        _gamePlay.MGamingGuide.Guide_HandleCookware(machine, before, out _);
        return isHandled;
    }

    public virtual bool OnFireCookingwareSpeedUp() => true;

    public virtual bool OnCookingSpeedDown() => true;

    public virtual bool OnKidnapCustomer() => true;

    /// <summary>
    /// The machine that a punkinhead goes for: the least used one that is busy, else any; none while one is broken already.
    /// </summary>
    public virtual CookwareItem? GetPrefareBrokenCookingWare()
    {
        // Sorting comes before the split into pieces, so both pieces of a machine stay together
        // under its weight. A type without a weight counts as 0: weights 3, none and 1 give the
        // order none, 1, 3. _params is not null inside the lambda, as Machines is empty without
        // it.
        var candidates = Machines
            .Where(machine => machine.mIsBrokenMode && machine.CWData.IsWastage())
            .OrderBy(machine => _params!.cookwareWeightDict.GetValueOrDefault(machine.CWData.typeId))
            .SelectMany(PiecesOf)
            .ToList();
        if (candidates.Count == 0 || IsHaveBrokenCookingware())
        {
            return null;
        }

        // Find takes the first match in that order, so the least used busy machine wins. GETFOOD
        // counts as busy unless the food is burnt. With nothing busy, the draw is over all
        // candidates and weight plays no part.
        return candidates.Find(piece => piece.mCookingWareState == CW_STATE.WORKING
                || (piece.mCookingWareState == CW_STATE.GETFOOD && piece.CookFoodKey != FoodDataManager.BurnFoodKey))
            ?? candidates[Rng.Range(0, candidates.Count)];
    }

    /// <summary>
    /// A piece that is still being prepared for breaking counts too, so a pending threat already
    /// rules out another target.
    /// </summary>
    public virtual bool IsHaveBrokenCookingware() =>
        Machines.Where(machine => machine.mIsBrokenMode).SelectMany(PiecesOf).Any(piece => piece.mHadBroken || piece.mIsPrepareBroken);

    /// <summary>Warns every machine that can be robbed; true when there is one.</summary>
    public bool CanSteal()
    {
        // The list fixes the answers of CheckStolen before the warnings start; a lazy query would
        // ask again for the count. The machine's answer covers its second piece as well.
        var exposed = Machines.Where(machine => machine.CheckStolen()).SelectMany(PiecesOf).ToList();
        exposed.ForEach(piece => piece.WarningStolen());
        return exposed.Count > 0;
    }

    /// <summary>Robs the first machine that serves dishes of its most valuable item; false when it has none.</summary>
    public bool ProcessSteal(GameCustomer thief)
    {
        // Runs before the search, so the warnings end even when nothing is stolen.
        CancelSteal();
        if (Machines.FirstOrDefault(machine => machine.CWData.IsMakeFood() || machine.CWData.IsHoldingPlate()) is not { } serving)
        {
            return false;
        }

        // GetHaveItemKey writes the price that the tuple reads next, so Key must stand before
        // Price. Prices 5 and 8 pick the second piece; on a tie MaxBy keeps the machine itself.
        var loot = PiecesOf(serving)
            .Select(piece => (Piece: piece, Key: piece.GetHaveItemKey(out var price), Price: price))
            .MaxBy(candidate => candidate.Price);
        if (loot.Price > 0)
        {
            loot.Piece.StealItem(thief, loot.Key);
        }

        return loot.Price > 0;
    }

    public void CancelSteal()
    {
        foreach (var piece in Pieces.Where(piece => piece.mIsWarningStolen))
        {
            piece.StopWarningStolen();
        }
    }

    /// <summary>
    /// Does nothing here; Init routes the food taken event to it so that a subclass can react.
    /// </summary>
    protected virtual void OnCookwareFoodTaken(CookwareItem machine)
    {
    }

    protected virtual void OnCookingWareTrashThrowFinish(CookwareItem trash) => _gamePlay.MGamingGuide.Guide_TrashThrowFinish(trash);

    private static IEnumerable<CookwareItem> PiecesOf(CookwareItem machine) => machine.mOtherItem is { } part ? [machine, part] : [machine];

    private void ForEachPiece(Action<CookwareItem> action)
    {
        foreach (var machine in CookwareItems)
        {
            action(machine);
            if (machine.mOtherItem != null)
            {
                action(machine.mOtherItem);
            }
        }
    }

    private void OnStartWork(CookingwareEventStartWork evt)
    {
        _gamePlay.PlayData.AddCookingwareCount(evt.CwItem.CWData.typeName, 1);
        _gamePlay.MGamingGuide.Guide_CookwareStartWork(evt.CwItem);
    }

    private void OnBurn(CookingwareEventBurn evt)
    {
        _gamePlay.OnCookwareFoodBurn(evt.CwItem);
        _gamePlay.MGamingGuide.Guide_CookwareBurn(evt.CwItem);
    }

    /// <summary>The level's own maps, both by cookware type id.</summary>
    public sealed record Params(OrderedDictionary<int, CookwareItem> cookwareItems, OrderedDictionary<int, float> cookwareWeightDict);
}
