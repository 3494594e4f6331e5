/*
 * Lends out static caches and pays tips without needing a controller instance, so tables and
 * garbage places call it directly. Speech lines go from FreshLines through ShowConversation into
 * CurrentConversations, which CheckConversations updates and thins out whenever the controller
 * updates. The single heap is handed by GetGarbage to the place that shows it and comes back
 * through HideGarbage, at once or after its sweep animation. Icons and heap may have been
 * destroyed since their last use, so both are tested for that before being handed out again.
 */
namespace Frytide.Game.Lobby.People;

// What all lobbies share and what outlives each of them: tips, speech bubbles, coin icons and the heap of garbage.
public partial class LobbyCustomersController
{
    public const string GarbageSkeleton = "group_common/Animation/Garbage/rubbish_clear";

    private const string InteractIconTemplate = "Templates/InteractIcon";
    private const int BaseCoinQuantityForClickReward = 5;
    private const int MaximumCoinQuantity = 2000;
    private const int MostRecycledLines = 5;
    private const float FlyingCoinScale = 0.5f;

    private static readonly Vector2 GarbageTapSize = new(3.2f, 2.6f);
    private static readonly List<InteractIcon> _interactIconCache = [];
    private static readonly List<LobbyConversation> CurrentConversations = [];
    /// <summary>
    /// In order of use, oldest first, because FreshLines recycles from the front.
    /// </summary>
    private static readonly List<Localization_ConversationProperty> UsedConversationCache = [];
    private static SkeletonView? _garbageAnimationCache;

    public static bool HasLobbyReward() => DBGameRecord.Model.lobbyRewarded < MaximumCoinQuantity;

    /// <summary>
    /// Adds up the tips of the current restaurant's decorations whose level is above 0. Without an
    /// upgrade record the test becomes null &gt; 0, which is false, so the sum is 0.
    /// </summary>
    public static int GetLobbyDecorationAddition()
    {
        var player = PlayerManager.Inst;
        var upgrades = player.DBUpgradeMapObj?.Model;
        return DecorateProperty.ReadList()
            .Where(row => row.restaurantId == player.CurRestId && upgrades?.GetLevel(row.Key) > 0)
            .Sum(row => (int)row.tips);
    }

    /// <summary>
    /// Takes a world position, needed only for the coin effect. With decoration tips of 12 the
    /// player gains 5 + 12 = 17 coins, and the same 17 go into the saved total that HasLobbyReward
    /// compares with 2000.
    /// </summary>
    public static void CustomerPay(Vector3 startPosition)
    {
        int amount = BaseCoinQuantityForClickReward + GetLobbyDecorationAddition();
        PlayerManager.Inst.GainGameCoin(amount, SourceType.LobbyR);
        DBGameRecord.Model.lobbyRewarded += amount;
        DBGameRecord.Flush();
        MediaManager.Inst.PlayVoice(GameDef.SOUND_FLY_COIN).Forget();
        FlyResChangedEffect.PlayReverse(ResType.coin, new Vector2(FlyingCoinScale), ToStage(startPosition.XY())).Forget();
    }

    public static void ShowConversation(LobbyCustomer lobbyCustomer, float showTime)
    {
        // The hub is tested first, so without it FreshLines does not run and no used line is
        // recycled for nothing.
        if (UIKit.Inst.Find<UI_Main>() is not { } hub || FreshLines().PickOne() is not { } line)
        {
            return;
        }

        UsedConversationCache.Add(line);
        var conversation = new LobbyConversation(lobbyCustomer, hub.GetSpeechBubbleItem(), Localization_ConversationProperty.Text(line.Id));
        conversation.Show(showTime);
        CurrentConversations.Add(conversation);
    }

    public static void ClearConversation()
    {
        CurrentConversations.ForEach(conversation => conversation.Hide());
        CurrentConversations.Clear();
    }

    /// <summary>
    /// A reused icon comes back unshown. Until the caller shows it, another call can return the
    /// same one.
    /// </summary>
    public static InteractIcon GetInteractIcon()
    {
        _interactIconCache.RemoveAll(icon => icon.IsDestroyed);
        if (_interactIconCache.Find(icon => !icon.Shown) is not { } free)
        {
            string address = QFResManager.Inst.CommonAssetPath(InteractIconTemplate);
            free = QFResManager.Inst.GlobalResLoader.Instantiate(address, Vector3.Zero)!.GetOrAddComponent<InteractIcon>();
            _interactIconCache.Add(free);
        }

        return free;
    }

    public static void ReleaseInteractIcon(InteractIcon? interactIcon)
    {
        if (interactIcon is { IsDestroyed: false })
        {
            interactIcon.Hide();
        }
    }

    public static SkeletonView GetGarbage()
    {
        if (_garbageAnimationCache is not { IsDestroyed: false })
        {
            var heap = new SceneObject(GarbageTag) { Tag = GarbageTag, Active = false };
            heap.AddComponent(new BoxCollider { Size = GarbageTapSize, Offset = new Vector2(0, GarbageTapSize.Y / 4) });
            heap.AddComponent(new SortingGroup { SortingOrder = 1 });
            _garbageAnimationCache = SkeletonView.AddTo(heap, QFResManager.Inst.CommonSkeletonDataAsset(GarbageSkeleton)!);
            _garbageAnimationCache.Animator.DefaultMix = 0;
        }

        return _garbageAnimationCache;
    }

    /// <param name="onComplete">Runs only after an animated hiding.</param>
    public static void HideGarbage(bool immediately, Action? onComplete)
    {
        if (_garbageAnimationCache is not { IsDestroyed: false } heap)
        {
            return;
        }

        if (immediately)
        {
            PutAway(heap);
        }
        else
        {
            Sweep(heap, onComplete).Forget();
        }
    }

    /// <summary>Where a point of the world lies on the UI stage.</summary>
    internal static Vector2 ToStage(Vector2 world) => UiStage.FlipY(Camera.Main!.WorldToScreen(world)) / UiStage.Scale;

    private static async Task Sweep(SkeletonView heap, Action? onComplete)
    {
        var sweep = heap.Play("3touch", loop: false);

        // The heap may be wanted on another table before it is gone from this one.
        await Wait.Until(() => sweep.IsComplete || heap.Animator.Current() != sweep, heap.Lifetime);
        // When LobbyGarbage.Show has started another animation meanwhile, the heap already lies at
        // its new place, and putting it away would remove it from there.
        if (heap.Animator.Current() == sweep)
        {
            PutAway(heap);
        }

        // Runs in both cases, so the table that lost the heap can bring back its ornament.
        onComplete?.Invoke();
    }

    private static void PutAway(SkeletonView heap)
    {
        heap.SceneObject.Active = false;
        heap.SceneObject.SetParent(null, keepWorld: false);
    }

    /// <summary>
    /// Returns the unused lines or, once all are used, takes the oldest back out of the used list.
    /// The limit shrinks with that list: 12 used lines give back 4, since the fifth would need 4
    /// &lt; 8 / 2; from 14 on it is the full 5. A single used line gives none, and ShowConversation
    /// then shows nothing.
    /// </summary>
    private static List<Localization_ConversationProperty> FreshLines()
    {
        var lines = Localization_ConversationProperty.ReadList().Except(UsedConversationCache).ToList();
        if (lines.Count == 0)
        {
            while (lines.Count < Math.Min(MostRecycledLines, UsedConversationCache.Count / 2))
            {
                lines.Add(UsedConversationCache[0]);
                UsedConversationCache.RemoveAt(0);
            }
        }

        return lines;
    }

    private static void CheckConversations()
    {
        CurrentConversations.ForEach(static conversation => conversation.Update());
        CurrentConversations.RemoveAll(static conversation => conversation.State == ConversationStates.Hidden);
    }
}
