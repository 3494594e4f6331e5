namespace Frytide.Game.Net;

/// <summary>
/// Shows the round-trip time to the match server in a corner while this device is connected: during a level at the bottom right,
/// since the level's top bar there holds the guest counter and the pause button; elsewhere at the top right, below the lobby's
/// currency bars when they are shown, so that it covers neither the gems nor the button beside them, and left of the hub's column
/// of buttons, whose first one stands right under the bars.
/// </summary>
public sealed class PingDisplay : Component
{
    private const float Margin = 12;
    private const float TextSize = 22;

    /// <summary>The dark brown of the game's own lettering.</summary>
    private static readonly Color Outline = Color.Parse("#5a2a22");

    private int _shownMilliseconds = -1;
    private TextLayout? _row;

    public Color Color
    {
        get;
        set
        {
            field = value;
            _row = null;
        }
    } = Color.White;

    protected override void OnEnable() => FrameDrawing.AddOverlay(Draw, int.MaxValue - 1);

    protected override void OnDisable() => FrameDrawing.RemoveOverlay(Draw);

    private void Draw(Painter painter)
    {
        if (GetComponent<NetSession>() is not { IsConnected: true } session)
        {
            return;
        }

        int milliseconds = session.Client!.RoundTripMilliseconds;
        if (milliseconds != _shownMilliseconds || _row == null)
        {
            _shownMilliseconds = milliseconds;
            string text = session.IsHost ? "Host" : $"RTT: {milliseconds} ms";
            _row = TextLayout.Of(text, new TextStyle { Size = TextSize, Color = Color }.Outlined(Outline));
        }

        painter.DrawText(_row, Corner(_row.Size));
    }

    /// <summary>Where a row of this size goes.</summary>
    internal static Vector2 Corner(Vector2 size)
    {
        float x = Screen.Width - size.X - Margin;
        if (GamePlay.CurrentGamePlay is { IsGameOver: false })
        {
            return new Vector2(x, Screen.Height - size.Y - Margin);
        }

        float top = 0;
        if (UIKit.Inst.Find<UI_GameTitle>() is { Visible: true } title && title.View.RightTop is { Visible: true } bars)
        {
            // Bars slid away above the screen take the row no higher than its top edge.
            top = Math.Max(0, bars.LocalToScreen(new Vector2(bars.Width, bars.Height)).Y);
        }

        if (UIKit.Inst.Find<UI_Main>() is { Visible: true } hub && hub.View.RightList is { Visible: true } column)
        {
            // A column slid away to the right leaves the corner free again.
            x = Math.Min(x, column.LocalToScreen().X - size.X - Margin);
        }

        return new Vector2(x, top + Margin);
    }
}
