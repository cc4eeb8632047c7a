namespace Afterwar;

/// <summary>A need crossed a threshold the player must hear of; <paramref name="Health"/> is what it cost, where it cost any.</summary>
public readonly record struct NeedWarning(NeedWarningKind Kind, int Health = 0);
