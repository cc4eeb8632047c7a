namespace Afterwar.Platform;

/// <summary>
/// The advertising service's rewarded videos, as far as the game uses them. The service answers through
/// <see cref="MobileAds1"/>: opened, closed, show failed, load failed, reward granted and each impression.
/// </summary>
public interface IRewardedVideos
{
    bool IsAvailable { get; }

    /// <summary>Starts loading a video; it becomes available some time later, or never.</summary>
    void Load();

    /// <summary>Plays the loaded video.</summary>
    void Show();

    /// <summary>One frame of real time passed (the game's own time may stand still while a video plays).</summary>
    void Tick(float realSeconds) { }
}
