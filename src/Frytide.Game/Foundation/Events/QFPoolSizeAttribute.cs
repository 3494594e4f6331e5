namespace Frytide.Game.Foundation.Events;

/// <summary>Declares how many records an event class starts its pool with.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class QFPoolSizeAttribute(int size) : Attribute
{
    private const int Smallest = 2;

    public int Size { get; } = Math.Max(size, Smallest);
}
