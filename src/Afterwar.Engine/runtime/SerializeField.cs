namespace Afterwar.Platform;

/// <summary>Marks a non-public field as part of the object's stored JSON.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeField : Attribute { }
