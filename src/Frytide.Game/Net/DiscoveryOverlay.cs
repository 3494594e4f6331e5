using System.Globalization;

namespace Frytide.Game.Net;

/// <summary>
/// Lists the servers that the local-network search has found, in a corner, while a search runs and the multiplayer menu, which offers
/// them, is the screen on top. The search also runs again behind other screens after a connection is lost, and the list is no
/// business of theirs.
/// </summary>
public sealed class DiscoveryOverlay : Component
{
    private const float Margin = 12;
    private const float TextSize = 20;
    private const float RowHeight = 26;

    /// <summary>The dark brown of the game's own lettering.</summary>
    private static readonly Color Outline = Color.Parse("#5a2a22");

    private readonly List<TextLayout> _rows = [];
    private int _shownCount = -1;

    protected override void OnEnable() => FrameDrawing.AddOverlay(Draw, int.MaxValue - 1);

    protected override void OnDisable() => FrameDrawing.RemoveOverlay(Draw);

    /// <summary>Whether the list is drawn now.</summary>
    internal bool IsShown => GetComponent<ServerFinder>() is { IsSearching: true }
        && UIKit.Inst.Find<UI_MultPlayerMenu>() is { } menu && UIKit.Inst.IsLastUI(menu);

    private void Draw(Painter painter)
    {
        if (!IsShown || GetComponent<LinkNetworkManager>() is not { } manager)
        {
            return;
        }

        var servers = manager.DiscoveredServers;
        if (servers.Count != _shownCount)
        {
            _shownCount = servers.Count;
            _rows.Clear();
            var style = new TextStyle { Size = TextSize, Color = Color.White }.Outlined(Outline);
            string found = string.Format(CultureInfo.InvariantCulture, Localization_UIProperty.Text("MPServersFound"), servers.Count);
            _rows.Add(TextLayout.Of(found, style));
            foreach (var server in servers)
            {
                _rows.Add(TextLayout.Of(server.Uri.ToString(), style));
            }
        }

        for (int i = 0; i < _rows.Count; i++)
        {
            painter.DrawText(_rows[i], new Vector2(Margin, Margin + (i * RowHeight)));
        }
    }
}
