using Frytide.Game.Ui.Hud.Cards;

namespace Frytide.Game.Ui.Hud.ChefWaiter;

// The recipe of a dining-room dish that the player meets for the first time.
public sealed partial class UI_GamingUIRK
{
    /// <summary>Long enough to read a step or two while the waitress walks; the level's clock never stops for it.</summary>
    public const int DishCardSeconds = 8;

    private const float DishCardScale = 0.6f;
    private const float DishCardEdge = 24;
    private const float StepWidth = 452;
    private const float StepGap = 22;
    private const float CardMargin = 16;
    private const float DishCardGrid = 20;

    /// <summary>The key under which the game record keeps that a dining-room dish has been shown.</summary>
    public static string DishCardRecordKey(string foodKey) => "RKDishCard_" + foodKey;

    private readonly List<(string Food, GameCustomer Guest)> _dishCardsDue = [];
    private View_RecipeItem? _dishCard;
    private string? _dishCardFood;
    private GameCustomer? _dishCardGuest;
    private int _dishCardLeft;
    private IDisposable? _dishCardTick;

    /// <summary>The dish whose recipe the card shows, or null while none shows.</summary>
    public string? DishCardFood => _dishCard is { Visible: true } ? _dishCardFood : null;

    public View_RecipeItem? DishCard => _dishCard;

    /// <summary>
    /// The waitress makes the dining room's own dishes, and nothing in the room says how: the first time a guest orders one, a
    /// card like a row of the recipe book shows it, away from the tables, the queue and the pass, and the play goes on under it.
    /// </summary>
    private void OnGuestOrdered(CustomerEventOrdered evt)
    {
        if (HFNetwork.Inst.IsInOnlineMatch || GamePlay.CurrentGamePlay is not GamePlayRK level || evt.customer is not { } guest)
        {
            return;
        }

        foreach (var food in evt.food_list)
        {
            string key = food.Key;
            if (level.IsDiningRoomFood(key) && !DBGameRecord.Model.GetGuide(DishCardRecordKey(key)) && key != _dishCardFood
                && !_dishCardsDue.Exists(due => due.Food == key))
            {
                _dishCardsDue.Add((key, guest));
            }
        }
    }

    /// <summary>
    /// Each frame: a card waits while the kitchen is on screen, and is put away, to come back with the rest of its time, when the
    /// player goes there; in the dining room the next one due shows once the last has gone.
    /// </summary>
    private void ShowDishCards()
    {
        bool inTheRoom = IsWaiterWindow() && GamePlay.CurrentGamePlay is GamePlayRK { IsRunning: true };
        if (DishCardFood is { } showing && !inTheRoom)
        {
            _dishCardsDue.Insert(0, (showing, _dishCardGuest!));
            HideDishCard();
        }
        else if (DishCardFood is null && inTheRoom && _dishCardsDue.Count > 0)
        {
            ShowNextDishCard();
        }
    }

    private void ShowNextDishCard()
    {
        HideDishCard();
        while (_dishCardsDue.Count > 0)
        {
            var due = _dishCardsDue[0];
            _dishCardsDue.RemoveAt(0);
            if (!due.Guest.mHasLeft && due.Guest.WaitingFoodList.Exists(food => food.Key == due.Food) && FoodProperty.Read(due.Food) is { } food)
            {
                ShowDishCard(food, due.Guest);
                return;
            }
        }
    }

    private void ShowDishCard(FoodProperty food, GameCustomer guest)
    {
        var card = _dishCard ??= View.AddChild(View_RecipeItem.CreateInstance());
        card.Touchable = false;
        UI_RecipeMenu.Fill(card, food);

        // Only the steps: each ends in the dish's picture, which is what the guest's bubble shows.
        (card.Icon.Visible, card.Name.Visible) = (false, false);
        View_stepItem[] rows = [card.step1, card.step2, card.step3];
        int steps = Math.Clamp(food.cooking_step_list.Count, 1, rows.Length);
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i].X = CardMargin + (StepWidth * i);
        }

        card.Width = (CardMargin * 2) + (StepWidth * steps) - StepGap;
        card.SetPivot(0, 0);
        card.SetScale(DishCardScale, DishCardScale);
        card.Visible = true;
        if (!DBGameRecord.Model.GetGuide(DishCardRecordKey(food.Key)))
        {
            DBGameRecord.Model.SetGuide(DishCardRecordKey(food.Key));
            DBGameRecord.Flush();
            _dishCardLeft = DishCardSeconds;
        }

        (_dishCardFood, _dishCardGuest) = (food.Key, guest);
        PlaceDishCard(card);
        _dishCardTick ??= Every.Interval(1, TickDishCard);
    }

    /// <summary>A second of play: the card goes when its time is up, or sooner once its guest has the dish or has gone.</summary>
    private void TickDishCard()
    {
        if (DishCardFood is not { } food)
        {
            return;
        }

        _dishCardLeft--;
        if (_dishCardLeft <= 0 || _dishCardGuest is not { mHasLeft: false } guest || !guest.WaitingFoodList.Exists(item => item.Key == food))
        {
            ShowNextDishCard();
        }
    }

    /// <summary>
    /// The card goes on the floor where it hides nothing that is tapped there, even a place of the queue that nobody holds yet,
    /// nor any table's bubble, as near the middle of the room as that allows; failing that, where it hides least.
    /// </summary>
    private void PlaceDishCard(View_RecipeItem card)
    {
        var keep = KeptInSight();
        var size = card.Size * DishCardScale;
        float top = View.Top.Y + View.Top.Height + DishCardEdge;
        float bottom = View.Height - View.switchbtn.Height - DishCardEdge - size.Y;
        float right = View.Width - View.Right.Width - size.X - DishCardEdge;
        var middle = new Vector2((View.Width - size.X) / 2, (top + bottom) / 2);
        var (best, bestCovered, bestFar) = (middle, float.MaxValue, float.MaxValue);
        for (float y = top; y <= bottom; y += DishCardGrid)
        {
            for (float x = DishCardEdge; x <= right; x += DishCardGrid)
            {
                var spot = new Vector2(x, y);
                float covered = 0;
                foreach (var area in keep)
                {
                    float width = Math.Min(area.XMax, x + size.X) - Math.Max(area.X, x);
                    float height = Math.Min(area.YMax, y + size.Y) - Math.Max(area.Y, y);
                    covered += Math.Max(0, width) * Math.Max(0, height);
                }

                float far = Vector2.DistanceSquared(spot, middle);
                if (covered < bestCovered || (covered == bestCovered && far < bestFar))
                {
                    (best, bestCovered, bestFar) = (spot, covered, far);
                }
            }
        }

        card.Position = best;
    }

    /// <summary>What the card must leave in sight, on the stage: every tap box of the room, and the tables' bubbles.</summary>
    private List<Rect> KeptInSight()
    {
        List<Rect> keep = [];
        if (Camera.Main is { } camera && mCurrentRestaurant is { } restaurant)
        {
            Vector2 OnStage(Vector2 world) => UiStage.Root.ScreenToLocal(UiStage.FlipY(camera.WorldToScreen(world)));
            foreach (var box in restaurant.SceneObject.GetComponentsInChildren<BoxCollider>())
            {
                if (box.SceneObject.ActiveInScene && (TapLayers & Layers.Mask(box.SceneObject.Layer)) != 0)
                {
                    var (a, b) = (OnStage(box.WorldBounds.Min), OnStage(box.WorldBounds.Max));
                    keep.Add(Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b)));
                }
            }
        }

        foreach (var table in _tableViews)
        {
            if (table?.mUICustomeTableLayout?.Display is { Visible: true } bubble)
            {
                var (a, b) = (UiStage.Root.ScreenToLocal(bubble.LocalToScreen()), UiStage.Root.ScreenToLocal(bubble.LocalToScreen(bubble.Size)));
                keep.Add(Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b)));
            }
        }

        return keep;
    }

    private void HideDishCard()
    {
        if (_dishCard is not null)
        {
            _dishCard.Visible = false;
        }

        (_dishCardFood, _dishCardGuest) = (null, null);
    }

    private void ForgetDishCards()
    {
        _dishCardsDue.Clear();
        HideDishCard();
        _dishCardLeft = 0;
        _dishCardTick?.Dispose();
        _dishCardTick = null;
    }
}
