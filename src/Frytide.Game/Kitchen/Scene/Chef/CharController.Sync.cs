/*
 * Applies received state to the chef: movement, hands and animation come one by one through the
 * properties or together through UpdateState. Movement goes first, since it decides whether the
 * rest shows at once or waits. When TryFollow cannot take a movement, it is kept in _pending, and
 * Show then stores hands and animation there as well. TweenBack, handed to the display with each
 * movement change, sends the pending movement through the setter again, and what waited with it is
 * then shown or goes on waiting.
 */
namespace Frytide.Game.Kitchen.Scene.Chef;

public partial class CharController
{
    /// <summary>What was received while the running leg was about to end, and shows when it has.</summary>
    private PendingState? _pending;

    public uint StateId { get; set; }

    public virtual GameRole Role { get; set; } = GameRole.GameRoleChef;

    public virtual List<int> DressUps { get; set; } = new(16);

    public virtual PlayerMovement Movement
    {
        get => CharDisplay.GetMovement();
        set
        {
            var earlier = _pending;
            // Cleared first, as Show would otherwise go on storing into the old pending state
            // after a movement that was taken.
            _pending = null;
            if (TryFollow(value))
            {
                CharDisplay.ChangeWalkTweenMovment(value);
            }
            else
            {
                _pending = new PendingState(value);
            }

            // Hands and animation are sent only when they change, so those that were waiting must not be lost.
            Show(earlier?.Right, earlier?.Left, earlier?.Animate);
        }
    }

    public virtual string? Animate
    {
        get => CharDisplay.Animate;
        set => Show(null, null, value);
    }

    public virtual List<int> RightHoldingItems
    {
        get => CharDisplay.RightHoldingItems;
        set => Show(value, null, null);
    }

    public virtual List<int> LeftHoldingItems
    {
        get => CharDisplay.LeftHoldingItems;
        set => Show(null, value, null);
    }

    public object GetState() => CharDisplay.CurState();

    public void UpdateState(object? state)
    {
        if (state is CharState record)
        {
            Movement = record.Movement;
            Show(record.RightHoldingItems, record.LeftHoldingItems, record.Animate);
        }
    }

    public bool ChangeMovement(PlayerMovement movement, bool force) => CharDisplay.ChangeMovement(movement, force, TweenBack);

    public void TweenBack()
    {
        if (_pending != null)
        {
            Movement = _pending.Movement;
        }
    }

    public void CreateMovingTweenWithState(CharState newState)
    {
        if (!ChangeMovement(newState.Movement, force: false))
        {
            _pending = new PendingState(newState.Movement);
            Show(newState.RightHoldingItems, newState.LeftHoldingItems, newState.Animate);
        }
    }

    /// <summary>
    /// An ingredient id is tried first; an id of neither kind gives null, and Hold leaves it out.
    /// </summary>
    private static ReachableItem? ItemOf(int id) =>
        IngredientDataManager.GetInstance().IsIngredientId(id) ? new IngredientItem(id)
        : FoodDataManager.Inst.IsFoodId(id) ? new FoodItem(id)
        : null;

    private bool TryFollow(PlayerMovement v)
    {
        bool isWalking = CharDisplay.IsWalkState();
        // Duration 0 is handled as a stop: a standing chef counts as stopped, for a walking one
        // the display decides, and the position is checked either way.
        if (v.MovingDuration == 0)
        {
            bool hasStopped = !isWalking || CharDisplay.WalkTweenStopMovement(v);
            CharDisplay.CheckCharPosMovement(v);
            return hasStopped;
        }

        v.MovingStartPoint = v.MovingStartPoint with { Z = v.ZOrder };
        v.MovingDestPoint = v.MovingDestPoint with { Z = v.ZOrder };
        // ChangeMovement is tried only when she stands or the display needs a new walk; a walk
        // that already fits is left running.
        return (isWalking && !CharDisplay.NeedWalkMove(v)) || ChangeMovement(v, force: false);
    }

    /// <summary>Whatever is null stays as it is.</summary>
    private void Show(List<int>? right, List<int>? left, string? animate)
    {
        if (_pending != null)
        {
            // The copy keeps a later change to the sender's list out of what waits; null keeps the
            // value that is waiting already.
            _pending.Right = right?.ToList() ?? _pending.Right;
            _pending.Left = left?.ToList() ?? _pending.Left;
            _pending.Animate = animate ?? _pending.Animate;
            return;
        }

        if (right != null && !CharDisplay.IsEqualRightHolding(right))
        {
            Hold(CharacterDisplay.HoldingIdRight, right);
        }

        if (left != null && !CharDisplay.IsEqualLeftHolding(left))
        {
            Hold(CharacterDisplay.HoldingIdLeft, left);
        }

        CharDisplay.Animate = animate;
    }

    /// <summary>A negated id after burnt food names the dish that burnt, which it is drawn as.</summary>
    private void Hold(string hand, List<int> ids)
    {
        List<ReachableItem> items = [];
        foreach (int id in ids)
        {
            // With 7 a burnt food and 12 a dish, [7, -12] gives one item, 7 drawn as dish 12. The
            // negative id must follow its food, for only the last item added is looked at.
            if (id < 0 && items is [.., FoodItem { Data.isBurnFood: true } burnt] && FoodProperty.Read(-id) is { } dish)
            {
                burnt.BurntDish = dish.Key;
            }
            else if (ItemOf(id) is { } item)
            {
                items.Add(item);
            }
        }

        CharDisplay.UpdateHoldingItems(hand, items);
    }

    private sealed record PendingState(PlayerMovement Movement)
    {
        public List<int>? Right { get; set; }

        public List<int>? Left { get; set; }

        public string? Animate { get; set; }
    }
}
