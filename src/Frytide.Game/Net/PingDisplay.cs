namespace Frytide.Game.Net;

// PENDING: shows the round-trip time of a match.
public class PingDisplay : Component
{
    public Color Color { get; set; } = Color.White;
}
