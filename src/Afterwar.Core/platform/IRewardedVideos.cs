namespace Afterwar.Platform;

/// <summary>
/// The advertising service's rewarded videos, as far as the game uses them. When the player has watched a video
/// to its end, the service calls <see cref="MobileAds1.Rewarded"/>.
/// </summary>
public interface IRewardedVideos
{
    bool IsAvailable { get; }

    /// <summary>Starts loading a video; it becomes available some time later, or never.</summary>
    void Load();

    /// <summary>Plays the loaded video.</summary>
    void Show();
}
