namespace Afterwar.UI;

/// <summary>
/// Every colour of the interface, by what it colours: a dark, worn look of muted panels where the quality
/// colours of items are the accents. Screens name these and never mix colours of their own, so the look
/// changes here in one place. The quality table is the one source of an item quality's colour and its hex
/// form for rich text; the catalogue's palette and the item pictures both read it.
/// </summary>
public static class Theme
{
    /// <summary>How one item quality shows: its colour and the same as rich-text hex.</summary>
    public readonly record struct QualityStyle(Color color, string hex)
    {
        public QualityStyle(string hex) : this(Color.FromHex(hex), hex) { }
    }

    // Indexed by ItemQuality. The unique hex is in capitals: that is how texts already stored spell it.
    static readonly QualityStyle[] Qualities =
    {
        new("#7a9c65"),
        new("#37a49d"),
        new("#c1599e"),
        new("#ffd528"),
        new("#EB5028"),
    };

    // The same five for players who tell red from green poorly: apart in lightness and in hue for every common kind
    // of colour blindness (grey, sky blue, reddish purple, yellow, vermilion).
    static readonly QualityStyle[] ColourBlindQualities =
    {
        new("#b4b8ae"),
        new("#56b4e9"),
        new("#cc79a7"),
        new("#f0e442"),
        new("#d55e00"),
    };

    static QualityStyle[] palette = Qualities;

    /// <summary>The style of a quality in the palette in use; a value outside the five looks common.</summary>
    public static QualityStyle Quality(ItemQuality quality) =>
        palette[quality >= ItemQuality.Common && quality <= ItemQuality.Unique ? (int)quality : 0];

    /// <summary>Whether the colour-blind palette is in use (the described colours otherwise).</summary>
    public static bool ColourBlind => ReferenceEquals(palette, ColourBlindQualities);

    /// <summary>Grows with every change of palette: what drew quality colours draws them anew.</summary>
    public static int PaletteVersion { get; private set; }

    public static void UseColourBlindPalette(bool colourBlind)
    {
        var wanted = colourBlind ? ColourBlindQualities : Qualities;
        if (ReferenceEquals(palette, wanted)) return;
        palette = wanted;
        PaletteVersion++;
    }

    /// <summary>
    /// A colour of a text in the palette in use: a quality's described colour (texts written before, the journal's
    /// lines) shows as that quality's colour now; any other colour as it is.
    /// </summary>
    public static Color InPalette(Color color)
    {
        if (!ColourBlind) return color;
        for (int q = 0; q < Qualities.Length; q++)
            if (Near(Qualities[q].color, color)) return ColourBlindQualities[q].color.WithAlpha(color.a);
        return color;
    }

    static bool Near(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b) < 0.01f;

    /// <summary>The hex of the legacy "special" quality code, which no item carries any more.</summary>
    public const string SpecialHex = "#A2FF00";

    /// <summary>Item pictures are shown as drawn: their quality is already in their frame and glow.</summary>
    public static readonly Color ItemPicture = Color.white;

    // The radio's charge and the battery gauge: well charged, half spent, nearly flat.
    public static readonly Color RadioCharged = Rgb(90, 150, 140);
    public static readonly Color BatteryCharged = Rgb(151, 207, 193);
    public static readonly Color GaugeHalf = Rgb(120, 100, 20);
    public static readonly Color GaugeLow = Rgb(110, 30, 30);

    // The radio tab: the receiver's display, its words and its two waves, the "on air" mark, the stars of the
    // rate request, and the two faction colours too dark for a bar on the dark cards.
    public static readonly Color RadioDisplay = new(0.06f, 0.08f, 0.07f, 0.95f);
    public static readonly Color RadioText = new(0.62f, 0.86f, 0.66f);
    public static readonly Color RadioWave = new(0.45f, 0.78f, 0.55f);
    public static readonly Color RadioStray = new(0.5f, 0.52f, 0.48f);
    public static readonly Color OnAir = new(0.74f, 0.2f, 0.16f);
    public static readonly Color StarLit = new(1f, 0.84f, 0.16f);
    public static readonly Color StarDim = new(0.3f, 0.28f, 0.24f);
    public static readonly Color FactionNnato = new(0.35f, 0.45f, 0.85f);
    public static readonly Color FactionNcr = new(0.3f, 0.65f, 0.3f);

    // Cells.
    public static readonly Color BoxCell = Rgb(77, 180, 200);
    public static readonly Color LockedCell = new(1f, 1f, 1f, 0.2f);
    public static readonly Color CellWell = new(0.08f, 0.08f, 0.07f, 0.86f);
    public static readonly Color WornFrame = new(0.2f, 0.2f, 0.18f);
    /// <summary>Cells of the storage box and of the safe beyond their level.</summary>
    public static readonly Color LockedBoxCell = new(0.25f, 0.38f, 0.41f, 0.75f);
    public static readonly Color LockedSafeCell = new(0.44f, 0.44f, 0.25f, 0.75f);

    // Surfaces, from the back to the front.
    public static readonly Color ScreenBackground = new(0.09f, 0.09f, 0.08f);
    public static readonly Color MainArea = new(0.13f, 0.13f, 0.11f);
    public static readonly Color InventoryPanel = new(0.13f, 0.13f, 0.12f);
    public static readonly Color StatusStrip = new(0.14f, 0.14f, 0.12f);
    public static readonly Color MeterTrack = new(0.09f, 0.09f, 0.08f);
    public static readonly Color StartMenu = new(0.045f, 0.04f, 0.035f, 0.84f);
    /// <summary>The dusk behind the start screen while its picture is still being drawn.</summary>
    public static readonly Color StartDusk = new(0.16f, 0.11f, 0.13f);
    public static readonly Color DeathVeil = new(0.06f, 0.05f, 0.05f, 0.94f);
    public static readonly Color PopupFrame = new(0.36f, 0.29f, 0.17f);
    public static readonly Color PopupBody = new(0.18f, 0.17f, 0.15f);

    /// <summary>The upgrade panel under a home store's cells.</summary>
    public static readonly Color UpgradePanel = new(0.1f, 0.1f, 0.09f, 0.9f);

    // Rules under titles.
    public static readonly Color StartRule = new(0.55f, 0.36f, 0.2f, 0.7f);
    public static readonly Color PopupRule = new(0.55f, 0.42f, 0.22f);

    // Buttons.
    public static readonly Color Tab = new(0.2f, 0.21f, 0.18f);
    public static readonly Color PressedTab = new(0.42f, 0.36f, 0.22f);
    public static readonly Color ChosenLanguage = new(0.52f, 0.30f, 0.16f);
    public static readonly Color OtherLanguage = new(0.17f, 0.165f, 0.155f);
    public static readonly Color StartButton = new(0.36f, 0.19f, 0.11f);
    public static readonly Color StartLabel = new(0.95f, 0.88f, 0.74f);
    public static readonly Color FlashRed = new(1f, 0f, 0f, 1f);
    public static readonly Color FlashGrey = new(0.4433962f, 0.4329388f, 0.4329388f, 1f);

    // Type.
    public static readonly Color Title = new(0.90f, 0.85f, 0.73f);
    public static readonly Color Subtitle = new(0.80f, 0.58f, 0.33f);
    public static readonly Color Heading = new(0.93f, 0.76f, 0.42f);
    public static readonly Color BodyText = new(0.78f, 0.76f, 0.70f);
    public static readonly Color PopupText = new(0.9f, 0.88f, 0.82f);
    public static readonly Color Label = new(0.66f, 0.64f, 0.57f);
    public static readonly Color Hint = new(0.55f, 0.53f, 0.49f);
    public static readonly Color Warning = new(0.93f, 0.56f, 0.38f);
    public static readonly Color ClosedTab = new(0.55f, 0.53f, 0.47f);
    public static readonly Color HeroName = new(0.93f, 0.88f, 0.76f);
    public static readonly Color KarmaTitle = new(0.62f, 0.6f, 0.52f);
    public static readonly Color Clock = new(0.86f, 0.84f, 0.78f);
    public static readonly Color Rubles = new(0.9f, 0.8f, 0.45f);
    public static readonly Color Caps = new(0.55f, 0.78f, 0.76f);
    public static readonly Color DeathTitle = new(0.85f, 0.22f, 0.18f);
    public static readonly Color MeterValue = new(0.88f, 0.86f, 0.8f);
    public static readonly Color WarningValue = new(1f, 0.42f, 0.3f);
    public static readonly Color SavedMark = new(0.6f, 0.72f, 0.52f);
    public static readonly Color NotSavedMark = new(0.86f, 0.46f, 0.32f);

    // The hero's bars.
    public static readonly Color Experience = new(0.85f, 0.68f, 0.3f);
    public static readonly Color Health = new(0.72f, 0.2f, 0.16f);
    public static readonly Color Energy = new(0.84f, 0.7f, 0.22f);
    public static readonly Color Vigor = new(0.36f, 0.6f, 0.55f);
    public static readonly Color Hunger = new(0.66f, 0.45f, 0.24f);
    public static readonly Color Thirst = new(0.27f, 0.5f, 0.72f);
    public static readonly Color Radiation = new(0.55f, 0.78f, 0.2f);
    public static readonly Color WarningBar = new(0.86f, 0.3f, 0.18f);

    // The map: the sector colour of each faction (tinted to the player's chosen opacity), the board under the
    // map picture, the places' cards and their signs, and the loading display of a trip.
    public static readonly Color SectorCommune = new(1f, 0.2f, 0f);
    public static readonly Color SectorUp = new(0f, 0.7f, 0.8f);
    public static readonly Color SectorNnato = new(0f, 0f, 0.5f);
    public static readonly Color SectorNcr = new(0f, 0.5f, 0f);
    public static readonly Color SectorSin = new(1f, 0f, 0.8f);
    /// <summary>A sector nobody has been drawn for yet (the home, the power plant): see-through.</summary>
    public static readonly Color UndrawnSector = new(0f, 0f, 0f, 0f);
    public static readonly Color MapFrame = new(0.07f, 0.075f, 0.07f);
    public static readonly Color MapGround = new(0.2f, 0.21f, 0.17f);
    public static readonly Color MapSidePanel = new(0.1f, 0.1f, 0.09f);
    public static readonly Color PlaceCard = new(0.06f, 0.06f, 0.05f, 0.82f);
    public static readonly Color PlaceName = new(0.92f, 0.88f, 0.78f);
    public static readonly Color PlaceMarker = new(0.93f, 0.76f, 0.42f);
    /// <summary>A place not found yet: a faint hollow mark, and the band of the line that tells a newcomer how places are found.</summary>
    public static readonly Color UnknownPlace = new(0.06f, 0.06f, 0.05f, 0.6f);
    public static readonly Color UnknownPlaceText = new(0.75f, 0.7f, 0.58f, 0.55f);
    public static readonly Color MapHintBand = new(0.06f, 0.06f, 0.05f, 0.86f);
    public static readonly Color HeroHere = new(0.78f, 0.6f, 0.22f);
    public static readonly Color HeroHereText = new(0.1f, 0.08f, 0.05f);
    public static readonly Color EmblemText = new(1f, 1f, 1f);
    public static readonly Color RadiationSign = new(0.62f, 0.78f, 0.16f);
    public static readonly Color DangerSign = new(0.86f, 0.46f, 0.12f);
    public static readonly Color SignText = new(0.08f, 0.07f, 0.05f);
    public static readonly Color TravelFill = new(0.78f, 0.6f, 0.22f);
    public static readonly Color TravelText = new(0.95f, 0.92f, 0.84f);
    public static readonly Color InfoButton = new(0.28f, 0.26f, 0.2f);
    public static readonly Color LoadingVeil = new(0.04f, 0.04f, 0.035f, 0.95f);
    public static readonly Color LoadingTrack = new(0.16f, 0.15f, 0.13f);
    public static readonly Color LoadingFill = new(0.78f, 0.6f, 0.22f);

    // The journal: its page and lines, the search bar, the enemy's card and the battle's controls.
    public static readonly Color JournalPage = new(0.16f, 0.15f, 0.13f, 0.94f);
    public static readonly Color JournalRule = new(0.45f, 0.36f, 0.2f, 0.8f);
    public static readonly Color NewestLine = new(0.93f, 0.9f, 0.81f);
    public static readonly Color OlderLine = new(0.6f, 0.58f, 0.52f);
    public static readonly Color SearchButton = new(0.3f, 0.26f, 0.16f);
    public static readonly Color SearchFill = new(0.86f, 0.7f, 0.34f);
    /// <summary>The line of an event's choice naming what it asks for: carried, or not in the backpack.</summary>
    public static readonly Color DemandHeld = new(0.6f, 0.72f, 0.52f);
    public static readonly Color DemandLacking = new(0.93f, 0.56f, 0.38f);
    public static readonly Color EnemyCard = new(0.11f, 0.1f, 0.09f, 0.96f);
    public static readonly Color EnemyFrame = new(0.2f, 0.19f, 0.17f);
    public static readonly Color SightingButton = new(0.26f, 0.25f, 0.18f);
    public static readonly Color BattleButton = new(0.38f, 0.15f, 0.1f);
    public static readonly Color BattleTitle = new(0.88f, 0.36f, 0.26f);
    public static readonly Color BattleVeil = new(0.05f, 0.04f, 0.04f, 0.72f);
    /// <summary>The battle's veil over the status strip: light, so health and energy stay easy to read while it takes the clicks.</summary>
    public static readonly Color BattleStatusVeil = new(0.05f, 0.04f, 0.04f, 0.18f);
    public static readonly Color AimPanel = new(0.08f, 0.075f, 0.065f, 0.97f);
    public static readonly Color AimCentre = new(0.7f, 0.22f, 0.16f, 0.45f);
    /// <summary>A slider whose filled part is not drawn: the aiming bar shows only its marker.</summary>
    public static readonly Color NoFill = new(0f, 0f, 0f, 0f);
    public static readonly Color AimMultiplier = new(0.95f, 0.8f, 0.42f);

    // The home and the sleep-out panels: the services' cards, their hold bars and prices, and the night's cover.
    public static readonly Color ServiceCard = new(0.16f, 0.15f, 0.13f, 0.94f);
    public static readonly Color ServiceButton = new(0.3f, 0.26f, 0.16f);
    public static readonly Color ServiceFill = new(0.86f, 0.7f, 0.34f);
    public static readonly Color NightVeil = new(0.02f, 0.025f, 0.05f, 0.96f);

    // The New Year parcel: its mark on the playing screen and the frame of its gift.
    public static readonly Color PresentMark = new(0.42f, 0.2f, 0.14f);

    // The trader: the frame of his portrait.
    public static readonly Color PortraitFrame = new(0.45f, 0.36f, 0.2f);

    // The skills and perks tab: every other skill's row, a perk on offer, and the dark words on a learned perk's mythic gold.
    public static readonly Color SkillRow = new(0.2f, 0.19f, 0.16f, 0.6f);
    public static readonly Color PerkOffer = new(0.24f, 0.22f, 0.17f);
    public static readonly Color LearnedPerkText = new(0.16f, 0.12f, 0.04f);

    // The item guide: an entry the player has not met yet, a dark frame round its dimmed shape.
    public static readonly Color UnknownEntry = new(0.17f, 0.17f, 0.15f);
    public static readonly Color UnknownItem = new(0.1f, 0.1f, 0.09f, 0.85f);

    // The creation screen: the fields' frames (lit while the keyboard is in one), the cards and portraits, the chosen ones.
    public static readonly Color CreationFrame = new(0.11f, 0.105f, 0.095f, 0.92f);
    public static readonly Color CreationFocusedFrame = new(0.2f, 0.17f, 0.11f, 0.96f);
    public static readonly Color CreationCard = new(0.18f, 0.175f, 0.16f);
    public static readonly Color CreationChosenCard = new(0.46f, 0.3f, 0.14f);
    public static readonly Color CreationChosenName = new(1f, 0.86f, 0.52f);
    public static readonly Color CreationCell = new(0.16f, 0.155f, 0.14f);
    public static readonly Color CreationChosen = new(0.93f, 0.68f, 0.26f);
    public static readonly Color CreationFocusedConfirm = new(0.56f, 0.29f, 0.14f);

    // The death screen: its choices' cards and buttons (a dim button is a way on the hero cannot pay for), the
    // frame round its picture and the refusals.
    public static readonly Color DeathPage = new(0.085f, 0.075f, 0.07f, 0.98f);
    public static readonly Color DeathCard = new(0.13f, 0.11f, 0.1f, 0.96f);
    public static readonly Color DeathChoice = new(0.42f, 0.16f, 0.12f);
    public static readonly Color DeathNewHero = new(0.26f, 0.25f, 0.2f);
    public static readonly Color DeathUnaffordable = new(0.2f, 0.17f, 0.16f);
    public static readonly Color DeathFrame = new(0.36f, 0.16f, 0.13f);
    public static readonly Color DeathRefusal = new(1f, 0.48f, 0.36f);

    // The start screen's language covers, its link and wipe buttons; the playing scene's loading screen and the
    // chat's corner.
    public static readonly Color LanguageCover = new(0.05f, 0.045f, 0.04f, 0.55f);
    public static readonly Color StartLink = new(0.2f, 0.19f, 0.17f);
    public static readonly Color StartDelete = new(0.34f, 0.12f, 0.1f);
    public static readonly Color LoadingScreen = new(0.035f, 0.033f, 0.03f);
    public static readonly Color LoadingSurface = new(0.45f, 0.43f, 0.4f, 0.5f);
    public static readonly Color LoadingCard = new(0.1f, 0.095f, 0.085f, 0.96f);
    public static readonly Color LoadingPlace = new(0.95f, 0.86f, 0.62f);
    public static readonly Color LoadingAdvice = new(0.86f, 0.83f, 0.75f);
    public static readonly Color LoadingLock = new(0f, 0f, 0f, 0f);
    public static readonly Color ChatArea = new(0.1f, 0.11f, 0.1f, 0.95f);
    public static readonly Color ChatButton = new(0.18f, 0.24f, 0.2f);
    public static readonly Color ChatWindow = new(0.09f, 0.095f, 0.085f);

    // The lock boxes: the box's card and its buttons, the lock's brass face, its dark pin channels with the lit band
    // a pin is set in, the pins (resting, highlighted, set) and the highlight round the pin in play.
    public static readonly Color LockBoxCard = new(0.14f, 0.13f, 0.11f, 0.96f);
    public static readonly Color LockGameCard = new(0.13f, 0.12f, 0.1f);
    public static readonly Color LockPickButton = new(0.3f, 0.26f, 0.16f);
    public static readonly Color LockForceButton = new(0.38f, 0.15f, 0.1f);
    public static readonly Color LockLeaveButton = new(0.26f, 0.25f, 0.18f);
    public static readonly Color LockFace = new(0.42f, 0.33f, 0.17f);
    public static readonly Color LockChannel = new(0.07f, 0.065f, 0.06f);
    public static readonly Color LockGate = new(0.86f, 0.7f, 0.34f, 0.4f);
    public static readonly Color LockPin = new(0.62f, 0.64f, 0.66f);
    public static readonly Color LockPinActive = new(1f, 0.93f, 0.78f);
    public static readonly Color LockPinSet = new(0.55f, 0.85f, 0.45f);
    public static readonly Color LockMark = new(1f, 0.82f, 0.4f, 0.9f);

    // The advertising machine's card and buttons; the broadcast's screen: the dark set round the picture, its
    // channel and caption, the bar of time to the reward and the close buttons.
    public static readonly Color AdsBoxCard = new(0.12f, 0.14f, 0.15f, 0.96f);
    public static readonly Color AdsBoxWatch = new(0.16f, 0.32f, 0.36f);
    public static readonly Color AdsBoxLeave = new(0.26f, 0.25f, 0.18f);
    public static readonly Color BroadcastVeil = new(0.02f, 0.02f, 0.025f, 0.97f);
    public static readonly Color BroadcastSet = new(0.2f, 0.16f, 0.12f);
    public static readonly Color BroadcastChannel = new(0.98f, 0.84f, 0.45f);
    public static readonly Color BroadcastCaption = new(0.96f, 0.95f, 0.9f);
    public static readonly Color BroadcastBar = new(0.95f, 0.72f, 0.25f);
    public static readonly Color BroadcastBarTrack = new(0.18f, 0.17f, 0.15f);
    public static readonly Color BroadcastCloseEarly = new(0.3f, 0.16f, 0.13f);
    public static readonly Color BroadcastClose = new(0.2f, 0.32f, 0.2f);

    static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
