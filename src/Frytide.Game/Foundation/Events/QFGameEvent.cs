namespace Frytide.Game.Foundation.Events;

/// <summary>An event record that carries the id under which the bus dispatches it.</summary>
public abstract class QFGameEvent(string id) : QFObjectPoolItem
{
    public string id = id;
}
