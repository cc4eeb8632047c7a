namespace Afterwar;

/// <summary>The hero's health reached zero; the killer is the enemy he fought, or none.</summary>
public readonly record struct Died(DeathCause Cause, string Killer);
