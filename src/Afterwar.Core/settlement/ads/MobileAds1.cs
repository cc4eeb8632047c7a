namespace Afterwar;

/// <summary>
/// The game's one link to the rewarded videos: shows one when the player asks for it and hands out its reward by
/// kind once the service says it was earned. A video that is not ready only starts loading one.
/// </summary>
public sealed class MobileAds1
{
    /// <summary>The reward of the death screen's rescue.</summary>
    public const string ReviveReward = "revive";

    public static MobileAds1 Instance = new(new NoRewardedVideos());

    public IRewardedVideos videos;

    /// <summary>The kind of reward the video asked for last pays out.</summary>
    public string _name = "";

    public MobileAds1(IRewardedVideos videos) => this.videos = videos;

    internal static void Reset() => Instance = new(new NoRewardedVideos());

    /// <summary>False when no video was ready: one is being loaded and the player may ask again.</summary>
    public bool Show_RewardVideo(string name)
    {
        _name = name;
        if (!videos.IsAvailable)
        {
            videos.Load();
            return false;
        }
        videos.Show();
        return true;
    }

    /// <summary>The service's word that the video was watched to its end.</summary>
    public void Rewarded()
    {
        string kind = _name;
        _name = "";
        var screen = MainScreen.instance;
        if (kind == ReviveReward && screen && screen.loseTab) screen.loseTab.Revive();
        videos.Load();
    }
}
