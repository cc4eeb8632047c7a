namespace Afterwar;

/// <summary>The death panel, shown when health reaches zero.</summary>
public class LoseTab : Component
{
}
