/*
 * Fills the bag's item views with price, gift and a dressed character, and carries a purchase from
 * the button to the reward windows. BuildItems starts a BuildItem task per clause without awaiting
 * it; the task loads the character and then adds an entry to _clothingItems, so the list follows
 * the order of loading, not of position. Buying runs from Buy through the confirm window to
 * Confirm, which spends the gems, and on to OnRewardSeen after the suit has been shown. The choice
 * in _activeItemIndex decides which animation a newly loaded character starts with.
 */
using System.Globalization;

namespace Frytide.Game.Progression;

// The three suits of the bag, and buying one of them.
public sealed partial class UI_ClothingBag
{
    private void BuildItems(ClothBagConfig bag)
    {
        // Characters are cleared while the list still refers to them. Their figures can stay in
        // the holders, where LoadCharacter looks for one to dress again.
        foreach (var item in _clothingItems)
        {
            item.DiyCharacter?.Clear();
        }

        _clothingItems.Clear();
        var clauses = bag.Clauses;
        // Stops at the shorter of the two, so surplus clauses get no view and surplus views stay
        // as they are.
        for (int i = 0; i < clauses.Length && i < View.itemList.ChildCount; i++)
        {
            if (clauses[i] is { } clause && View.itemList.GetChildAt(i) is View_clothingItemButton view)
            {
                BuildItem(i, view, clause).Forget();
            }
        }
    }

    private async Task BuildItem(int index, View_clothingItemButton view, ClothingClause clause)
    {
        // The lines up to the first await run at once, so price and button are right while the
        // character still loads. An owned suit shows neither.
        bool owned = DBCharFormData.Model.OwnSuits.Contains(clause.ClothingKey);
        view.price.Visible = !owned;
        view.buyButton.Visible = !owned;
        view.buyButton.Text = Localization_UIProperty.Text("BankBuy");
        view.price.price.Text = "x" + clause.Price.ToString(CultureInfo.InvariantCulture);
        view.buyButton.Clicked.Set(() => Buy(clause));
        var character = await LoadCharacter(index, view, clause.ClothingKey);
        if (IsDisposed)
        {
            return;
        }

        // Type 1 names a booster by number in GiftKey and shows its icon and count, "x3" for a
        // quantity of 3. If the key isn't a number or has no row, the gift display is left
        // untouched.
        if (clause.GiftType == 1 && int.TryParse(clause.GiftKey, CultureInfo.InvariantCulture, out int booster)
            && BoostsProperty.Read(booster) is { } gift)
        {
            view.clothing.propIcon.Url = gift.Texture;
            view.clothing.quantity.Text = "x" + clause.GiftQuantity.ToString(CultureInfo.InvariantCulture);
            view.clothing.c1.SelectedIndex = 0;
        }
        else if (clause.GiftType == 2)
        {
            view.clothing.c1.SelectedIndex = 1;
        }

        // Added even when the character is null, so that Choose can still find and mark the item.
        _clothingItems.Add(new ClothingItem(index, view, clause, character));
    }

    /// <summary>
    /// Returns null if the suit is unknown, the asset or the refresh fails, or the window is
    /// disposed while a new figure is being made. A figure already in the holder is dressed again
    /// instead of being created anew.
    /// </summary>
    private async Task<DiyCharacter?> LoadCharacter(int index, View_clothingItemButton view, string suitKey)
    {
        if (!FashionSuitProperty.IsExist(suitKey))
        {
            return null;
        }

        var panel = view.clothing;
        panel.loading.Visible = true;
        panel.roleHolder.Visible = false;
        DiyCharacter character;
        if (panel.roleHolder.Held?.GetComponent<DiyCharacter>() is { } existing)
        {
            character = existing;
            character.Appearance.SuitKey = suitKey;
            if (!await character.Refresh(force: true))
            {
                return null;
            }
        }
        else
        {
            if (await _resLoader.LoadAssetAsync<SkeletonAsset>(CharConfig.MAIN_SKE_PATH) is not { } asset || IsDisposed)
            {
                return null;
            }

            var figure = SkeletonView.Create(asset).SceneObject;
            character = figure.AddComponent<DiyCharacter>();
            character.ResLoader = _resLoader;
            character.Appearance = CharacterAppearance.CopyCharWithSuit(suitKey);
            if (!await character.Refresh(force: true) || IsDisposed)
            {
                // The figure isn't in a holder yet, so nothing else would remove it.
                figure.Destroy();
                return null;
            }

            // The negative x scale mirrors the figure left to right.
            figure.LocalScale = new Vector3(-RoleScale, RoleScale, 1);
            panel.roleHolder.Hold(figure);
        }

        // Read after the awaits, so a choice made during the load counts; Choose couldn't reach
        // this character before it was in the list.
        if (index == _activeItemIndex)
        {
            character.PlayAction(ActiveAnimationName);
        }
        else
        {
            character.PlayAction(InactiveAnimationName, loop: false);
        }

        panel.loading.Visible = false;
        panel.roleHolder.Visible = true;
        return character;
    }

    private void Buy(ClothingClause clause)
    {
        if (_config is not { } bag || !PlayerManager.Inst.HasEnoughGem(clause.Price, isShowBank: true, isShowTips: false)
            || ClothingBagHelper.IsClothingBagPurchased(bag))
        {
            return;
        }

        UIKit.Inst.Create<UI_ConfirmBuy>(new UI_ConfirmBuy.ConfirmParam(
            new Price(clause.Price, 0, 0), (confirm, icon) => Confirm(confirm, icon, bag, clause).Forget()));
    }

    /// <summary>Pays, and only when the gems were really spent records the bag and hands the suit over, before any effect.</summary>
    private async Task Confirm(UI_ConfirmBuy confirm, Vector2 icon, ClothBagConfig bag, ClothingClause clause)
    {
        // Checked again, because the bag may have been bought between the opening of the confirm
        // window and its acceptance.
        if (ClothingBagHelper.IsClothingBagPurchased(bag))
        {
            return;
        }

        if (!PlayerManager.Inst.SpendGameGem(clause.Price, ItemType.Fashion, 0, sendEvent: true))
        {
            PlayerManager.Inst.HasEnoughGem(clause.Price, isShowBank: true, isShowTips: false);
            return;
        }

        ClothingBagHelper.RecordPurchasedClothingBag();
        SuitPurchase.Grant(clause.ClothingKey);
        QFEventManager.GetInstance().DispatchEvent(CharConfig.EVENT_REFRESH);
        if (UIKit.Inst.Find<UI_GameTitle>() is { Active: true })
        {
            await FlyResChangedEffect.Play(ResType.gem, FlySize, icon);
        }

        confirm.CloseMySelf();
        UIKit.Inst.Create<UI_PopRewardFashion>(new UI_PopRewardFashion.ConfirmParam(clause.ClothingKey, () => OnRewardSeen(clause)))
            ?.SetTitle(Localization_UIProperty.Text("BankBuySuccess"));
    }

    /// <summary>
    /// Confirm grants the suit alone; a booster gift is handed on here as a RewardInfo for a reward
    /// window, queued as a back action. The callback closes the bag, unless it is no longer active
    /// by then.
    /// </summary>
    private void OnRewardSeen(ClothingClause clause)
    {
        if (clause.GiftType != 1 || !int.TryParse(clause.GiftKey, CultureInfo.InvariantCulture, out int booster)
            || BoostsProperty.Read(booster) is not { } gift)
        {
            return;
        }

        var reward = new RewardInfo(gift.Texture, booster, clause.GiftQuantity);
        BackActionManager.I.AddBackAction(
            new PopUIBackAction(
                typeof(UI_NormalRewards),
                new UI_NormalRewards.Params([reward], SourceType.Buy, needSave: true, showTitle: true),
                0,
                () =>
                {
                    if (Active)
                    {
                        CloseMySelf();
                    }
                }),
            immediatelyCheck: true,
            forceInterruptLastAction: true);
    }
}
