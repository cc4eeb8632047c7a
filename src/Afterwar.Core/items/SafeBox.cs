namespace Afterwar;

/// <summary>The home safe.</summary>
public class SafeBox : Component
{
}
