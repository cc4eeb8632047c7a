namespace Afterwar;

/// <summary>What brought the hero down: an enemy in battle, or his needs and ailments.</summary>
public enum DeathCause
{
    Exhaustion,
    Battle,
}
