/*
 * Runs the card draw as a chain in which each animation's end opens the next step. The cards are
 * shown face up, the button turns and shuffles them, a pick moves one card to the middle and turns
 * it over, and the same button then closes the window. The booster is fixed by the key passed in,
 * so the pick decides only which card shows it. Touch on cards and button is opened just for the
 * step that needs it.
 */
namespace Frytide.Game.Ui.Hub;

/// <summary>The card draw of a whole set of booster debris: eleven boosters turn face down and shuffle, and the card the player
/// picks shows the booster already drawn.</summary>
[UIWindow(Enter = WindowAnimType.None, Exit = WindowAnimType.None, IgnoreBack = true)]
public sealed class UI_DrawBooster : UIBase<View_DrawPropCards>
{
    public const string FirstDrawGuide = "guide_first_DrawBooster";

    private static readonly Vector2 DrawnPlace = new(960, 540);

    /// <summary>
    /// Filled once from the children, so its order stays put when Draw changes the child order of
    /// the picked card.
    /// </summary>
    private readonly List<View_PropCard> _cardList = [];
    private string _rewardKey = "";

    public override TitleShowStates TitleShowState => TitleShowStates.Hide;

    public IReadOnlyList<View_PropCard> Cards => _cardList;

    protected override void OnInit(IUIParams? p)
    {
        _rewardKey = p is StringParams key ? key.Key : "";
        View.tips.Scale = Vector2.Zero;
        View.tips.Touchable = false;
        View.btn.Title = Localization_UIProperty.Text("ShuffleTitle");
        View.btn.Touchable = false;
        for (var i = 0; i < View.cards.ChildCount; i++)
        {
            // Children of other types are passed over.
            if (View.cards.GetChildAt(i) is View_PropCard card)
            {
                _cardList.Add(card);
            }
        }
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        View.cards.show.Stop();
        View.cards.shuffle.Stop();
        var boosters = BoostsProperty.ReadList();
        for (var i = 0; i < _cardList.Count; i++)
        {
            var card = _cardList[i];
            card.t_front.Play();
            // With fewer boosters than cards, the remaining cards keep the face they have.
            if (i < boosters.Count)
            {
                ShowFace(card, boosters[i]);
            }

            card.front.effect.Alpha = 0;
            card.glow.Visible = false;
            // The handler is set here, but the card stays untouchable until OnShuffleComplete, so
            // no card can be picked while the faces are still known.
            card.Clicked.Set(Draw);
            card.Touchable = false;
        }

        View.cards.show.Play(OnShowComplete);
    }

    private static void ShowFace(View_PropCard card, BoostsProperty booster)
    {
        card.front.icon.Url = booster.Texture;
        card.front.title.Text = KitchenLocalizationProperty.Text(booster.dis_name_key);
    }

    private void OnShowComplete()
    {
        View.btn.Touchable = true;
        View.btn.Clicked.Set(Shuffle);
        CheckGuide();
    }

    /// <summary>
    /// Runs only while the game record does not hold this guide. Its first step points at the
    /// shuffle button, and OnShuffleComplete moves a running guide on a step once the cards can be
    /// picked.
    /// </summary>
    private void CheckGuide()
    {
        if (DBGameRecord.Model.GetGuide(FirstDrawGuide))
        {
            return;
        }

        var guides = GuideManager.Inst;
        // The guide centres its hole on the button, pivot and all, so the hole needs no offset of its own.
        var first = guides.CreatGuideStep(Localization_UIProperty.Text("guide_firstDrawBooster1"), View.btn, true, false);
        var wait = guides.CreateGuideWait();
        var last = guides.CreatGuideStepWithoutUiObject(Localization_UIProperty.Text("guide_firstDrawBooster2"));
        guides.StartGuide(FirstDrawGuide, true, [first, wait, wait, last], true);
        guides.ShowGuide();
    }

    private void Shuffle()
    {
        // Hidden and without a handler, the button cannot start a second shuffle; OnDrawComplete
        // brings it back with a new task.
        View.btn.Visible = false;
        View.btn.Clicked.Clear();
        // Shared by the callbacks of all cards: with eleven cards, the eleventh to finish its turn
        // brings this to 0 and starts the shuffle, whichever card that is.
        var left = _cardList.Count;
        foreach (var card in _cardList)
        {
            // The turn played backwards lays the card face down; Draw plays it forwards to show
            // the face again.
            card.t_turn.PlayReverse(onComplete: () =>
            {
                if (--left == 0)
                {
                    // The hook must be set before the shuffle plays, as the prompt appears at a
                    // point within it.
                    View.cards.shuffle.SetHook("tip", ShowTip);
                    View.cards.shuffle.Play(OnShuffleComplete);
                }
            });
        }
    }

    private void ShowTip()
    {
        View.tips.title.Text = Localization_UIProperty.Text("PickAGift");
        View.tips.TweenScale(Vector2.One, 0.4f).Ease(Ease.OutBack).Unscaled();
    }

    private void OnShuffleComplete()
    {
        if (GuideManager.Inst.GuideState)
        {
            GuideManager.Inst.OnNextStep();
        }

        _cardList.ForEach(card => card.Touchable = true);
    }

    private void Draw(UiEventArgs click)
    {
        View.tips.TweenScale(Vector2.Zero, 0.5f).Ease(Ease.OutQuad).Unscaled();
        // Locks every card at once, so a second tap cannot pick another while the first one moves.
        _cardList.ForEach(card => card.Touchable = false);
        if (click.Sender is not View_PropCard card || PropDataManager.GetInstance().GetProp(_rewardKey) is not { } booster)
        {
            return;
        }

        // The face is changed while the card still lies face down, so the swap is not seen.
        ShowFace(card, booster);
        View.cards.SetChildIndex(card, 100);
        card.glow.Visible = true;
        card.TweenRotation(0, 0.5f).Unscaled();
        card.TweenScale(new Vector2(1.05f), 0.5f).Unscaled();
        // The target is converted from the window's space through the root into that of the card
        // holder, and half the card's size is taken off to centre it: in a shared space, a card of
        // 200 by 300 would go to (860, 390). The turn starts only when the move has ended.
        card.TweenMove(View.cards.RootToLocal(View.LocalToRoot(DrawnPlace)) - (card.Size / 2), 0.3f).Ease(Ease.OutQuad).Unscaled()
            .OnComplete(() => card.t_turn.Play(() => Reveal(card)));
        QFGameAnalytics.Inst.TrackCompoundBoost(_rewardKey);
    }

    private void Reveal(View_PropCard card)
    {
        var effect = card.front.effect;
        effect.Scale = Vector2.Zero;
        effect.TweenScale(new Vector2(3), 0.5f).Ease(Ease.OutBounce).Unscaled();
        effect.TweenAlpha(1, 0.5f).Ease(Ease.OutBounce).Unscaled();
        // The button appears after 0.3 seconds, while the effect still grows for a moment longer.
        card.TweenScale(new Vector2(1.2f), 0.3f).Ease(Ease.OutBounce).Unscaled().OnComplete(OnDrawComplete);
    }

    private void OnDrawComplete()
    {
        var button = View.btn;
        button.Visible = true;
        button.Alpha = 1;
        button.Touchable = true;
        button.Title = Localization_UIProperty.Text("Receive");
        // Set puts closing in place of an earlier handler; the window that opened the draw goes on
        // from its close event.
        button.Clicked.Set(CloseMySelf);
        button.Scale = Vector2.Zero;
        button.TweenScale(Vector2.One, 0.4f).Ease(Ease.OutBack).Unscaled();
    }
}
