namespace Afterwar;

/// <summary>A search was paid for and its time has passed; what it turned up comes after.</summary>
public readonly record struct SearchFinished;
