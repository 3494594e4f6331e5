/*
 * Places a node with its reward panel for each level on the visible background cells.
 * RefreshMapNodes hides all nodes, asks each cell which levels it carries and starts
 * RefreshMapNode for each, which takes a hidden node back from the cache or creates one. Passed
 * levels and the golden ticket decide how the rewards look, and the rows come from
 * TruckRewardDataManager. Only a suit's picture is awaited; the rest of a node is filled in before
 * that. FreeSuitPictures ends the life of the rendered pictures when the map is disabled.
 */
using System.Globalization;

namespace Frytide.Game.Modes.FoodTruck;

// The level nodes and their reward panels.
public sealed partial class UI_FoodTruckMap
{
    private const int PassedPage = 3;
    private const int UnlockedItemPage = 2;
    private const int OneRowPage = 0;
    private const int SuitPage = 1;
    private const int TwoRowsPage = 2;
    /// <summary>
    /// From this many additional rewards on, a level without a suit splits them over two lists: of
    /// five, FirstRowLength puts two in the first and three in the second.
    /// </summary>
    private const int RowsForOneList = 4;
    private const int FirstRowLength = 2;

    private readonly List<View_FoodTruckMapNode> _mapNodesCache = [];
    /// <summary>
    /// Scratch list that each RefreshMapNode call refills. It is used only before the await, so
    /// calls waiting for a picture do not depend on it.
    /// </summary>
    private readonly List<FoodTruckReward> _cacheAdditionReward = [];

    // A suit's picture is rendered once for the map's life, not at each redraw.
    private readonly OrderedDictionary<string, Task<UiTexture?>> _suitPictures = [];

    private void RefreshMapNodes()
    {
        HideMapNodes();
        bool completed = FoodTruckHelper.IsCompletedTruck(_foodTruckId);
        foreach (var cell in _backgroundLayout!.LayoutCells)
        {
            GetLevelsByBackgroundIndex(cell.AbsIndex, out int first, out int count);
            for (int level = first; level < first + count; level++)
            {
                // The method is async, so an exception for a missing reward row lands in its own
                // task and the loop goes on with the next level.
                RefreshMapNode(level, GetNodePositionByLevel(level), completed).Forget();
            }
        }
    }

    private async Task RefreshMapNode(int level, Vector2 position, bool isCompletedTruck)
    {
        // The background repeats past the last level, so its cells can carry numbers that the
        // truck does not have. They are dropped before a node is taken.
        if (level > _maxLevelCount)
        {
            return;
        }

        // With _openLevel 5, levels 1 to 4 are passed, 5 is animated and 6 is neither. In a
        // completed truck every level is passed and none is animated.
        bool passed = level < _openLevel || isCompletedTruck;
        var node = GetMapNodeComponent();
        node.Visible = true;
        // Subtracting the level point's offset puts that point, not the node's corner, on the
        // wanted position.
        node.Position = position - node.levelPoint.Position;
        var detail = node.rewardDetail;
        node.levelPoint.Title = level.ToString(CultureInfo.InvariantCulture);
        // The node may come from another level, so its running transitions are stopped before the
        // open level starts them again.
        node.levelPoint.t0.Stop();
        detail.t0.Stop();
        node.levelPoint.c1.SelectedIndex = passed ? PassedPage : 0;
        if (level == _openLevel && !isCompletedTruck)
        {
            node.levelPoint.t0.Play(UiTransition.Endless);
            detail.t0.Play(UiTransition.Endless);
        }

        // The table must hold a row for each level.
        var row = TruckRewardDataManager.Inst.LevelRewardData(_foodTruckId, level)
            ?? throw new InvalidDataException($"Truck {_foodTruckId} has no rewards for level {level}.");
        SetCommonRewardList(detail.commonRewardList, row.CommonRewards, passed);
        var suit = GetSuitReward(row.AdditionRewards);
        CpyAdditionRewards(row.AdditionRewards);
        if (LocalSettings.Model.ActiveTruckId == _foodTruckId && LocalSettings.Model.IsSuitReplace)
        {
            // The suit's own entry stays in the copy, but FillRewardList passes over it; clearing
            // suit then keeps the suit page from being chosen.
            ReplaceSuitWithVouchers(_cacheAdditionReward);
            suit = null;
        }

        // Common rewards need only a passed level, additional ones the golden ticket as well.
        bool unlocked = passed && _ticketPurchased;
        detail.title.Text = Localization_UIProperty.Text("Free");
        if (suit is not null || _cacheAdditionReward.Count < RowsForOneList)
        {
            SetAdditionRewardList(detail.additionRewardList, _cacheAdditionReward, 0, _cacheAdditionReward.Count, unlocked);
            // A reused node may still hold a second row from an earlier level.
            detail.additionRewardList1.RemoveChildrenToPool();
            if (suit is null)
            {
                detail.c2.SelectedIndex = OneRowPage;
                return;
            }

            detail.c2.SelectedIndex = SuitPage;
            detail.clothRewardItem.c1.SelectedIndex = unlocked ? UnlockedItemPage : 0;
            if (!_suitPictures.TryGetValue(suit.id, out var rendering))
            {
                // The task is stored, not its result, so nodes that ask for the same suit while it
                // is being rendered share one rendering.
                _suitPictures[suit.id] = rendering = FoodTruckReward.GetClothRewardUiTexture(suit);
            }

            if (await rendering is { } picture)
            {
                detail.clothRewardItem.icon.Sprite = picture;
            }

            return;
        }

        detail.c2.SelectedIndex = TwoRowsPage;
        SetAdditionRewardList(detail.additionRewardList, _cacheAdditionReward, 0, FirstRowLength, unlocked);
        SetAdditionRewardList(detail.additionRewardList1, _cacheAdditionReward, FirstRowLength, _cacheAdditionReward.Count, unlocked);
    }

    /// <summary>A suit the player owned already is paid, and shown, as 1,000 vouchers.</summary>
    public static void ReplaceSuitWithVouchers(List<FoodTruckReward> rewards)
    {
        // Changes the list and its entries in place, so a caller that must keep its data passes
        // copies. An entry of 200 vouchers becomes 1,200 instead of a second entry being added.
        string vouchers = $"{(int)ResType.voucher}";
        if (rewards.Find(reward => reward.id == vouchers) is { } entry)
        {
            entry.num += FoodTruckReward.SuitVouchers;
        }
        else
        {
            rewards.Add(new FoodTruckReward(FoodTruckReward.Res, vouchers, FoodTruckReward.SuitVouchers));
        }
    }

    private static FoodTruckReward? GetSuitReward(List<FoodTruckReward> additionRewards) =>
        additionRewards.Find(reward => reward.type == FoodTruckReward.Cloth);

    // Copies, so that the vouchers added for an owned suit leave the table alone.
    private void CpyAdditionRewards(List<FoodTruckReward> additionRewards)
    {
        _cacheAdditionReward.Clear();
        foreach (var reward in additionRewards)
        {
            _cacheAdditionReward.Add(new FoodTruckReward(reward.type, reward.id, reward.num));
        }
    }

    private static void SetCommonRewardList(UiList list, List<FoodTruckReward> rewards, bool passedLevel) =>
        FillRewardList(list, rewards, 0, rewards.Count, passedLevel);

    private static void SetAdditionRewardList(UiList list, List<FoodTruckReward> rewards, int from, int to, bool unlocked) =>
        FillRewardList(list, rewards, from, to, unlocked);

    // A list whose items are taller than itself shrinks to fit.
    private static void FillRewardList(UiList list, List<FoodTruckReward> rewards, int from, int to, bool flag)
    {
        list.RemoveChildrenToPool();
        float sum = 0;
        for (int i = from; i < to && i < rewards.Count; i++)
        {
            var reward = rewards[i];
            // The suit is tested first, so no pooled item is taken for a reward that is not drawn
            // here.
            if (reward.type == FoodTruckReward.Cloth || list.AddItemFromPool() is not View_TruckRewardItem item)
            {
                continue;
            }

            item.icon.Url = FoodTruckReward.GetRewardIconUrl(reward);
            item.num.Text = $"x{reward.num}";
            item.c1.SelectedIndex = flag ? UnlockedItemPage : 0;
            sum += item.Height;
        }

        // Items 360 high in a list of 300 give a scale of 0.83. An empty list goes back to 1,
        // which also undoes the shrinking left by an earlier level.
        float scale = sum > 0 ? Math.Clamp(list.Height / sum, 0, 1) : 1;
        list.SetScale(scale, scale);
    }

    private View_FoodTruckMapNode GetMapNodeComponent()
    {
        foreach (var node in _mapNodesCache)
        {
            if (!node.Visible)
            {
                return node;
            }
        }

        var created = View_FoodTruckMapNode.CreateInstance();
        _mapNodesCache.Add(created);
        // Container 2 comes after 0 and 1 under ScrollRoot, so nodes draw above the pictures in
        // those two.
        _containerRoots[2].AddChild(created);
        return created;
    }

    private void FreeSuitPictures()
    {
        foreach (var rendering in _suitPictures.Values)
        {
            // Result is read only after success, so disabling the map neither waits for a
            // rendering nor rethrows its failure.
            if (rendering.IsCompletedSuccessfully && rendering.Result is { } picture)
            {
                picture.Unload();
            }
        }

        _suitPictures.Clear();
    }

    private void HideMapNodes()
    {
        foreach (var node in _mapNodesCache)
        {
            node.Visible = false;
        }
    }
}
