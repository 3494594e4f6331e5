namespace Frytide.Game.Foundation.Events;

/// <summary>Marks a field of an event record that its Create leaves alone: the record keeps what the pool left in it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class QFNotInCreateAttribute : Attribute;
