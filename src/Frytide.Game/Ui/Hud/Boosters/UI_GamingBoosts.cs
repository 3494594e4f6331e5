/*
 * Builds the buttons for a level's boosters and passes calls on to them, by key to one or by
 * ForEach to all. OnInit starts a level: it stops the old buttons, returns them to the pool and
 * makes a new UI_BoostBase for each known key. The buttons share the event helper given to the
 * constructor.
 */
namespace Frytide.Game.Ui.Hud.Boosters;

/// <summary>The column of boosters that can be used during a level.</summary>
public sealed class UI_GamingBoosts
{
    /// <summary>
    /// Factories, not instances, so each OnInit gets objects without state from an earlier level.
    /// Items whose key is missing here get no button.
    /// </summary>
    private static readonly Dictionary<string, Func<UI_BoostBase>> TYPE_MAP = new()
    {
        [BoostsName.PROP_KEY_FULL_ALL_PATIENT] = () => new UI_FullAllPatient(),
        [BoostsName.PROP_KEY_INSTADISH] = () => new UI_InstantDish(),
        [BoostsName.PROP_KEY_TIME_FROZENED] = () => new UI_TimeFrozened(),
        [BoostsName.PROP_KEY_INSTADISH_ALL] = () => new UI_InstantAllDish(),
    };

    private readonly OrderedDictionary<string, UI_BoostBase> mBoostViews = [];
    private readonly UiList mList;
    private readonly UI_GamingUI mGamingui;
    private readonly QFEventListenerHelper mEvtHelper;

    public UI_GamingBoosts(UI_GamingUI ui, UiList boostList, QFEventListenerHelper evtHelper)
    {
        (mGamingui, mList, mEvtHelper) = (ui, boostList, evtHelper);
        // Starting with no items also hides the tray until a level brings some.
        OnInit([]);
    }

    public void OnInit(IEnumerable<KeyValuePair<string, PropItem>> gamingBoostItems)
    {
        // Buttons go round through the list's pool, so no view may keep the one it had in an earlier level.
        Stop();
        mBoostViews.Clear();
        mList.RemoveChildrenToPool();
        foreach ((string key, PropItem item) in gamingBoostItems)
        {
            if (TYPE_MAP.TryGetValue(key, out Func<UI_BoostBase>? create))
            {
                mBoostViews[key] = create();
                mBoostViews[key].Init(item, (View_btn_gaming_boost)mList.AddItemFromPool(), mGamingui, mEvtHelper);
            }
        }

        // Only after the last button is added, as the size depends on how many there are.
        mList.ResizeToFit();
        mGamingui.View.tray.Visible = mBoostViews.Count > 0;
    }

    public void OnDisable() => Stop();

    public void RefreshCount(PropItem propItem) => Find(propItem.mKey)?.RefreshCount();

    public void OnUsed(string key, int total) => Find(key)?.OnUsed(total);

    public void OnUseFinsh(string key) => Find(key)?.OnUseFinish();

    public void Stop() => ForEach(view => view.Stop());

    public void Pause() => ForEach(view => view.Pause());

    public void Resume() => ForEach(view => view.Resume());

    public void Touchable(bool state) => ForEach(view => view.Touchable(state));

    public bool IsUsing(string key) => Find(key)?.Item.mIsUsing ?? false;

    public void PlayEffect(string key, int fixedEffectId, float x, float y) => Find(key)?.PlayEffect(fixedEffectId, new Vector2(x, y));

    /// <summary>
    /// Hands out the live dictionary, which the next OnInit clears and fills again.
    /// </summary>
    public OrderedDictionary<string, UI_BoostBase> AllBoostViews() => mBoostViews;

    public View_btn_gaming_boost? GetView(string key) => Find(key)?.View;

    /// <summary>
    /// Null for a booster that is not in this level; the callers then do nothing, or return false
    /// or null.
    /// </summary>
    private UI_BoostBase? Find(string key) => mBoostViews.GetValueOrDefault(key);

    /// <summary>
    /// The action must not add or remove boosters, as changing the dictionary during the loop would
    /// throw.
    /// </summary>
    private void ForEach(Action<UI_BoostBase> action)
    {
        foreach (UI_BoostBase view in mBoostViews.Values)
        {
            action(view);
        }
    }
}
