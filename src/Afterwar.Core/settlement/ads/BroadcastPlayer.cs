namespace Afterwar;

/// <summary>
/// Runs the rewarded videos on the frames' real time (the game's own time stands still while one plays) and shows
/// our broadcasts on their screen: the picture, the caption of the moment, the time left to the reward, the jingle.
/// </summary>
public class BroadcastPlayer : Component
{
    public Element screen;
    public Text channel, title, caption, countdown;
    public Image picture;
    public Panel bar;
    public int barWidth;
    public Button close;
    public AudioSource jingle;

    Broadcast shown;
    bool endShown;
    ResourceRequest<AudioClip> jingleClip;

    public override void Start() => jingleClip = Services.Resources?.LoadClipAsync(BroadcastJingle.Path);

    public override void Update()
    {
        MobileAds1.Instance.Tick(Time.unscaledDeltaTime);
        var videos = MobileAds1.Instance.Broadcasts;
        var playing = videos is { State: BroadcastVideos.Stage.Playing or BroadcastVideos.Stage.EndCard } ? videos.Current : null;
        if (playing != shown) Begin(playing);
        if (playing == null) return;

        bool ended = videos.State == BroadcastVideos.Stage.EndCard;
        float elapsed = Math.Min(videos.Elapsed, playing.seconds);
        caption.text = ended ? Texts.Get("broadcastThanks") : playing.CaptionAt(elapsed);
        bar.Width = (int)(barWidth * elapsed / playing.seconds);
        countdown.text = ended ? "" : Texts.Get("broadcastRewardIn", ("seconds", (int)MathF.Ceiling(playing.seconds - elapsed)));
        if (ended != endShown)
        {
            endShown = ended;
            close.Label.text = ended ? Texts.Get("broadcastClose") : Texts.Get("broadcastCloseEarly");
            close.NormalColor = ended ? Theme.BroadcastClose : Theme.BroadcastCloseEarly;
        }
    }

    /// <summary>The close button: before the end no reward comes.</summary>
    public void Close() => MobileAds1.Instance.Broadcasts?.Close();

    void Begin(Broadcast broadcast)
    {
        shown = broadcast;
        endShown = false;
        screen.SetActive(broadcast != null);
        if (broadcast == null)
        {
            jingle.Stop();
            return;
        }
        channel.text = Texts.Get("broadcastChannel");
        title.text = broadcast.Title;
        picture.sprite = broadcast.Picture;
        close.Label.text = Texts.Get("broadcastCloseEarly");
        close.NormalColor = Theme.BroadcastCloseEarly;
        // The game's sounds are silent while it plays; the broadcast's own jingle keeps the player's sound volume.
        if (jingleClip is not { isDone: true, Asset: { } clip }) return;
        jingle.clip = clip;
        jingle.Volume = SoundManager.soundVolume;
        jingle.Mute = MobileAds1.Instance.PlayerMutedSound;
        jingle.Play();
    }
}
