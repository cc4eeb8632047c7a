namespace Afterwar.UI;

/// <summary>
/// One line of the key table: what it is for, the key it has until the player binds another, and the game pad's
/// buttons that do the same (none where the pad reaches it by moving between controls).
/// </summary>
public sealed record KeyBinding(string Id, string DefaultKey, params string[] PadButtons);
