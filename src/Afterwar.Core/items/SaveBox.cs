namespace Afterwar;

/// <summary>The home storage box.</summary>
public class SaveBox : Component
{
}
