namespace Afterwar;

/// <summary>
/// Builds the map tab from the world's places: the map board on the left (its picture, the sectors, and a card
/// for every place at its spot), the controls on the right (where the hero is, zoom, turn, the sectors'
/// opacity and whose colour is whose), and the loading display of a trip over the whole playing screen.
/// </summary>
public static class MapScreen
{
    /// <summary>The drawn map the places lie on.</summary>
    public const string WorldPicture = "Map/World";

    public const int BoardWidth = 900;
    public const int BoardHeight = 560;
    public const float MinZoom = 0.6f;
    public const float MaxZoom = 2f;
    public const float TurnStep = 15f;
    /// <summary>One press of the opacity controls: 10 % as the player reads it.</summary>
    public const float IntensityStep = 0.05f;
    /// <summary>The travel bar fills in a second of holding (its value runs to 100, one step every 0.02 s).</summary>
    public const float TravelFillSpeed = 2f;

    const int SidePanelWidth = 280;
    const int CardWidth = 176;
    const int MarkerSize = 10;
    const int SectorWidth = 196;
    const int SectorHeight = 136;

    public static Map Build(World world, MainScreen screen)
    {
        var root = new Panel("MapScreen");
        root.SetActive(false);

        var view = root.Add(new Panel("MapView")
        {
            Margin = new Thickness(0, 0, SidePanelWidth + 12, 0),
            Background = Theme.MapFrame,
            ClipContent = true,
        });
        var board = view.Add(new Panel("MapBoard")
        {
            Width = BoardWidth,
            Height = BoardHeight,
            HorizontalAlignment = Align.Center,
            VerticalAlignment = Align.Center,
        });
        // The plain ground shows until the map is drawn; the picture, once there, covers it.
        board.Add(new Panel("Ground") { Background = Theme.MapGround, HitTestVisible = false });
        board.Add(new Panel("Picture") { BackgroundPicture = WorldPicture, HitTestVisible = false });
        var sectors = board.Add(new Panel("Sectors") { HitTestVisible = false });
        var places = board.Add(new Panel("Places") { HitTestVisible = false });

        var map = root.AddComponent<Map>();
        map.map = board;
        var loading = BuildLoadingDisplay(screen);
        for (int i = 0; i < world.locations.Count; i++)
        {
            var location = EngineObject.Instantiate(world.locations[i], places);
            location.map = map;
            location.loadDispl = loading;
            BuildPlace(location, sectors, Location.MinutesPerIndex * i);
            map.locationList.Add(location);
            map.sectorList.Add(location.sector);
        }
        map.LocationUp();

        BuildSidePanel(root, map, world.locations);
        root.SetActive(true);
        return map;
    }

    /// <summary>A place's card at its spot on the board, and its sector beneath all the cards.</summary>
    static void BuildPlace(Location location, Panel sectors, int travelMinutes)
    {
        int x = (int)MathF.Round(location.mapX * BoardWidth);
        int y = (int)MathF.Round(location.mapY * BoardHeight);

        var sectorImage = new Image(location.nameEng + " sector") { color = Theme.UndrawnSector, PreserveAspect = false, HitTestVisible = false };
        location.sector = sectors.Add(new Panel(location.nameEng + " sector area")
        {
            Width = SectorWidth,
            Height = SectorHeight,
            HorizontalAlignment = Align.Start,
            VerticalAlignment = Align.Start,
            Left = x - SectorWidth / 2,
            Top = y - SectorHeight / 2,
            HitTestVisible = false,
        });
        location.sectorImage = location.sector.Add(sectorImage);

        var place = (Panel)location.gameObject;
        place.Width = CardWidth;
        place.HorizontalAlignment = Align.Start;
        place.VerticalAlignment = Align.Start;
        place.Left = x - CardWidth / 2;
        place.Top = y - MarkerSize / 2;
        place.HitTestVisible = false;
        place.Add(new Panel("Marker")
        {
            Width = MarkerSize,
            Height = MarkerSize,
            HorizontalAlignment = Align.Center,
            VerticalAlignment = Align.Start,
            Background = Theme.PlaceMarker,
            HitTestVisible = false,
        });

        var card = place.Add(new Stack("Card", Orientation.Vertical, 3)
        {
            Margin = new Thickness(0, MarkerSize + 2, 0, 0),
            Padding = new Thickness(5, 3, 5, 4),
            Background = Theme.PlaceCard,
            VerticalAlignment = Align.Start,
        });
        location.nameText = card.Add(new Text("Name", location.names)
        {
            FontSize = 13,
            Bold = true,
            Color = Theme.PlaceName,
            Alignment = TextAlign.Center,
            Tooltip = Texts.Russian ? location.informationRus : location.informationEng,
        });

        var row = card.Add(new Panel("Row") { Height = 18 });
        var emblems = row.Add(new Panel("Emblems") { Width = 30, HorizontalAlignment = Align.Start, HitTestVisible = false });
        location.communeIcon = emblems.Add(Badge("COMMUNE", Texts.Get("mapEmblemCommune"), Theme.SectorCommune, Theme.EmblemText));
        location.upIcon = emblems.Add(Badge("UP", Texts.Get("mapEmblemUp"), Theme.SectorUp, Theme.EmblemText));
        location.nnatoIcon = emblems.Add(Badge("NNATO", Texts.Get("mapEmblemNnato"), Theme.SectorNnato, Theme.EmblemText));
        location.ncrIcon = emblems.Add(Badge("NCR", Texts.Get("mapEmblemNcr"), Theme.SectorNcr, Theme.EmblemText));
        foreach (var emblem in new[] { location.communeIcon, location.upIcon, location.nnatoIcon, location.ncrIcon })
            emblem.SetActive(false);

        var signs = row.Add(new Panel("Signs") { Width = 22, Left = 32, HorizontalAlignment = Align.Start });
        location.radiationIcon = signs.Add(Badge("Radiation", Texts.Get("mapRadiationSign"), Theme.RadiationSign, Theme.SignText));
        location.radiationIcon.Tooltip = Texts.Get("mapRadiationHint");
        location.dangerIcon = signs.Add(Badge("Danger", Texts.Get("mapDangerSign"), Theme.DangerSign, Theme.SignText));
        location.dangerIcon.Tooltip = Texts.Get("mapDangerHint");
        location.radiationIcon.SetActive(false);
        location.dangerIcon.SetActive(false);

        location.moveButton = row.Add(TravelBar(location, travelMinutes));
        location.playerHere = row.Add(Badge("Here", Texts.Get("mapHereBadge"), Theme.HeroHere, Theme.HeroHereText));
        location.playerHere.Width = 86;
        location.playerHere.Left = 57;
        location.playerHere.SetActive(false);

        var info = row.Add(new Button("Info", Texts.Get("mapInfo"))
        {
            Width = 20,
            HorizontalAlignment = Align.End,
            NormalColor = Theme.InfoButton,
            Tooltip = Texts.Get("mapInfoHint"),
        });
        info.Label.FontSize = 12;
        info.onClick += location.ShowInfo;
    }

    /// <summary>The hold-to-fill bar that sends the hero to the place, with the trip's length written on it.</summary>
    static Panel TravelBar(Location location, int minutes)
    {
        var holder = new Panel("Travel") { Width = 86, Left = 57, HorizontalAlignment = Align.Start };
        var slider = holder.Add(new Slider("Travel bar", 0, 100)
        {
            FillColor = Theme.TravelFill,
            Tooltip = Texts.Get("mapTravelHint", ("minutes", minutes), ("energy", Location.TravelEnergy)),
        });
        holder.Add(new Text("Travel label", Texts.Get("mapTravel", ("minutes", minutes)))
        {
            FontSize = 11,
            Color = Theme.TravelText,
            Alignment = TextAlign.Center,
            VerticalAlignment = Align.Center,
            HitTestVisible = false,
        });
        var hold = holder.AddComponent<SliderController>();
        hold.slider = slider;
        hold.speed = TravelFillSpeed;
        slider.onValueChanged += _ => location.ChangeCurrentLocation(slider);
        return holder;
    }

    static Panel Badge(string name, string text, Color background, Color textColour)
    {
        var badge = new Panel(name) { Background = background, HorizontalAlignment = Align.Stretch, HitTestVisible = true };
        badge.Add(new Text(name + " text", text)
        {
            FontSize = 11,
            Bold = true,
            Color = textColour,
            Alignment = TextAlign.Center,
            VerticalAlignment = Align.Center,
            HitTestVisible = false,
        });
        return badge;
    }

    static void BuildSidePanel(Panel root, Map map, List<Location> places)
    {
        // The controls scroll when a small window leaves them less height than they need.
        var scroll = root.Add(new ScrollView("MapControls scroll")
        {
            Width = SidePanelWidth,
            HorizontalAlignment = Align.End,
            Background = Theme.MapSidePanel,
        });
        var side = scroll.Add(new Stack("MapControls", Orientation.Vertical, 8) { Padding = new Thickness(14, 12, 14, 12) });
        // The frame shows its ground until the place's picture is drawn over it.
        var frame = side.Add(new Panel("Place picture frame") { Height = 120, Background = Theme.MapGround });
        var picture = frame.Add(new Panel("Place picture") { HitTestVisible = false });
        var image = picture.AddComponent<LocationImage>();
        image.logoLocation = picture;
        image.logoIconLoc = places.Take(image.logoIconLoc.Length).Select(place => Location.PictureFolder + place.look).ToArray();
        side.Add(Caption("Here title", Texts.Get("mapHereTitle")));
        map.currentLocationText = side.Add(new Text("Current location") { FontSize = 20, Bold = true, Color = Theme.Heading });

        side.Add(Caption("Zoom title", Texts.Get("mapZoom")));
        map.scaleMapSlider = side.Add(new Slider("Zoom", MinZoom, MaxZoom) { value = 1f, Height = 22 });
        map.scaleMapSlider.onValueChanged += _ => map.ChangeScale();

        side.Add(Caption("Turn title", Texts.Get("mapTurn")));
        var turn = side.Add(new Grid("Turn", 2, 6) { UniformColumns = true, Height = 34 });
        turn.Add(ControlButton("Turn left", Texts.Get("mapTurnLeft"), () => map.ChangeRotate(-TurnStep)));
        turn.Add(ControlButton("Turn right", Texts.Get("mapTurnRight"), () => map.ChangeRotate(TurnStep)));

        side.Add(Caption("Sectors title", Texts.Get("mapSectors")));
        var opacity = side.Add(new Grid("Sector opacity", 3, 6) { UniformColumns = true, Height = 34 });
        opacity.Add(ControlButton("Fainter", Texts.Get("mapSectorsFainter"), () => map.IntensitySector(-IntensityStep)));
        map.intensSectors = opacity.Add(new Text("Opacity")
        {
            FontSize = 20,
            Bold = true,
            Color = Theme.Title,
            Alignment = TextAlign.Center,
            VerticalAlignment = Align.Center,
        });
        opacity.Add(ControlButton("Stronger", Texts.Get("mapSectorsStronger"), () => map.IntensitySector(IntensityStep)));

        side.Add(Caption("Legend title", Texts.Get("mapLegend")));
        side.Add(LegendRow(Theme.SectorCommune, Texts.Get("mapFactionCommune")));
        side.Add(LegendRow(Theme.SectorUp, Texts.Get("mapFactionUp")));
        side.Add(LegendRow(Theme.SectorNnato, Texts.Get("mapFactionNnato")));
        side.Add(LegendRow(Theme.SectorNcr, Texts.Get("mapFactionNcr")));
        side.Add(LegendRow(Theme.SectorSin, Texts.Get("mapFactionSin")));

        side.Add(new Text("Hint", Texts.Get("mapHint")) { FontSize = 14, Color = Theme.Hint, Margin = new Thickness(0, 6, 0, 0) });
    }

    static Text Caption(string name, string text) => new(name, text) { FontSize = 14, Color = Theme.Label };

    static Button ControlButton(string name, string label, Action press)
    {
        var button = new Button(name, label) { NormalColor = Theme.Tab };
        button.Label.FontSize = 16;
        button.onClick += press;
        return button;
    }

    static Stack LegendRow(Color colour, string faction)
    {
        var row = new Stack("Legend " + faction, Orientation.Horizontal, 8) { Height = 18 };
        row.Add(new Panel("Swatch") { Width = 18, Height = 14, Background = colour, VerticalAlignment = Align.Center });
        row.Add(new Text("Faction", faction) { FontSize = 14, Color = Theme.BodyText, VerticalAlignment = Align.Center });
        return row;
    }

    /// <summary>One loading display for every trip, over the playing screen and under its popups.</summary>
    static Panel BuildLoadingDisplay(MainScreen screen)
    {
        var veil = new Panel("Travel loading") { Background = Theme.LoadingVeil };
        veil.SetActive(false);
        var column = veil.Add(new Stack("Travel column", Orientation.Vertical, 14)
        {
            Width = 520,
            HorizontalAlignment = Align.Center,
            VerticalAlignment = Align.Center,
        });
        column.Add(new Text("Travel title", Texts.Get("travelLoading")) { FontSize = 18, Color = Theme.Label, Alignment = TextAlign.Center });
        var name = column.Add(new Text("Travel place", "") { FontSize = 30, Bold = true, Color = Theme.Heading, Alignment = TextAlign.Center });
        var track = column.Add(new Panel("Travel track") { Height = 14, Background = Theme.LoadingTrack });
        var bar = track.Add(new Image("Travel fill") { color = Theme.LoadingFill, PreserveAspect = false, fillAmount = 0 });
        var display = veil.AddComponent<TravelDisplay>();
        display.placeName = name;
        display.bar = bar;
        veil.SetParent(screen.gameObject, screen.messager.gameObject.SiblingIndex);
        return veil;
    }
}
