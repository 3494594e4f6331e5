namespace Frytide.Game.Foundation.Events;

/// <summary>Marks the field of an event record that its Create sets to the server clock's milliseconds.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class QFStampedAttribute : Attribute;
