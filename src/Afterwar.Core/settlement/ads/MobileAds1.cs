namespace Afterwar;

/// <summary>
/// The game's one link to the rewarded videos: keeps one loaded (a check every second), shows one when the player
/// asks for it, holds the game's time and sound while it plays, and hands out its reward by kind once the service
/// says it was earned. A video that is not ready only starts loading one.
/// </summary>
public sealed class MobileAds1
{
    public const string AdsBoxReward = "adsbox";
    /// <summary>The reward of the death screen's rescue.</summary>
    public const string ReviveReward = "revive";
    /// <summary>The service's own name for the impressions it reports a second time.</summary>
    public const string ServiceImpressionEvent = "broadcast_impression";

    public static MobileAds1 Instance = new();

    public IRewardedVideos videos;

    /// <summary>The kind of reward the video asked for last pays out.</summary>
    public string _name = "";

    /// <summary>The machine whose watch button asked for the video, while it is open.</summary>
    public AdsBox adsBox;

    static IAnalytics Analytics => Engine.Current?.Services.Analytics;

    float sinceCheck;
    bool holding;
    float heldTimeScale = 1f;
    bool heldMuteSound, heldMuteMusic;

    public MobileAds1() => videos = new BroadcastVideos(this);

    public MobileAds1(IRewardedVideos videos) => this.videos = videos;

    internal static void Reset() => Instance = new();

    /// <summary>Whether the player had the game's sounds off before the video silenced them.</summary>
    public bool PlayerMutedSound => holding ? heldMuteSound : SoundManager.muteSound;

    /// <summary>Our own broadcasts, when they are the service in use.</summary>
    public BroadcastVideos Broadcasts => videos as BroadcastVideos;

    /// <summary>A frame of real time: every second a video that is not ready is asked for.</summary>
    public void Tick(float realSeconds)
    {
        sinceCheck += realSeconds;
        if (sinceCheck >= 1f)
        {
            sinceCheck = 0;
            if (!videos.IsAvailable) videos.Load();
        }
        videos.Tick(realSeconds);
    }

    public bool Show_RewardVideo() => Show_RewardVideo("");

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

    /// <summary>The video opened: the game's time stands still and its sound is silent until it closes.</summary>
    public void Opened()
    {
        if (holding) return;
        holding = true;
        heldTimeScale = Time.timeScale;
        Time.timeScale = 0;
        (heldMuteSound, heldMuteMusic) = (SoundManager.muteSound, SoundManager.muteMusic);
        SoundManager.MuteSound(true);
        SoundManager.MuteMusic(true);
    }

    public void Closed()
    {
        GiveBack();
        _name = "";
        videos.Load();
    }

    public void ShowFailed()
    {
        Analytics?.Report("ad_show_failed");
        Closed();
    }

    /// <summary>Nothing came: the check of every second asks again.</summary>
    public void LoadFailed() => Analytics?.Report("ad_load_failed");

    /// <summary>The service's word that the video was watched to its end.</summary>
    public void Rewarded()
    {
        string kind = _name;
        _name = "";
        var screen = MainScreen.instance;
        if (kind == AdsBoxReward && adsBox) adsBox.Drop();
        else if (kind == ReviveReward && screen && screen.loseTab) screen.loseTab.Revive();
        videos.Load();
    }

    public void Impression(IReadOnlyDictionary<string, string> fields)
    {
        Analytics?.Report("ad_impression", fields);
        Analytics?.Report(ServiceImpressionEvent, fields);
    }

    /// <summary>Time and sound as they were before the video, whatever the player had them at.</summary>
    void GiveBack()
    {
        if (!holding) return;
        holding = false;
        Time.timeScale = heldTimeScale;
        SoundManager.MuteSound(heldMuteSound);
        SoundManager.MuteMusic(heldMuteMusic);
    }
}
