namespace Afterwar;

/// <summary>The popup service of the playing scene.</summary>
public class Messager : Component
{
}
