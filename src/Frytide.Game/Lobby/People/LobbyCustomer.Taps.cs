/*
 * Decides what a tap on a person does, and looks after the tip. OnClick tries the tip first, then
 * the video offer of a Package person, then a reaction. LeaveTable grants the tip and shows the
 * coin, and Pay, a door or Recycle ends it through DropMoney. The reward for a video arrives later
 * through _evtHelper, when the guest may already be gone.
 */
namespace Frytide.Game.Lobby.People;

// Tips, reactions to being poked, and the video offer.
public sealed partial class LobbyCustomer
{
    private const float touchCoolDown = 3;
    private const float IconGap = 0.5f;

    private readonly QFEventListenerHelper _evtHelper = new();
    private InteractIcon? _interactIcon;
    private float m_NextTimeForCanTouch;
    private int m_TouchCount;

    public bool HasMoney { get; private set; }

    /// <summary>False lets the tap through to whatever lies beneath.</summary>
    public bool OnClick()
    {
        if (HasMoney)
        {
            Pay();
        }
        else if (CustomerType == CustomerTypes.Package)
        {
            OfferVideo();
        }
        else if (MovementState is MovementStates.Moving or MovementStates.Stroll && Indoor && Time.Scaled >= m_NextTimeForCanTouch)
        {
            // The pattern is matched as a whole, so a walking guest too must be indoors and past
            // the cooldown.
            React();
        }
        else
        {
            return false;
        }

        return true;
    }

    private static void Say(string? voice) => MediaManager.Inst.PlayVoice(voice).Forget();

    private void Pay()
    {
        m_Timer = 0;
        ChangeState(MovementStates.Pay);
        Say(m_CustomerProperty.AudioPath(m_CustomerProperty.HappyAudioName));
        // Uses the coin's position, so it has to come before DropMoney gives the coin back.
        LobbyCustomersController.CustomerPay((_interactIcon?.SceneObject ?? SceneObject).Position);
        TaskHelper.UpdateTaskData(TaskTypes.DailyBillsCollected, 1);
        DropMoney();
    }

    private void React()
    {
        // Counted before ChangeState, which picks the animation by this number: good for the first
        // tap, impatientloop for the second, angryloop from the third on.
        m_TouchCount++;
        // Touching takes up 1.5 of these 3 seconds, so the guest then lets taps through for about
        // another 1.5.
        m_NextTimeForCanTouch = Time.Scaled + touchCoolDown;
        m_Timer = 0;
        ChangeState(MovementStates.Touching);
        var row = m_CustomerProperty;
        Say(row.AudioPath(m_TouchCount switch { 1 => row.HappyAudioName, 2 => row.SadAudioName, _ => row.AngryAudioName }));
    }

    private void ShowInteractIcon()
    {
        _interactIcon = LobbyCustomersController.GetInteractIcon();
        // Without a collider there is no head height, and the icon falls back to its own offset.
        _interactIcon.Show(SceneObject, m_BoxCollider2D == null ? null : HeadPointOffset + new Vector2(IconGap));
    }

    private void HideInteractIcon()
    {
        LobbyCustomersController.ReleaseInteractIcon(_interactIcon);
        _interactIcon = null;
    }

    private void DropMoney()
    {
        HasMoney = false;
        HideInteractIcon();
    }

    private void OfferVideo()
    {
        if (!AdsManager.Inst.IsVideoLoaded())
        {
            TipsManager.OpenTips(Localization_UIProperty.Text("NotAD"));
        }
        else if (!FreeBDManager.Instance.IsValid)
        {
            TipsManager.OpenTips(Localization_UIProperty.Text("OutTimes"));
        }
        else
        {
            // Drops the listeners of an earlier tap, which could otherwise grant the reward twice.
            _evtHelper.Clear();
            _evtHelper.AddEventListener(AdsEvents.RewardedAdRewarded, OnVideoRewarded);
            _evtHelper.AddEventListener(AdsEvents.RewardedAdClosed, _ => _evtHelper.Clear());
            AdsManager.Inst.PlayVideo(SourceType.FreeBD);
        }
    }

    private void OnVideoRewarded(object? payload)
    {
        if (payload is not QFGameEvent)
        {
            return;
        }

        int count = FreeBDManager.Instance.RewardCount;
        FreeBDManager.Instance.SaveTimes();
        List<RewardInfo> rewards = [new(GameDef.URL_ICON_BOOSTER_DEBRIS, (int)ResType.booster_debris, count)];
        var args = new UI_PopRewardMult.Args(rewards, SourceType.WatchVideo, true, UI_PopRewardMult.PopType.Reward, "", false, false);
        if (UIKit.Inst.Create<UI_PopRewardMult>(args) is { } popup)
        {
            popup.OnWindowClosed += OpenDebris;

            // The pop-up is pooled, so the handler must not stay for its next use.
            void OpenDebris()
            {
                popup.OnWindowClosed -= OpenDebris;
                UIKit.Inst.Create<UI_DebrisPopup>(new IntParams(count));
            }
        }

        // The guest may have been recycled while the video ran; the reward stands, but there is
        // nobody to send on.
        if (Enable)
        {
            ExitPackageMode();
        }

        PlayerManager.Inst.LocalLevelRecord?.Model.TrackReward(nameof(SourceType.WatchVideo), "booster_debris", 1);
        LocalLevelRecordBase.Flush();
    }
}
