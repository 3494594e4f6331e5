/*
 * Fills the picture half of a detail pop-up with the current and next look of an item, its star
 * row and the points gained. Apply and RefreshIconEffect both go through ShowKind, which draws by
 * item kind and sets the highest level. The star of a level on its way is then animated over that
 * row, so this step always follows ShowKind. RefreshIconEffect adds the upgrade flourish between
 * the two.
 */
namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>The pictures of an item before and after its next upgrade, its stars and the points the upgrade adds.</summary>
public sealed class DetailItem(View_DetailItem view)
{
    private const float BigIcon = 1.15f;
    private const string UpgradeParticles = "group_common/particles/item_upgrade/ware_upgrade";
    private const float ParticleScale = 150;

    /// <summary>
    /// The star of the level on its way, or null when there is none; kept so that OnInWindow can
    /// start its animation again.
    /// </summary>
    private View_Star? _inDeliveryStar;
    /// <summary>
    /// Set by ShowKind for each item, and read afterwards to draw the star row.
    /// </summary>
    private int _maxLev;
    private string _key = "";

    public DishConfig? Config { get; private set; }

    public View_DetailItem Display { get; } = view;

    /// <summary>What the next upgrade adds to the restaurant's upgrade value.</summary>
    public int Point { get; private set; }

    public void Apply(DishConfig? config)
    {
        Config = config;
        if (config is not { Keys: [var key, ..] })
        {
            return;
        }

        _key = key;
        ShowKind(config);
        _inDeliveryStar = PlayInDeliveryStar(config.DeliveryLev, _maxLev);
        Display.trying.Visible = false;
        // Apply can run again while the pop-up is open; the check leaves an already running light
        // alone.
        if (!Display.light.t1.Playing)
        {
            OnInWindow();
        }
    }

    /// <summary>After a purchase: the pictures again, with the upgrade's flourish.</summary>
    public void RefreshIconEffect()
    {
        if (Config is null)
        {
            return;
        }

        // The order matters: ShowKind puts the icons back to their resting scale, which
        // PlayUpgradeEffect reads as the size to return to.
        ShowKind(Config);
        PlayUpgradeEffect();
        _inDeliveryStar = PlayInDeliveryStar(Config.DeliveryLev, _maxLev);
    }

    public void OnInWindow()
    {
        Display.light.t1.Play(UiTransition.Endless);
        _inDeliveryStar?.t0.Play(UiTransition.Endless);
    }

    private void ShowKind(DishConfig config)
    {
        switch (ShopItems.KindOf(_key, config.CurrentLev))
        {
            case ShopItemType.Decorate:
                ShowDecoration();
                break;
            case ShopItemType.Cookware:
                ShowCookware(config);
                break;
            case ShopItemType.Food:
                ShowFood(config);
                break;
        }
    }

    private void ShowDecoration()
    {
        var decoration = DecorateProperty.Read(_key)!;
        Display.trying.Visible = false;
        Display.c1.SelectedPage = "1dish";
        Display.Icon.ShowPicture(QFResManager.Inst.GetDecorateTexture(decoration));
        Display.Icon.Scale = new Vector2(BigIcon);
        Display.Star.Visible = false;
        Point = decoration.points;
        // Ownership comes from the record, not from the config's level.
        var owned = ShopItems.Record?.GetOrCreateMapData(_key)?.level > 0;
        Display.IconState.SelectedPage = owned ? "Max" : "One";
        Display.pointtxt.Text = "+" + Point;
        _maxLev = 1;
    }

    private void ShowCookware(DishConfig config)
    {
        var machines = CookwareDataManager.GetInstance();
        // An item not yet owned has level 0, so the picture of level 1 stands in for it.
        var current = machines.GetCookware(_key, Math.Max(1, config.CurrentLev));
        _maxLev = machines.GetCookwareNormalCount(_key);
        var next = machines.GetCookware(_key, config.CurrentLev + 1);
        Display.Icon.ShowPicture(QFResManager.Inst.GetRestUiTexture(current?.texture_name ?? ""));
        Display.Icon.Scale = Vector2.One;
        if (config.CurrentLev < _maxLev && next is not null)
        {
            Display.newIcon.ShowPicture(QFResManager.Inst.GetRestUiTexture(next.texture_name));
            Display.newIcon.Scale = new Vector2(BigIcon);
            Point = next.point;
            // At level 0 the current picture already shows level 1, the same as the next one, so a
            // single picture is enough.
            Display.IconState.SelectedPage = config.CurrentLev == 0 ? "One" : "Upgrade";
        }
        else
        {
            Display.Icon.Scale = new Vector2(BigIcon);
            Display.IconState.SelectedPage = "Max";
        }

        Display.c1.SelectedPage = "1dish";
        Display.pointtxt.Text = "+" + Point;
        ShowStar(config.CurrentLev, _maxLev);
    }

    private void ShowFood(DishConfig config)
    {
        var first = FoodProperty.Read(_key)!;
        var second = config.Keys.Count > 1 ? FoodProperty.Read(config.Keys[1]) : null;
        _maxLev = first.maxLevel;
        // Pictures follow the level in the record, at least 1, while the stars and points below
        // follow the config's level.
        var stored = Math.Max(1, ShopItems.Record?.GetLevel(_key) ?? 1);
        var pictures = QFResManager.Inst;
        if (second is null)
        {
            Display.Icon.ShowPicture(pictures.GetFoodUiTexture(first));
            Display.Icon.Scale = Vector2.One;
            if (stored < _maxLev)
            {
                Display.newIcon.ShowPicture(pictures.GetFoodUiTexture(first, stored + 1));
                Display.newIcon.Scale = Vector2.One;
            }

            Display.c1.SelectedPage = "1dish";
        }
        else
        {
            Display.FoodIcon.ShowPicture(pictures.GetFoodUiTexture(first));
            Display.FoodIcon2.ShowPicture(pictures.GetFoodUiTexture(second));
            Display.c1.SelectedPage = "2dish";
            if (stored < _maxLev)
            {
                Display.NewFoodIcon.ShowPicture(pictures.GetFoodUiTexture(first, stored + 1));
                Display.NewFoodIcon2.ShowPicture(pictures.GetFoodUiTexture(second, stored + 1));
            }
        }

        ShowStar(config.CurrentLev, _maxLev);
        if (config.CurrentLev < _maxLev)
        {
            // The list counts from 0, so the current level is the index of the next level's
            // points: level 1 reads the second entry. A missing entry adds 0, and a pair adds both
            // foods, so 5 and 4 give 10 less 1, that is 9.
            Point = first.points.ElementAtOrDefault(config.CurrentLev) + (second?.points.ElementAtOrDefault(config.CurrentLev) ?? 0);
            Display.IconState.SelectedPage = "Upgrade";
        }
        else
        {
            Display.IconState.SelectedPage = "Max";
        }

        Display.pointtxt.Text = "+" + Point;
    }

    private void ShowStar(int curLev, int maxLev)
    {
        Display.Star.Visible = true;
        Display.Star.RemoveChildrenToPool();
        for (var i = 0; i < maxLev; i++)
        {
            // Stars come from a pool and may carry marks of an earlier use, so both the page and
            // the alpha are set each time.
            var star = (View_Star)Display.Star.AddItemFromPool();
            star.Active.SelectedPage = i < curLev ? "TRUE" : "FALSE";
            star.Alpha = 1;
        }
    }

    private View_Star? PlayInDeliveryStar(int inDeliveryLev, int maxLev)
    {
        if (inDeliveryLev <= 0)
        {
            return null;
        }

        // Draws the row again with the coming level counted as reached. For level 2 of 3, two
        // stars are lit and the second one, at index 1, is animated.
        ShowStar(inDeliveryLev, maxLev);
        // A level above the highest one has no star to animate, and GetChildAt would be asked for
        // a child outside the row.
        if (Display.Star.ChildCount < inDeliveryLev)
        {
            return null;
        }

        var star = (View_Star)Display.Star.GetChildAt(inDeliveryLev - 1);
        if (!star.t0.Playing)
        {
            star.t0.Play(UiTransition.Endless);
        }

        return star;
    }

    private void PlayUpgradeEffect()
    {
        // Read before any icon is enlarged, because this is the size the single-item tween returns
        // to.
        var rest = Display.newIcon.Scale;
        var big = rest + new Vector2(0.5f);
        if (Display.c1.SelectedIndex == 1)
        {
            foreach (var icon in new[] { Display.NewFoodIcon, Display.NewFoodIcon2 })
            {
                icon.Scale = big;
                icon.TweenScale(Vector2.One, 1).Ease(Ease.OutElastic);
            }
        }
        else
        {
            // On the "One" page the flourish goes to the main icon; otherwise it goes to the
            // picture of the next level.
            var icon = Display.IconState.SelectedPage == "One" ? Display.Icon : Display.newIcon;
            icon.Scale = big;
            icon.TweenScale(rest, 1).Ease(Ease.OutElastic);
        }

        // The burst is placed in the parent, at the light's position converted to the parent's
        // coordinates; without a parent or the particles it is left out.
        if (Display.Parent is { } parent && QFResManager.Inst.GlobalResLoader.Instantiate(UpgradeParticles) is { } burst)
        {
            var holder = parent.AddChild(new UiShape { Position = parent.RootToLocal(Display.light.LocalToRoot()), Touchable = false });
            holder.Hold(burst);
            burst.LocalScale = new Vector3(ParticleScale);
            // The tween acts as a timer: its end disposes of the holder, so bursts don't pile up
            // on the parent.
            holder.TweenScale(Vector2.One, 1.5f).OnComplete(holder.Dispose);
        }
    }
}
