namespace Frytide.Tools.Journeys;

/// <summary>A newcomer from a new save to level 42 of the diner by the pointer alone: every guide is followed, earnings buy
/// upgrades, and the player comes back later when a delivery has to arrive.</summary>
public sealed class NewPlayer : Journey
{
    private const int Diner = 1;
    private const int LevelsPerSitting = 7;
    private const int LastLevel = 42;

    // Long enough for the slowest level with its screens; a step that changes nothing for so long is stuck.
    private const double StuckSeconds = 240;
    private const double ReadingSeconds = 1.5;
    private const double ShotEvery = 20;

    // A guide's step is pictured once its hole has closed in.
    private const int ShotDelayFrames = 50;
    private static readonly TimeSpan DeliveryWait = TimeSpan.FromMinutes(5);

    public override string Name => "new-player";

    public override IEnumerable<Sitting> Sittings =>
        Enumerable.Range(0, ((LastLevel - 1) / LevelsPerSitting) + 1).Select(index => new Sitting(player =>
        {
            if (index == 0)
            {
                player.Do("log in for the first time", () => Login(player));
            }
            else
            {
                player.Do("come back", () => Login(player));
            }

            var target = Math.Min(LastLevel, ((index + 1) * LevelsPerSitting) + 1);
            player.Do($"play to level {target}", () => PlayTo(player, target));
        })
        // Forty-odd levels in real time would take an hour in a window; the first levels' journey plays them in one.
        { Later = TimeSpan.FromHours(index * 2), InWindow = false });

    private static int Reached => PlayerManager.Inst.OpenLevel(Diner);

    private static void Login(Player player)
    {
        var login = player.WaitFor<UI_Login>(120);
        player.StepUntil(() => login.View.ButtonUp.IsShown, 120, "the play button");
        if (!login.View.Accept.Selected && login.View.Accept.IsShown && login.View.Accept.IsClickable)
        {
            player.Tap(login.View.Accept);
        }

        player.Tap(login.View.ButtonUp);
        SkipScreensToCome();
    }

    /// <summary>The guides of the dress-up, the achievements and the daily tasks wait on screens still to come.</summary>
    private static void SkipScreensToCome()
    {
        foreach (var guide in GuideFollower.ScreensToCome)
        {
            DBGameRecord.Model.SetGuide(guide);
        }
    }

    private static void PlayTo(Player player, int target)
    {
        var follower = new GuideFollower(player);
        var guides = GuideManager.Inst;
        var (lastLevel, lastGuide, quiet, sinceShot) = (Reached, (-1, -1), 0.0, 0.0);
        var pendingShot = 0;
        while (Reached < target)
        {
            if (!follower.TapGuide() && !follower.TapKitchen() && !TapScreens(player, quiet)
                && UIKit.Inst.Find<UI_Story>() is not null && quiet > ReadingSeconds)
            {
                // The story moves on at a tap on its page.
                player.Click(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.15f));
            }

            player.Step();
            quiet += Time.FrameSeconds;
            sinceShot += Time.FrameSeconds;
            if (sinceShot > ShotEvery)
            {
                player.Shoot($"at-{Reached}-{(int)quiet}");
                sinceShot = 0;
            }

            // Progress is a new level or a guide that moved on; taps alone are not.
            var guide = guides.GuideState ? (guides.Run, guides.StepIdx) : (-1, -1);
            if (guide != lastGuide)
            {
                (lastGuide, quiet) = (guide, 0);
                pendingShot = ShotDelayFrames;
            }

            if (pendingShot > 0 && --pendingShot == 0 && guides.GuideState)
            {
                player.Shoot($"guide-{guides.GuideName}-{guides.StepIdx}");
            }

            if (Reached != lastLevel)
            {
                (lastLevel, quiet) = (Reached, 0);
                player.Shoot($"level-{lastLevel}");
                BuyUpgrades(player);
            }

            player.Expect(quiet < StuckSeconds, $"progress at level {Reached} within {StuckSeconds} s");
        }
    }

    /// <summary>The button that moves the game on, on whichever screen is on top.</summary>
    private static bool TapScreens(Player player, double quiet)
    {
        if (GuideManager.Inst.GuideState)
        {
            return false;
        }

        UiObject?[] buttons =
        [
            UIKit.Inst.Find<UI_RankingList>()?.View.btnContinue,
            UIKit.Inst.Find<UI_WinPanel>() is { } win ? (win.View.no_thanks.IsShown ? win.View.no_thanks : win.View.nextLevel) : null,
            UIKit.Inst.Find<UI_FailedPanel>()?.View.replay,
            UIKit.Inst.Find<UI_GameBegins>()?.View.Play,
            UIKit.Inst.Find<UI_Main>() is { UIState: UIStates.Showing } hub && !UIKit.Inst.HasOverlayPanel() ? hub.View.Play : null,
        ];
        foreach (var button in buttons)
        {
            if (button is { IsClickable: true })
            {
                player.Click(button.ClickPoint);
                player.StepSeconds(0.5);
                return true;
            }
        }

        // Rewards, offers and questions that come in between, once the screen has settled: one guide may follow another.
        return quiet > ReadingSeconds && player.AnswerPopUp();
    }

    /// <summary>Spends the coins in the shop on whatever they pay for, then waits for the delivery.</summary>
    private static void BuyUpgrades(Player player)
    {
        if (UIKit.Inst.Find<UI_Main>() is not { UIState: UIStates.Showing } hub || UIKit.Inst.HasOverlayPanel()
            || !hub.View.Shop.IsClickable)
        {
            return;
        }

        player.Tap(hub.View.Shop);
        var shop = player.WaitFor<UI_Shop>();
        player.StepSeconds(1);
        var bought = false;
        foreach (var tab in new UI_ShopForBase?[] { shop.FoodTab, shop.KitchenwareTab })
        {
            foreach (var cell in tab?.AllItems.ToList() ?? [])
            {
                if (!cell.Display.greentip.IsShown || !cell.Display.IsClickable)
                {
                    continue;
                }

                player.Tap(cell.Display);
                player.StepSeconds(0.5);
                var panel = tab is UI_ShopForFood ? shop.View.FoodDetail.DeliveryPanel : shop.View.CWDetail.DeliveryPanel;
                if (panel.UpgradeButton.IsClickable)
                {
                    player.Tap(panel.UpgradeButton);
                    player.StepSeconds(1);
                    bought = true;
                }
            }

            if (shop.View.cookware.IsClickable)
            {
                player.Tap(shop.View.cookware);
                player.StepSeconds(1);
            }
        }

        player.Shoot($"shop-{Reached}");
        player.Press(Key.Escape);
        player.WaitUntilClosed<UI_Shop>();
        if (bought)
        {
            player.StayAway(DeliveryWait);
            player.StepSeconds(3);
        }
    }
}
