namespace Afterwar;

/// <summary>
/// The broadcast's screen, over everything while a broadcast plays: the old set with its channel's name, the
/// picture, the programme's title and the caption of the moment, the bar of time to the reward and the close
/// button (which, before the end, says it pays nothing).
/// </summary>
public static class BroadcastScreen
{
    public const int PictureWidth = 640;
    public const int PictureHeight = PictureWidth * BroadcastPictures.Height / BroadcastPictures.Width;

    /// <summary>
    /// The screen on <paramref name="root"/> (the playing screen's root), hidden, and the player that runs the
    /// broadcasts; while it shows, <paramref name="menuButton"/> rests, so Esc closes the broadcast rather than opening the menu.
    /// </summary>
    public static BroadcastPlayer Build(Element root, Button menuButton)
    {
        var veil = root.Add(new Panel("Broadcast") { Background = Theme.BroadcastVeil });
        veil.SetActive(false);
        if (menuButton) veil.AddComponent<DisableButton>().button = menuButton;
        var set = veil.Add(new Stack("Broadcast set", Orientation.Vertical, 8)
        {
            HorizontalAlignment = Align.Center,
            VerticalAlignment = Align.Center,
            Background = Theme.BroadcastSet,
            Padding = new Thickness(18, 12),
            Width = PictureWidth + 36,
        });
        var player = new GameObject("Broadcast player").AddComponent<BroadcastPlayer>();
        player.screen = veil;
        player.channel = set.Add(new Text("Channel", Texts.Get("broadcastChannel")) { FontSize = 16, Bold = true, Color = Theme.BroadcastChannel, Wrap = false });
        player.picture = set.Add(new Image("Broadcast picture") { Width = PictureWidth, Height = PictureHeight, PreserveAspect = false, HitTestVisible = false });
        player.title = set.Add(new Text("Broadcast title") { FontSize = 22, Bold = true, Color = Theme.BroadcastChannel, Alignment = TextAlign.Center, Wrap = false });
        player.caption = set.Add(new Text("Broadcast caption") { FontSize = 19, Color = Theme.BroadcastCaption, Alignment = TextAlign.Center, Height = 52 });
        var track = set.Add(new Panel("Broadcast bar") { Height = 8, Background = Theme.BroadcastBarTrack });
        player.bar = track.Add(new Panel("Broadcast bar fill") { Width = 0, HorizontalAlignment = Align.Start, Background = Theme.BroadcastBar });
        player.barWidth = PictureWidth;
        var row = set.Add(new Panel("Broadcast row") { Height = 44 });
        player.countdown = row.Add(new Text("Broadcast countdown") { FontSize = 17, Color = Theme.BodyText, VerticalAlignment = Align.Center, Wrap = false });
        player.close = row.Add(new Button("Broadcast close", Texts.Get("broadcastCloseEarly"))
        {
            Width = 260, Height = 40, HorizontalAlignment = Align.End, Hotkey = "Esc", NormalColor = Theme.BroadcastCloseEarly,
        });
        player.close.Label.FontSize = 17;
        player.close.onClick += player.Close;
        player.jingle = player.gameObject.AddComponent<AudioSource>();
        return player;
    }
}
