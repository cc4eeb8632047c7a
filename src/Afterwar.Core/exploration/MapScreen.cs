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

    /// <summary>The board keeps the drawn map's 4:3 shape.</summary>
    public const int BoardWidth = 768;
    public const int BoardHeight = 576;
    public const float MinZoom = 0.6f;
    public const float MaxZoom = 2f;
    public const float TurnStep = 15f;
    /// <summary>One press of the opacity controls: 10 % as the player reads it.</summary>
    public const float IntensityStep = 0.05f;
    /// <summary>The travel bar fills in a second of holding (its value runs to 100, one step every 0.02 s).</summary>
    public const float TravelFillSpeed = 2f;

    const int SidePanelWidth = 280;
    const int PinWidth = 28;
    const int PinHeight = 18;
    const int PinRim = 2;
    const int SectorSize = 44;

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
        // A window too small for the board scrolls it rather than squeezing it: a squeezed board would bend the
        // drawn map and move the markers off their spots and onto each other.
        var scroll = view.Add(new ScrollView("MapScroll") { ScrollY = 0.5f, Sideways = true });
        var board = scroll.Add(new Panel("MapBoard")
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
        var unknown = board.Add(new Panel("Unknown places") { HitTestVisible = false });
        var places = board.Add(new Panel("Places") { HitTestVisible = false });

        var map = root.AddComponent<Map>();
        map.map = board;
        var card = BuildSidePanel(root, map, world.locations, out var travelSlots);
        var loading = BuildLoadingDisplay(screen);
        for (int i = 0; i < world.locations.Count; i++)
        {
            var location = EngineObject.Instantiate(world.locations[i], places);
            location.map = map;
            location.loadDispl = loading;
            BuildPlace(location, sectors, card);
            map.unknownMarks.Add(UnknownMark(location, unknown));
            BuildTravelSlot(location, travelSlots, Location.MinutesPerIndex * i);
            map.locationList.Add(location);
            map.sectorList.Add(location.sector);
        }
        (map.newcomerHint, map.newcomerHintText) = NewcomerHint(view);
        map.LocationUp();
        root.SetActive(true);
        return map;
    }

    const int UnknownSize = 18;

    /// <summary>
    /// A place not found yet: a faint hollow marker at its spot (no name, it is not known) whose tooltip tells how
    /// it is found.
    /// </summary>
    static Element UnknownMark(Location location, Panel layer)
    {
        int x = (int)MathF.Round(location.mapX * BoardWidth);
        int y = (int)MathF.Round(location.mapY * BoardHeight);
        var mark = layer.Add(new Panel(location.nameEng + " unknown")
        {
            Width = UnknownSize,
            Height = UnknownSize,
            HorizontalAlignment = Align.Start,
            VerticalAlignment = Align.Start,
            Left = x - UnknownSize / 2,
            Top = y - UnknownSize / 2,
            Background = Theme.UnknownPlaceText,
            Tooltip = Texts.Get("mapUnknownPlace"),
        });
        mark.Add(new Panel("Hollow") { Margin = new Thickness(3), Background = Theme.UnknownPlace, HitTestVisible = false });
        mark.Add(new Panel("Dot") { Margin = new Thickness(7), Background = Theme.UnknownPlaceText, HitTestVisible = false });
        return mark;
    }

    /// <summary>The band along the map's foot with the line for a newcomer, over the board.</summary>
    static (Element, Text) NewcomerHint(Panel view)
    {
        var band = view.Add(new Panel("Newcomer hint")
        {
            VerticalAlignment = Align.End,
            Margin = new Thickness(12, 0, 24, 12),
            Padding = new Thickness(12, 8),
            Background = Theme.MapHintBand,
            HitTestVisible = false,
        });
        var text = band.Add(new Text("Newcomer hint text") { FontSize = 15, Color = Theme.PlaceName, Alignment = TextAlign.Center, HitTestVisible = false });
        band.SetActive(false);
        return (band, text);
    }

    /// <summary>
    /// A place's marker at its spot on the board: the pin (its holder's emblem, a gold rim where the hero is) with
    /// the name and any warning sign on the side the content names, and its sector beneath all the markers.
    /// </summary>
    static void BuildPlace(Location location, Panel sectors, PlaceCard card)
    {
        int x = (int)MathF.Round(location.mapX * BoardWidth);
        int y = (int)MathF.Round(location.mapY * BoardHeight);

        var sectorImage = new Image(location.nameEng + " sector") { color = Theme.UndrawnSector, PreserveAspect = false, HitTestVisible = false };
        location.sector = sectors.Add(new Panel(location.nameEng + " sector area")
        {
            Width = SectorSize,
            Height = SectorSize,
            HorizontalAlignment = Align.Start,
            VerticalAlignment = Align.Start,
            Left = x - SectorSize / 2,
            Top = y - SectorSize / 2,
            HitTestVisible = false,
        });
        location.sectorImage = location.sector.Add(sectorImage);

        string information = Texts.Russian ? location.informationRus : location.informationEng;
        var pin = new Button(location.nameEng + " pin")
        {
            Width = PinWidth,
            Height = PinHeight,
            NormalColor = Theme.PlaceCard,
            Tooltip = information,
        };
        location.playerHere = pin.Add(new Panel("Here") { Background = Theme.HeroHere, HitTestVisible = false });
        location.playerHere.SetActive(false);
        // SIN carries no emblem, and its places show the plain marker.
        pin.Add(new Panel("Dot") { Margin = new Thickness(PinRim), Background = Theme.PlaceMarker, HitTestVisible = false });
        location.communeIcon = pin.Add(Emblem("COMMUNE", Texts.Get("mapEmblemCommune"), Theme.SectorCommune));
        location.upIcon = pin.Add(Emblem("UP", Texts.Get("mapEmblemUp"), Theme.SectorUp));
        location.nnatoIcon = pin.Add(Emblem("NNATO", Texts.Get("mapEmblemNnato"), Theme.SectorNnato));
        location.ncrIcon = pin.Add(Emblem("NCR", Texts.Get("mapEmblemNcr"), Theme.SectorNcr));
        foreach (var emblem in new[] { location.communeIcon, location.upIcon, location.nnatoIcon, location.ncrIcon })
            emblem.SetActive(false);
        pin.onClick += () => card.Select(location);

        var tag = new Stack("Tag", Orientation.Horizontal, 2)
        {
            Padding = new Thickness(4, 1, 4, 1),
            Background = Theme.PlaceCard,
            HorizontalAlignment = Align.Center,
            VerticalAlignment = Align.Center,
        };
        location.nameText = tag.Add(new Text("Name", location.names)
        {
            FontSize = 12,
            Bold = true,
            Color = Theme.PlaceName,
            VerticalAlignment = Align.Center,
            Tooltip = information,
        });
        location.radiationIcon = tag.Add(Sign("Radiation", Texts.Get("mapRadiationSign"), Theme.RadiationSign, Texts.Get("mapRadiationHint")));
        location.dangerIcon = tag.Add(Sign("Danger", Texts.Get("mapDangerSign"), Theme.DangerSign, Texts.Get("mapDangerHint")));
        location.radiationIcon.SetActive(false);
        location.dangerIcon.SetActive(false);

        var side = location.labelSide;
        bool sideways = side is LabelSide.Left or LabelSide.Right;
        var marker = new Stack("Marker", sideways ? Orientation.Horizontal : Orientation.Vertical, 2) { HitTestVisible = false };
        pin.HorizontalAlignment = Align.Center;
        pin.VerticalAlignment = Align.Center;
        if (side is LabelSide.Left or LabelSide.Above)
        {
            marker.Add(tag);
            marker.Add(pin);
        }
        else
        {
            marker.Add(pin);
            marker.Add(tag);
        }

        // The pin's centre lies on the spot, whichever side the name takes.
        var place = (Panel)location.gameObject;
        place.HitTestVisible = false;
        place.Add(marker);
        (place.HorizontalAlignment, place.Left) = side switch
        {
            LabelSide.Right => (Align.Start, x - PinWidth / 2),
            LabelSide.Left => (Align.End, x + PinWidth / 2 - BoardWidth),
            _ => (Align.Center, x - BoardWidth / 2),
        };
        (place.VerticalAlignment, place.Top) = side switch
        {
            LabelSide.Above => (Align.End, y + PinHeight / 2 - BoardHeight),
            LabelSide.Below => (Align.Start, y - PinHeight / 2),
            _ => (Align.Center, y - BoardHeight / 2),
        };
    }

    /// <summary>The place's travel bar in the side panel, shown while the place is the one picked on the map.</summary>
    static void BuildTravelSlot(Location location, Panel travelSlots, int minutes)
    {
        var slot = travelSlots.Add(new Panel(location.nameEng + " travel"));
        slot.SetActive(false);
        location.moveButton = slot.Add(TravelBar(location, minutes));
    }

    /// <summary>The hold-to-fill bar that sends the hero to the place, with the trip's length written on it.</summary>
    static Panel TravelBar(Location location, int minutes)
    {
        var holder = new Panel("Travel");
        var slider = holder.Add(new Slider("Travel bar", 0, 100)
        {
            FillColor = Theme.TravelFill,
            Tooltip = Texts.Get("mapTravelHint", ("minutes", minutes), ("energy", Location.TravelEnergy)),
        });
        holder.Add(new Text("Travel label", Texts.Get("mapTravel", ("minutes", minutes)))
        {
            FontSize = 14,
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

    static Panel Emblem(string name, string text, Color colour)
    {
        var emblem = Badge(name, text, colour, Theme.EmblemText, 9);
        emblem.Margin = new Thickness(PinRim);
        emblem.HitTestVisible = false;
        return emblem;
    }

    static Panel Sign(string name, string text, Color colour, string hint)
    {
        var sign = Badge(name, text, colour, Theme.SignText, 9);
        sign.Width = text.Length > 1 ? 26 : 12;
        sign.Height = 14;
        sign.VerticalAlignment = Align.Center;
        sign.Tooltip = hint;
        return sign;
    }

    static Panel Badge(string name, string text, Color background, Color textColour, int fontSize)
    {
        var badge = new Panel(name) { Background = background, HorizontalAlignment = Align.Stretch, HitTestVisible = true };
        badge.Add(new Text(name + " text", text)
        {
            FontSize = fontSize,
            Bold = true,
            Color = textColour,
            Alignment = TextAlign.Center,
            VerticalAlignment = Align.Center,
            HitTestVisible = false,
        });
        return badge;
    }

    /// <summary>The picked place on top (picture, name, holder, info and travel), then where the hero is and the map's controls.</summary>
    static PlaceCard BuildSidePanel(Panel root, Map map, List<Location> places, out Panel travelSlots)
    {
        // The controls scroll when a small window leaves them less height than they need.
        var scroll = root.Add(new ScrollView("MapControls scroll")
        {
            Width = SidePanelWidth,
            HorizontalAlignment = Align.End,
            Background = Theme.MapSidePanel,
        });
        var side = scroll.Add(new Stack("MapControls", Orientation.Vertical, 6) { Padding = new Thickness(14, 12, 14, 12) });
        var card = side.AddComponent<PlaceCard>();
        card.map = map;
        // The frame shows its ground until the place's picture is drawn over it; the picture of where the hero
        // is lies beneath the picture of a place picked elsewhere.
        var frame = side.Add(new Panel("Place picture frame") { Height = 110, Background = Theme.MapGround });
        var picture = frame.Add(new Panel("Place picture") { HitTestVisible = false });
        var image = picture.AddComponent<LocationImage>();
        image.logoLocation = picture;
        image.logoIconLoc = places.Take(image.logoIconLoc.Length).Select(place => Location.PictureFolder + place.look).ToArray();
        card.picture = frame.Add(new Panel("Picked place picture") { HitTestVisible = false });
        card.picture.SetActive(false);

        var heading = side.Add(new Panel("Picked place") { Height = 26 });
        card.placeName = heading.Add(new Text("Picked place name") { FontSize = 16, Bold = true, Color = Theme.Heading, Margin = new Thickness(0, 0, 30, 0), VerticalAlignment = Align.Center });
        var info = heading.Add(new Button("Info", Texts.Get("mapInfo"))
        {
            Width = 26,
            HorizontalAlignment = Align.End,
            NormalColor = Theme.InfoButton,
            Tooltip = Texts.Get("mapInfoHint"),
        });
        info.Label.FontSize = 14;
        info.onClick += card.ShowInfo;
        card.holder = side.Add(new Text("Picked place holder") { FontSize = 14, Color = Theme.BodyText });

        travelSlots = side.Add(new Panel("Travel slots") { Height = 26 });
        card.hereNote = travelSlots.Add(Badge("Here note", Texts.Get("mapHereBadge"), Theme.HeroHere, Theme.HeroHereText, 14));
        card.hereNote.SetActive(false);

        side.Add(Caption("Here title", Texts.Get("mapHereTitle")));
        map.currentLocationText = side.Add(new Text("Current location") { FontSize = 16, Bold = true, Color = Theme.Heading });

        side.Add(Caption("Zoom title", Texts.Get("mapZoom")));
        map.scaleMapSlider = side.Add(new Slider("Zoom", MinZoom, MaxZoom) { value = 1f, Height = 22 });
        map.scaleMapSlider.onValueChanged += _ => map.ChangeScale();

        side.Add(Caption("Turn title", Texts.Get("mapTurn")));
        var turn = side.Add(new Grid("Turn", 2, 6) { UniformColumns = true, Height = 30 });
        turn.Add(ControlButton("Turn left", Texts.Get("mapTurnLeft"), () => map.ChangeRotate(-TurnStep)));
        turn.Add(ControlButton("Turn right", Texts.Get("mapTurnRight"), () => map.ChangeRotate(TurnStep)));

        side.Add(Caption("Sectors title", Texts.Get("mapSectors")));
        var opacity = side.Add(new Grid("Sector opacity", 3, 6) { UniformColumns = true, Height = 30 });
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
        var legend = side.Add(new Grid("Legend", 1, 4));
        legend.Add(LegendRow(Theme.SectorCommune, Texts.Get("mapFactionCommune")));
        legend.Add(LegendRow(Theme.SectorUp, Texts.Get("mapFactionUp")));
        legend.Add(LegendRow(Theme.SectorNnato, Texts.Get("mapFactionNnato")));
        legend.Add(LegendRow(Theme.SectorNcr, Texts.Get("mapFactionNcr")));
        legend.Add(LegendRow(Theme.SectorSin, Texts.Get("mapFactionSin")));

        side.Add(new Text("Hint", Texts.Get("mapHint")) { FontSize = 13, Color = Theme.Hint, Margin = new Thickness(0, 4, 0, 0) });
        return card;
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
