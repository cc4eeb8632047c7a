namespace Afterwar;

/// <summary>What a run of the game is started with, besides its services.</summary>
public sealed record GameOptions
{
    /// <summary>"RUS" or "ENG", kept as the player's language; null keeps the stored one.</summary>
    public string Language { get; init; }
    /// <summary>The seed of the run's rolls when the services bring no random source; null picks one.</summary>
    public int? Seed { get; init; }
    /// <summary>The scene opened first; null opens no scene.</summary>
    public string Scene { get; init; } = GameBoot.StartSceneName;
}
