/*
 * Runs one speech bubble through a small state machine. Show makes it visible and starts the fade
 * in; after that, Update has to be called each frame to move the fades and the countdown on and to
 * keep the bubble over the guest's head. Once hidden, the object has dropped its guest and bubble,
 * so another line takes a new object.
 */
namespace Frytide.Game.Lobby.People;

/// <summary>How far a speech bubble has come.</summary>
public enum ConversationStates
{
    NotStart,
    ShowAnimation,
    Showing,
    HideAnimation,
    Hidden,
}

/// <summary>One line that a guest says, faded in and out over the guest's head.</summary>
public sealed class LobbyConversation
{
    /// <summary>
    /// Alpha per second: at 2, a full fade takes half a second.
    /// </summary>
    private const float FadePerSecond = 2;

    private static readonly Vector2 AnchorOffset = new(0, -0.5f);

    private LobbyCustomer? _lobbyCustomer;
    private UiComponent? _speechBubble;
    private float _showTime;

    public LobbyConversation(LobbyCustomer customer, UiComponent bubble, string text)
    {
        (_lobbyCustomer, _speechBubble) = (customer, bubble);
        bubble.GetChild("text")?.Text = text;
    }

    public ConversationStates State { get; private set; }

    public void Show(float showTime)
    {
        _showTime = showTime;
        _speechBubble?.Alpha = 0;
        _speechBubble?.Visible = true;
        State = ConversationStates.ShowAnimation;
    }

    public void Hide(bool immediately = true)
    {
        // This way only marks the bubble for fading; Update does the fade and then calls Hide
        // again with the default argument to finish.
        if (!immediately)
        {
            State = ConversationStates.HideAnimation;
            return;
        }

        _speechBubble?.Alpha = 0;
        _speechBubble?.Visible = false;
        (_lobbyCustomer, _speechBubble, State) = (null, null, ConversationStates.Hidden);
    }

    public void Update()
    {
        if (_speechBubble is not { } bubble || State == ConversationStates.NotStart)
        {
            return;
        }

        FollowCustomer(bubble);
        switch (State)
        {
            case ConversationStates.ShowAnimation:
                CaseShowAnimation(bubble);
                break;
            case ConversationStates.Showing:
                CaseShowing();
                break;
            case ConversationStates.HideAnimation:
                CaseHideAnimation(bubble);
                break;
        }
    }

    private void FollowCustomer(UiComponent bubble)
    {
        // A guest already destroyed leaves the bubble where it last was, and the fades still run
        // to their end.
        if (_lobbyCustomer is { IsDestroyed: false } guest)
        {
            bubble.Position = LobbyCustomersController.ToStage(guest.SceneObject.Position.XY() + guest.HeadPointOffset + AnchorOffset);
        }
    }

    private void CaseShowAnimation(UiComponent bubble)
    {
        bubble.Alpha = Math.Min(1, bubble.Alpha + (FadePerSecond * Time.Delta));
        State = bubble.Alpha >= 1 ? ConversationStates.Showing : State;
    }

    private void CaseShowing()
    {
        // The time given to Show counts from the end of the fade in, so 5 seconds of showing keep
        // the bubble on screen for about 6.
        _showTime -= Time.Delta;
        State = _showTime <= 0 ? ConversationStates.HideAnimation : State;
    }

    private void CaseHideAnimation(UiComponent bubble)
    {
        bubble.Alpha = Math.Max(0, bubble.Alpha - (FadePerSecond * Time.Delta));
        if (bubble.Alpha <= 0)
        {
            Hide();
        }
    }
}
