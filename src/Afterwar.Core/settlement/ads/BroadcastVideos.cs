namespace Afterwar;

/// <summary>
/// The game's own rewarded videos: short broadcasts of the pre-war world, drawn and played by the game, nothing
/// fetched from anywhere. It answers like an advertising service: a load is ready <see cref="LoadSeconds"/> later,
/// a show opens on the next frame, the reward comes when the broadcast has run to its end and the close a moment
/// after it; closing early closes with no reward. Its clock is the frames' real time, handed in by <see cref="Tick"/>.
/// </summary>
public sealed class BroadcastVideos : IRewardedVideos
{
    public const float LoadSeconds = 4f;
    /// <summary>How long the end card stays after the reward before the broadcast closes by itself.</summary>
    public const float EndCardSeconds = 2f;

    public enum Stage { Idle, Loading, Ready, Opening, Playing, EndCard }

    readonly MobileAds1 ads;
    float loadLeft;
    int lastShown = -1;

    public BroadcastVideos(MobileAds1 ads) => this.ads = ads;

    public Stage State { get; private set; }

    /// <summary>The broadcast on screen, or null.</summary>
    public Broadcast Current { get; private set; }

    /// <summary>Seconds of <see cref="Current"/> already shown.</summary>
    public float Elapsed { get; private set; }

    public bool IsAvailable => State == Stage.Ready;

    public bool IsShowing => State is Stage.Opening or Stage.Playing or Stage.EndCard;

    public void Load()
    {
        if (State != Stage.Idle) return;
        State = Stage.Loading;
        loadLeft = LoadSeconds;
    }

    public void Show()
    {
        if (State != Stage.Ready)
        {
            ads.ShowFailed();
            return;
        }
        int pick = BroadcastReel.All.Count == 1 ? 0 : Matan.Rnd(0, BroadcastReel.All.Count - 1);
        // The same broadcast twice running is what players notice first: the draw skips the last one.
        if (lastShown >= 0 && pick >= lastShown) pick++;
        lastShown = pick % BroadcastReel.All.Count;
        Current = BroadcastReel.All[lastShown];
        Elapsed = 0;
        State = Stage.Opening;
    }

    /// <summary>The player's close: before the end it pays nothing.</summary>
    public void Close()
    {
        if (!IsShowing) return;
        Finish();
    }

    public void Tick(float realSeconds)
    {
        switch (State)
        {
            case Stage.Loading:
                loadLeft -= realSeconds;
                if (loadLeft <= 0) State = Stage.Ready;
                break;
            case Stage.Opening:
                State = Stage.Playing;
                ads.Opened();
                ads.Impression(new Dictionary<string, string>
                {
                    ["broadcast"] = Current.name,
                    ["seconds"] = Current.seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    ["placement"] = ads._name,
                });
                break;
            case Stage.Playing:
                Elapsed += realSeconds;
                if (Elapsed < Current.seconds) break;
                Elapsed = Current.seconds;
                State = Stage.EndCard;
                ads.Rewarded();
                break;
            case Stage.EndCard:
                Elapsed += realSeconds;
                if (Elapsed >= Current.seconds + EndCardSeconds) Finish();
                break;
        }
    }

    void Finish()
    {
        bool opened = State != Stage.Opening;
        State = Stage.Idle;
        Current = null;
        if (opened) ads.Closed();
        else ads.ShowFailed();
    }
}
