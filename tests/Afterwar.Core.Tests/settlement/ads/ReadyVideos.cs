namespace Afterwar.Tests.Settlement;

/// <summary>Rewarded videos that are always ready; it counts what the game asked of it.</summary>
sealed class ReadyVideos : IRewardedVideos
{
    public int Shown { get; private set; }
    public int Loads { get; private set; }

    public bool IsAvailable => true;

    public void Load() => Loads++;

    public void Show() => Shown++;
}
