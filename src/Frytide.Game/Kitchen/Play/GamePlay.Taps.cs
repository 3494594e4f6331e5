/*
 * Routes the chef's arrivals and the player's taps to the part of the kitchen that handles them.
 * An arrival event goes through CharacterReached to the station for that kind of item, and a
 * refusal plays a voice, except at a seat. A tap on the seat of a waiting customer shows what that
 * customer wants. The queries are passed on to the stations, the requirements or the order data,
 * and those about seats have a fixed answer for a level without any.
 */
namespace Frytide.Game.Kitchen.Play;

// The player's taps, the chef's arrivals, and the questions that the kitchen asks about the level.
public abstract partial class GamePlay
{
    public LevelType GetLevelType() => LevData.type;

    public bool IsAllowBurn() => mRequirements.allowBurn;

    public virtual bool IsRequiredFood(string key) => mRequirements.requiredFoods.Names(key);

    public virtual bool IsRequiredFreshFood(string key) => mRequirements.requiredFreshFoods.Names(key);

    public virtual bool IsRequiredCustomer(string key) => mRequirements.requiredCustomers.Names(key);

    /// <summary>
    /// Takes the list as it is, so entries without a name and repeated ones stay in, in the level's
    /// order.
    /// </summary>
    public List<string> RequiredFoods() => mRequirements.requiredFoods.ConvertAll(entry => entry.name);

    public List<string> RequiredCustomers() => mRequirements.requiredCustomers.ConvertAll(entry => entry.name);

    public virtual bool HasCustomer() => CustomerSeatsInter?.HasCustomer() == true;

    /// <summary>
    /// The test against false makes a level without seats answer true, which agrees with
    /// HasCustomer answering false there: nobody is left to wait for.
    /// </summary>
    public virtual bool HasAllLeaving() => CustomerSeatsInter?.HasAllLeaving() != false;

    public virtual int GetCustomerCount() => CustomerSeatsInter?.CustomerCount() ?? 0;

    public virtual bool IsHavePayment() => CustomerSeatsInter?.IsHavePayment() == true;

    public virtual HashSet<string> GetCurrentCustomers() => CustomerSeatsInter?.CurrentCustomers() ?? [];

    /// <summary>The look of every guest in view, once for each guest who wears it.</summary>
    public virtual IEnumerable<string> GuestsInView() => GetCurrentCustomers();

    public List<string> GetCurrentAllFood() => CustomerSeatsInter?.CurrentAllCustomerFood() ?? [];

    public CustomerSeat? GetSeatByCustomer(GameCustomer customer) => CustomerSeatsInter?.GetSeat(customer);

    public string GetCustomerWillLeaveFood(bool isGuide) => CustomerSeatsInter?.CusWillLeaveFood(isGuide) ?? "";

    /// <summary>Collects one leftover money or extend item and gives its class; null when none is left.</summary>
    public Type? PickTableItem() => CustomerSeatsInter?.GetTableItemType(MCharacter);

    public bool IsHaveBrokenCookingware() => CookwaresInter.IsHaveBrokenCookingware();

    public void ResetCookwareCounter() => CWUsedCounter.Reset();

    public List<string> GetOrderIngList() => mOrderIngGenerator.mOrderIngerdients;

    public int GetIngRepeatUsedCount(string ingredient) => IngredientsInter.GetIngRepeatUsedCount(ingredient);

    public bool IsOrderFood(string key) => mPlayerLevMgr.FoodList.Contains(key);

    public virtual void ShowFoodMakingSteps(string food, bool isHidden) =>
        mEvtHelper.DispatchEvent(GameEventShowFoodMakingSteps.Create(food, isHidden, mPlayData.guideFoodList.Contains(food)));

    public virtual void ShowSecretFoodTips(List<string> foods) => mEvtHelper.DispatchEvent(GameEventShowSecretFoodTips.Create(foods));

    /// <summary>Shows what a customer wants: the recipe of its first food, or the choices of a secret order.</summary>
    public void ShowOrderHint(GameCustomer customer)
    {
        // Secrecy is tested first, so a secret customer gets its tips even when served, while a
        // served ordinary customer gets no hint.
        if (customer.mIsSecret)
        {
            ShowSecretFoodTips(customer.TipFoods);
        }
        else if (!customer.IsServed)
        {
            ShowFoodMakingSteps(customer.GetWaitFirstFoodKey(), false);
        }
    }

    /// <summary>Hands the chef's arrival to the item's station; false when there was nothing to do.</summary>
    public virtual bool CharacterReached(ReachableItem item)
    {
        // The waiter's trash is kept away from UseTrash, so it is neither counted nor held against
        // the trash rule here. The exact type test accepts a plain CookwareItem only; a subclass
        // needs an arm of its own.
        return item switch
        {
            IngredientItem ingredient => IngredientsInter.OnCharReached(MCharacter, ingredient),
            TrashItem trash and not WaiterTrashItem => UseTrash(trash),
            CookieMouldItem or HoldingPlateItem or NoIngredientItem or NoIngMakeDiffItem => CookwaresInter.OnCharReached(MCharacter, item),
            CookwareItem when item.GetType() == typeof(CookwareItem) => CookwaresInter.OnCharReached(MCharacter, item),
            CustomerSeat or TableItem => CustomerSeatsInter?.OnCharReached(MCharacter, item) == true,
            _ => false,
        };
    }

    protected virtual void CheckGuideFood()
    {
        if (mPlayData.guideFoodList.Count > 0)
        {
            // Must come before the clearing, because ShowFoodMakingSteps looks the food up in the
            // same list. Only the first food is shown and the rest are dropped with it, so a
            // second call does nothing.
            ShowFoodMakingSteps(mPlayData.guideFoodList[0], false);
            SaveNewFoodGuide();
        }
    }

    protected void PlayInvalidVoice()
    {
        var variants = GlobalConfigProperty.Read(GameDef.SOUND_TAP_INVALID_NAME)?.Int ?? 0;
        // Next leaves out its upper end, so 3 variants give a suffix from 1 to 3. A missing or
        // zero setting plays the name without a suffix.
        var voice = variants >= 1 ? $"{GameDef.SOUND_TAP_INVALID}_{mRandom.Next(1, variants + 1)}" : GameDef.SOUND_TAP_INVALID;
        MediaManager.Inst.PlayVoice(voice).Forget();
    }

    private void SaveNewFoodGuide() => mPlayData.guideFoodList.Clear();

    private void OnClickOnItem(GameEventClickOnItem evt)
    {
        if (evt.item is CustomerSeat { Customer: { IsWaiting: true, IsCharmedByMegic: false } customer })
        {
            ShowOrderHint(customer);
        }
    }

    private void OnCharacterReachedItem(CharEventReachedItem evt)
    {
        if (evt.item is not { } item)
        {
            return;
        }

        // A seat refuses the chef in silence; other items answer with the voice.
        if (!CharacterReached(item) && item is not CustomerSeat)
        {
            PlayInvalidVoice();
        }

        // Sent after the station has acted, and also after a refusal, so listeners find the chef
        // as the station left it.
        mEvtHelper.DispatchEvent(CharEventUpdateAnimator.Create(MCharacter));
    }

    private bool UseTrash(TrashItem trash)
    {
        // Only trash that was really taken counts, so arriving with nothing to throw away breaks
        // no rule.
        if (!mGameTrash.OnCharReached(MCharacter, trash))
        {
            return false;
        }

        mPlayData.trashCount++;
        mPlayData.totalTrashCount++;
        FailIf(!mRequirements.allowUseTrash, FailedReason.TYPE.TRASH_FOOD, trash);
        // Stays true even when the rule has just ended the level, as the trash was used and the
        // invalid voice must not play.
        return true;
    }
}
