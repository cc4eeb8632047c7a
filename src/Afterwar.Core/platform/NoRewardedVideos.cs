namespace Afterwar.Platform;

/// <summary>The rewarded videos while no advertising service is joined to the game: none is ever ready.</summary>
public sealed class NoRewardedVideos : IRewardedVideos
{
    public bool IsAvailable => false;

    public void Load() { }

    public void Show() { }
}
