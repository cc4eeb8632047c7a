/*
 * Checks that a tree of UI elements turns into the right widgets, pixels and input events. A
 * typical test declares its elements as null locals, fills them inside the callback given to
 * TestScreen.Of or loads a whole scene with TestScreen.Scene, and then runs frames so that the
 * renderer builds and lays out the widgets. After that it changes elements or sends mouse and
 * keyboard input, and runs more frames where a change must reach the screen. Results are read from
 * three sides: the element's own state, the Myra widget that WidgetOf gives for it, and the pixels
 * drawn. Frames must run before a widget, a position or a pixel is asked for, since those come
 * from drawing.
 */
using Afterwar.Desktop.Rendering;
using Afterwar.Platform;
using Afterwar.UI;
using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D.UI;
using Panel = Afterwar.UI.Panel;
using Window = Afterwar.UI.Window;
using Button = Afterwar.UI.Button;
using Slider = Afterwar.UI.Slider;
using Image = Afterwar.UI.Image;
using Grid = Afterwar.UI.Grid;
using Toggle = Afterwar.UI.Toggle;
using ScrollView = Afterwar.UI.ScrollView;
using Text = Afterwar.UI.Text;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Afterwar.Desktop.Tests.Rendering;

/// <summary>
/// xUnit runs the tests of one collection one after another, so tests that share this graphics
/// fixture do not draw on its device at the same time. The draw count and the pixel checks rely on
/// that.
/// </summary>
[Collection(GraphicsCollection.Name)]
public class RendererTests(GraphicsFixture graphics)
{
    [Fact]
    public void TheStartScreenDrawsAPictureOfManyColours()
    {
        using var screen = TestScreen.Scene(graphics);
        screen.Frames(3);
        // The picture is saved before the assertions, so it can be looked at even when one of them
        // fails.
        string path = screen.SaveToCheck("start-screen");

        Assert.True(new FileInfo(path).Length > 10_000);
        // Counts how many pixels each exact colour has, largest group first: the list's length is
        // the number of different colours and counts[0] is the area of the commonest one. A blank
        // or nearly flat picture fails on one or the other.
        var counts = screen.Pixels().GroupBy(p => p.PackedValue).Select(g => g.Count()).OrderDescending().ToList();
        Assert.True(counts.Count > 500, $"only {counts.Count} colours");
        Assert.True(counts[0] < screen.Offscreen.Width * screen.Offscreen.Height / 4, "one colour covers a quarter of the picture");
    }

    [Fact]
    public void ARussianLineAndAColouredWordReachTheLabel()
    {
        using var screen = TestScreen.Scene(graphics);
        screen.Frames(2);
        var start = screen.Engine.FindObjectOfType<StartScreen>();

        var label = screen.WidgetOf<Label>(start.tagline);
        Assert.StartsWith("Город молчит", label.Text);
        // In the label's markup /c[...] opens a colour and /cd goes back to the default one, so
        // this shows that the coloured word was turned into commands and not left as plain text.
        Assert.Contains("/c[#e8b060ff]Выжившие/cd", label.Text);
        // A slash starts a command in the label's markup, so a literal slash has to be written
        // twice to be shown as one.
        Assert.Equal("//", screen.WidgetOf<Label>(start.footer).Text.Substring(6, 2));
    }

    [Fact]
    public void AGridOfPicturesOnColouredButtonsIsDrawnFromOneTextureInOneCall()
    {
        using var screen = TestScreen.Of(graphics, engine =>
        {
            var resources = (ResourceRegistry)engine.Services.Resources;
            var grid = new Grid("Cells", 5, 4) { Width = 500, Height = 500 };
            for (int i = 0; i < 25; i++)
            {
                // The last cell has i = 24 and shade 240, which still fits a byte. Giving each
                // cell its own key and shade makes 25 separate pictures, so a single draw call
                // cannot come from one picture being repeated.
                int shade = i * 10;
                resources.AddPicture("Test/Cell" + i, () => new Picture("cell", 8, 8, Enumerable.Repeat((byte)shade, 8 * 8 * 4).ToArray()));
                var cell = grid.Add(new Button("Cell " + i) { NormalColor = Platform.Color.grey });
                cell.Add(new Image("Picture", "Test/Cell" + i));
            }
        });
        screen.Frames(2);

        // Cleared after two frames have already painted the pictures, so the count below covers
        // only the frame that follows and not the work of setting up.
        graphics.Device.Metrics = default;
        screen.Frames();
        // Fills, borders and pictures share one texture: the sprite batch draws them all in a single call.
        Assert.Equal(1, graphics.Device.Metrics.DrawCount);
    }

    [Fact]
    public void APictureIsPaintedOnlyOnceItsPanelShowsAndIsDrawnAtItsSize()
    {
        var painted = new List<string>();
        Panel hidden = null;
        using var screen = TestScreen.Of(graphics, engine =>
        {
            var resources = (ResourceRegistry)engine.Services.Resources;
            // Registers two painters: one without a size for the natural picture and one that is
            // told the size wanted. Each call leaves its mark in the list, which shows which
            // painter ran and when.
            resources.AddPicture("Test/Hidden", () => Painted("natural"), size => Painted("at " + size));
            hidden = new Panel("Hidden tab");
            hidden.Add(new Image("Picture", "Test/Hidden") { Width = 40, Height = 40 });
            // Hidden before the first frame, so the picture has had no chance to be painted by the
            // time the list is checked.
            hidden.SetActive(false);
        });
        screen.Frames(2);
        Assert.Empty(painted);

        hidden.SetActive(true);
        screen.Frames(2);
        // The natural picture is painted too, to learn its size; the one drawn is the one for 40 pixels.
        Assert.Equal(["natural", "at 40"], painted);
        Assert.Contains(screen.Pixels(), p => p == new XnaColor(200, 40, 40));

        // Adds to the list on each call, so the list records order and number as well as kind:
        // painting again on the second visible frame would add a third entry and fail the
        // comparison.
        Picture Painted(string how)
        {
            painted.Add(how);
            // The natural picture is 16 pixels a side and the sized one 40, matching the image's
            // Width and Height. Both have the same colour, so the pixel check proves only that
            // something was drawn; the list tells which sizes were painted.
            int side = how == "natural" ? 16 : 40;
            var pixels = new byte[side * side * 4];
            // Four bytes make a pixel, hence the step of 4; the last one is alpha, at 255 for an
            // opaque picture.
            for (int i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (200, 40, 40, 255);
            return new Picture("hidden", side, side, pixels);
        }
    }

    [Fact]
    public void AFrameWithoutChangesTouchesNoWidgetAndLaysNothingOut()
    {
        using var screen = TestScreen.Of(graphics, _ =>
        {
            var root = new Panel("Root");
            for (int i = 0; i < 5; i++)
            {
                var column = root.Add(new Stack("Column " + i));
                for (int j = 0; j < 5; j++) column.Add(new Text($"Line {i}.{j}", $"line {i}.{j}"));
            }
        });
        screen.Frames(2);
        int layouts = 0;
        // Subscribed only after two frames have settled the layout, so the counter sees only later
        // passes. The root's widget is the one watched.
        screen.Renderer.WidgetOf((Element)screen.Engine.Roots[0]).ArrangeUpdated += (_, _) => layouts++;

        screen.Frames(2);
        Assert.Equal(0, screen.Renderer.Stats.OwnSyncs);
        Assert.Equal(0, layouts);

        var line = (Text)screen.Engine.Roots[0].GetChild(3).GetChild(2);
        // Assigns the text the line already has. Setting an equal value must not mark the element
        // as changed, or the next frame would sync it for nothing.
        line.text = "line 3.2";
        screen.Frames();
        Assert.Equal(0, screen.Renderer.Stats.OwnSyncs);

        line.text = "changed";
        screen.Frames();
        // Exactly one sync and one text set: changing one line must not drag its column or its 24
        // fellow lines along.
        Assert.Equal(1, screen.Renderer.Stats.OwnSyncs);
        Assert.Equal(1, screen.Renderer.Stats.TextSets);
        Assert.Equal("changed", screen.WidgetOf<Label>(line).Text);
    }

    [Fact]
    public void WindowsAreDrawnByOrderThenOpeningWhateverWasClicked()
    {
        Window low = null, later = null, earlier = null;
        using var screen = TestScreen.Of(graphics, _ =>
        {
            var popups = new Panel("Popups");
            earlier = popups.Add(new Window("Earlier") { Order = 1, Width = 300, Height = 200, Left = -200 });
            low = popups.Add(new Window("Low") { Order = 0, Width = 300, Height = 200 });
            later = popups.Add(new Window("Later") { Order = 1, Width = 300, Height = 200, Left = 200 });
        });
        screen.Frames();
        // Order decides first, so "Low" with 0 lies at the bottom although it was added second.
        // The two windows with Order 1 keep the order in which they were opened.
        Assert.Equal(new[] { low, earlier, later }, DrawnWindows(screen));

        // Moves the widget up in Myra's own list, as a click on a window can. The next frame must
        // put the list back in the order that the elements ask for.
        screen.Renderer.WidgetOf(low).BringToFront();
        screen.Frames();
        Assert.Equal(new[] { low, earlier, later }, DrawnWindows(screen));

        // Hiding and showing again counts as a new opening, so "Earlier" now goes above "Later".
        // It moves only among windows of equal Order; "Low" stays beneath both.
        earlier.SetActive(false);
        earlier.SetActive(true);
        screen.Frames();
        Assert.Equal(new[] { low, later, earlier }, DrawnWindows(screen));
    }

    /// <summary>
    /// Reads the desktop's list from bottom to top and goes from each widget to its element through
    /// the ElementView in its Tag. Widgets without such a tag, or whose element is not a window,
    /// drop out.
    /// </summary>
    static List<Window> DrawnWindows(TestScreen screen) =>
        screen.Desktop.Widgets.Select(w => (w.Tag as ElementView)?.Element).OfType<Window>().ToList();

    /// <summary>
    /// A hidden child of a stack leaves no room and no spacing: the one shown button of a popup's row stands where
    /// the row starts, and the others move back along when the hidden one shows again.
    /// </summary>
    [Fact]
    public void AHiddenChildOfAStackLeavesNoGap()
    {
        Panel first = null, second = null, third = null;
        using var screen = TestScreen.Of(graphics, _ =>
        {
            var row = new Stack("Row", UI.Orientation.Horizontal, 10) { HorizontalAlignment = UI.Align.Start, VerticalAlignment = UI.Align.Start };
            first = row.Add(new Panel("First") { Width = 50, Height = 50, Background = Platform.Color.red });
            second = row.Add(new Panel("Second") { Width = 50, Height = 50, Background = Platform.Color.red });
            third = row.Add(new Panel("Third") { Width = 50, Height = 50, Background = Platform.Color.red });
            first.SetActive(false);
        });
        screen.Frames(2);
        // With "First" hidden, "Second" covers 0 to 50 and has its centre at 25. "Third" starts
        // after 50 plus the spacing of 10, at 60, and has its centre at 85.
        Assert.Equal((25, 85), (screen.CentreOf(second).x, screen.CentreOf(third).x));

        first.SetActive(true);
        screen.Frames(2);
        // All three shown start at 0, 60 and 120, which gives the centres 25, 85 and 145.
        Assert.Equal((25, 85, 145), (screen.CentreOf(first).x, screen.CentreOf(second).x, screen.CentreOf(third).x));

        // Hides the middle child this time: the spacing on both its sides must shrink to a single
        // 10, not remain as two.
        second.SetActive(false);
        screen.Frames(2);
        Assert.Equal((25, 85), (screen.CentreOf(first).x, screen.CentreOf(third).x));
    }

    /// <summary>A scrolled view draws its content only inside itself: nothing lies over what stands above or below it.</summary>
    [Fact]
    public void AScrollViewDrawsNothingOutsideItself()
    {
        using var screen = TestScreen.Of(graphics, _ =>
        {
            var scroll = new Panel("Root").Add(new ScrollView("Scroll")
            {
                Width = 200, Height = 200, Top = 200, HorizontalAlignment = UI.Align.Start, VerticalAlignment = UI.Align.Start,
            });
            scroll.Add(new Panel("Tall") { Width = 180, Height = 600, Background = Platform.Color.red });
            // Half way down, the 600 pixel panel in a 200 pixel view is moved up by (600 - 200) /
            // 2 = 200. Uncut it would cover 0 to 600 on the screen, while the view itself covers
            // only 200 to 400.
            scroll.ScrollY = 0.5f;
        });
        screen.Frames(3);

        Assert.Equal(XnaColor.Red, screen.PixelAt(50, 300));
        // 190 and 410 lie ten pixels above and below the view. Both would be red if the moved
        // content were not cut to the view's edges.
        Assert.NotEqual(XnaColor.Red, screen.PixelAt(50, 190));
        Assert.NotEqual(XnaColor.Red, screen.PixelAt(50, 410));
    }

    [Fact]
    public void AWindowWhollyCoveredByANewerOneIsNotDrawn()
    {
        Window under = null, over = null;
        using var screen = TestScreen.Of(graphics, _ =>
        {
            under = new Window("Under") { Width = 300, Height = 200 };
            // Larger than "Under" on both axes and given no offset, so it hides the older window
            // completely.
            over = new Window("Over") { Width = 500, Height = 400 };
        });
        screen.Frames(2);
        Assert.False(screen.Renderer.WidgetOf(under).Visible);
        Assert.True(screen.Renderer.WidgetOf(over).Visible);

        over.SetActive(false);
        screen.Frames();
        // Being covered is worked out anew as windows come and go: once the upper one is hidden,
        // the lower one must show again by the next frame.
        Assert.True(screen.Renderer.WidgetOf(under).Visible);
        Assert.False(screen.Renderer.WidgetOf(over).Visible);
    }

    [Fact]
    public void EscapeAndTheCloseButtonOnlyAskTheTopWindowToClose()
    {
        Window bottom = null, top = null;
        var asked = new List<string>();
        using var screen = TestScreen.Of(graphics, _ =>
        {
            bottom = new Window("Bottom") { Width = 300, Height = 200, Left = -300 };
            top = new Window("Top") { Width = 300, Height = 200, Left = 300, Title = "Top" };
            // The handlers only write down who was asked and close nothing. That lets the test
            // tell a request from a closing: both windows must still be there afterwards.
            bottom.CloseRequested += () => asked.Add("bottom");
            top.CloseRequested += () => asked.Add("top");
        });
        screen.Frames(2);

        screen.Offscreen.Keystroke(Keys.Escape);
        Assert.Equal(new[] { "top" }, asked);
        Assert.True(top.ActiveSelf);
        Assert.Contains(screen.Renderer.WidgetOf(top), screen.Desktop.Widgets);

        // A click on the window's body asks nothing, since the list checked below gains only the
        // entry made by the close button.
        screen.Click(bottom);
        var closeButton = ((Myra.Graphics2D.UI.Window)screen.Renderer.WidgetOf(bottom)).CloseButton;
        // The middle of the button is taken in its own coordinates and then turned into screen
        // coordinates, which the simulated mouse works in.
        var centre = closeButton.ToGlobal(new Microsoft.Xna.Framework.Point(closeButton.ActualBounds.Width / 2, closeButton.ActualBounds.Height / 2));
        screen.Offscreen.Click(centre.X, centre.Y);
        Assert.Equal(new[] { "top", "bottom" }, asked);
        Assert.Contains(screen.Renderer.WidgetOf(bottom), screen.Desktop.Widgets);
    }

    [Fact]
    public void TypedCyrillicReachesTheInputFieldWithinItsLimit()
    {
        InputField field = null;
        string submitted = null;
        using var screen = TestScreen.Of(graphics, _ =>
        {
            var root = new Panel("Root");
            field = root.Add(new InputField("Name", "Имя героя") { Width = 300, Height = 40, characterLimit = 5, VerticalAlignment = Align.Start });
            field.onEndEdit += text => submitted = text;
        });
        screen.Frames();
        // The click gives the field the keyboard focus; without it the typed letters would not go
        // there.
        screen.Click(field);
        // The word has six letters and the limit is five, so the last one must be dropped both in
        // the element and in the text box that shows it.
        screen.Offscreen.Type("Жёлудь");

        Assert.Equal("Жёлуд", field.text);
        Assert.Equal("Жёлуд", screen.WidgetOf<TextBox>(field).Text);

        // Enter ends the edit and hands over the text as it was kept, already cut to five letters.
        screen.Offscreen.Keystroke(Keys.Enter);
        Assert.Equal("Жёлуд", submitted);
    }

    [Fact]
    public void PointerPressesClicksAndHoldsReachTheElements()
    {
        Button button = null;
        Panel pad = null;
        var events = new List<string>();
        using var screen = TestScreen.Of(graphics, _ =>
        {
            var root = new Panel("Root");
            button = root.Add(new Button("Go", "Go") { Width = 200, Height = 50, HorizontalAlignment = Align.Start, VerticalAlignment = Align.Start });
            pad = root.Add(new Panel("Pad") { Width = 200, Height = 200, HorizontalAlignment = Align.End, Background = Platform.Color.grey });
            // The caption belongs to the pad but takes no hits itself, so a press on it has to
            // count as a press on the pad.
            pad.Add(new Text("Caption", "over the pad") { HitTestVisible = false });
            button.onClick += () => events.Add("click");
            button.PressedChanged += down => events.Add(down ? "held" : "let go");
            pad.PointerDown += () => events.Add("pad down");
            pad.PointerUp += () => events.Add("pad up");
        });
        screen.Frames();

        screen.Click(button);
        // The order matters to listeners: the button reports that it was let go before it reports
        // the click.
        Assert.Equal(new[] { "held", "let go", "click" }, events);

        events.Clear();
        screen.Click(pad);
        Assert.Equal(new[] { "pad down", "pad up" }, events);
    }

    [Fact]
    public void ThePointerEntersAndLeavesTheElementUnderIt()
    {
        Panel left = null, right = null;
        var events = new List<string>();
        using var screen = TestScreen.Of(graphics, _ =>
        {
            var root = new Panel("Root");
            left = root.Add(new Panel("Left") { Width = 100, HorizontalAlignment = Align.Start, Background = Platform.Color.grey });
            right = root.Add(new Panel("Right") { Width = 100, HorizontalAlignment = Align.End, Background = Platform.Color.grey });
            left.PointerEnter += () => events.Add("left in");
            left.PointerExit += () => events.Add("left out");
            right.PointerEnter += () => events.Add("right in");
        });
        screen.Frames();
        screen.Offscreen.MoveMouse(50, 400);
        screen.Frames();
        // The screen is 1280 wide, so the right panel covers 1180 to 1280 and 1230 is its middle,
        // as 50 is the middle of the left one. Jumping from one to the other must report the
        // leaving before the entering.
        screen.Offscreen.MoveMouse(1230, 400);
        screen.Frames();
        Assert.Equal(new[] { "left in", "left out", "right in" }, events);
    }

    [Fact]
    public void ADragEndsOnTheElementThatWasPressedAndTheHitTestFindsTheTarget()
    {
        Panel source = null, target = null;
        GameObject droppedOn = null;
        using var screen = TestScreen.Of(graphics, engine =>
        {
            var root = new Panel("Root");
            source = root.Add(new Panel("Source") { Width = 100, Height = 100, HorizontalAlignment = Align.Start, Background = Platform.Color.grey });
            target = root.Add(new Panel("Target") { Width = 100, Height = 100, HorizontalAlignment = Align.End, Background = Platform.Color.white });
            // The release is reported to the panel where the press began, although the pointer is
            // over another by then. The drop target therefore has to be looked up from the
            // pointer's position inside this handler.
            source.PointerUp += () => droppedOn = engine.Services.Pointer.HitTest(engine.Services.Pointer.Position);
        });
        screen.Frames();

        screen.Drag(source, target);
        Assert.Same(target, droppedOn);
    }

    [Fact]
    public void AKeyOnAButtonClicksTheOneInTheTopWindow()
    {
        Button inScene = null, inPopup = null, locked = null;
        var clicks = new List<string>();
        using var screen = TestScreen.Of(graphics, _ =>
        {
            var root = new Panel("Root");
            inScene = root.Add(new Button("Scene", "1") { Hotkey = "1", Width = 80, Height = 40, VerticalAlignment = Align.Start });
            locked = root.Add(new Button("Locked", "F2") { Hotkey = "F2", interactable = false, Width = 80, Height = 40, VerticalAlignment = Align.End });
            var popup = new Window("Popup") { Width = 200, Height = 100 };
            inPopup = popup.Add(new Button("Popup button", "1") { Hotkey = "1" });
            inScene.onClick += () => clicks.Add("scene");
            inPopup.onClick += () => clicks.Add("popup");
            locked.onClick += () => clicks.Add("locked");
        });
        screen.Frames(2);
        // The casts fix the shape of the widget: the button's content is a panel whose second
        // child is a label. A change to how buttons are built has to be followed here.
        Assert.Equal("1", ((Label)((Myra.Graphics2D.UI.Panel)((Myra.Graphics2D.UI.Button)screen.Renderer.WidgetOf(inScene)).Content).Widgets[1]).Text);

        screen.Offscreen.Keystroke(Keys.D1);
        screen.Offscreen.Keystroke(Keys.F2);
        // Both "1" buttons match the key, but only the one in the open window may answer. F2 adds
        // nothing, because its button is not interactable.
        Assert.Equal(new[] { "popup" }, clicks);

        inPopup.Root.SetActive(false);
        // With the popup hidden the same hotkey falls through to the scene's button, and the
        // number pad's 1 counts as "1" too.
        screen.Offscreen.Keystroke(Keys.NumPad1);
        Assert.Equal(new[] { "popup", "scene" }, clicks);
    }

    [Fact]
    public void ASliderThatDoesNotReactStaysWhereItIs()
    {
        Slider open = null, shut = null;
        using var screen = TestScreen.Of(graphics, _ =>
        {
            var root = new Stack("Root") { Width = 400, HorizontalAlignment = Align.Start };
            open = root.Add(new Slider("Open", 0, 100) { Height = 30 });
            shut = root.Add(new Slider("Shut", 0, 100) { Height = 30, interactable = false });
        });
        screen.Frames();

        foreach (var slider in new[] { open, shut })
        {
            var (x, y) = screen.CentreOf(slider);
            // The slider is 400 wide and starts at 0, so its handle stands at the left end; 190
            // left of the centre is x = 10, where the handle can be gripped. A frame after each
            // mouse step lets the press, the move and the release be seen one by one.
            screen.Offscreen.MoveMouse(x - 190, y);
            screen.Frames();
            screen.Offscreen.PressMouse();
            screen.Frames();
            screen.Offscreen.MoveMouse(x + 100, y);
            screen.Frames();
            screen.Offscreen.ReleaseMouse();
            screen.Frames();
        }

        // The drag ends 100 right of the centre, about three quarters along, so a slider that
        // reacts must stand well above 50.
        Assert.True(open.value > 50, $"open slider at {open.value}");
        Assert.Equal(0, shut.value);
        // Myra's slider keeps a value of its own, which must stay put as well; otherwise the
        // handle would show something other than the element's value.
        Assert.Equal(0, ((Myra.Graphics2D.UI.Slider)screen.Renderer.WidgetOf(shut)).Value);
    }

    [Fact]
    public void ASliderWithoutItsHandleIsDrawnAsABarAndGetsItBack()
    {
        Slider bar = null;
        using var screen = TestScreen.Of(graphics, _ => bar = new Slider("Bar", 0, 100) { Width = 300, Height = 20, ShowHandle = false });
        screen.Frames();
        var widget = (Myra.Graphics2D.UI.Slider)screen.Renderer.WidgetOf(bar);
        Assert.False(widget.ImageButton.Visible);

        bar.ShowHandle = true;
        screen.Frames();
        Assert.True(widget.ImageButton.Visible);
    }

    [Fact]
    public void ControlPlusAndMinusScaleTheInterfaceAndRememberIt()
    {
        using var screen = TestScreen.Of(graphics, _ => new Panel("Root"));
        screen.Frames();

        screen.Offscreen.Keystroke(Keys.LeftControl, Keys.OemPlus);
        screen.Offscreen.Keystroke(Keys.LeftControl, Keys.OemPlus);
        // Two steps of 0.1 up from 1. The comparison goes to three decimals, as such sums are not
        // exact in floating point.
        Assert.Equal(1.2f, screen.Ui.Scale, 3);
        Assert.Equal(1.2f, screen.Preferences.GetFloat(UiHost.ScalePreference), 3);

        screen.Offscreen.Keystroke(Keys.RightControl, Keys.OemMinus);
        Assert.Equal(1.1f, screen.Ui.Scale, 3);
        screen.Offscreen.Keystroke(Keys.LeftControl, Keys.D0);
        Assert.Equal(1f, screen.Ui.Scale, 3);

        // 1280 x 800 holds the layout up to 133 %: larger steps stop there.
        for (int i = 0; i < 6; i++) screen.Offscreen.Keystroke(Keys.LeftControl, Keys.OemPlus);
        Assert.Equal(1.33f, screen.Ui.Scale, 3);
        // Six steps from 1 would come to 1.6. What is stored must be the scale in use after the
        // limit, not the one the keys asked for.
        Assert.Equal(1.33f, screen.Preferences.GetFloat(UiHost.ScalePreference), 3);
    }

    [Fact]
    public void TypeIsRasterisedAtTheSizeItIsShownAtNeverStretched()
    {
        Text line = null;
        // The screen is 2560 x 1600, twice 1280 x 800 each way, which leaves room for a scale of 2
        // without running into the limit.
        using var screen = TestScreen.Of(graphics, _ =>
        {
            var root = new Panel("Root");
            line = root.Add(new Text("Line", "Буквы") { FontSize = 18, HorizontalAlignment = Align.Start });
            root.Add(new Image("Box") { Width = 100, Height = 40, HorizontalAlignment = Align.End, VerticalAlignment = Align.End });
        }, 2560, 1600);
        screen.Frames();
        var label = screen.WidgetOf<Label>(line);
        int atOne = label.Font.LineHeight;

        screen.Ui.Chosen = 2f;
        screen.Frames();

        Assert.Equal(2f, screen.Ui.Scale);
        // The desktop's own scale stays at 1: the interface grows through larger fonts and sizes,
        // not by stretching the finished picture, which would blur the type.
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(1, 1), screen.Desktop.Scale);
        // Line heights are whole pixels, so the doubled one may miss exactly twice the first by a
        // little.
        Assert.InRange(label.Font.LineHeight, atOne * 2 - 2, atOne * 2 + 2);
        var box = screen.Renderer.WidgetOf((Element)screen.Engine.Roots[0].GetChild(1));
        Assert.Equal(new Microsoft.Xna.Framework.Point(200, 80), box.Bounds.Size);
    }

    [Fact]
    public void AnItemPictureIsDrawnForThePixelsItCoversAtEveryScale()
    {
        Image picture = null;
        using var screen = TestScreen.Of(graphics, _ =>
        {
            var root = new Panel("Root");
            picture = root.Add(new Image("Cell picture", InventoryScreen.EmptyCellPicture) { Width = 80, Height = 80 });
        }, 2560, 1600);
        screen.Frames();
        // Measures the picture chosen for drawing, not the widget: 80 units cover 80 pixels at
        // scale 1 and 160 at scale 2, and the picture must be made anew for the larger size.
        Assert.Equal(80, ((PictureWidget)screen.Renderer.WidgetOf(picture)).Picture.Bounds.Width);

        screen.Ui.Chosen = 2f;
        screen.Frames();
        Assert.Equal(160, ((PictureWidget)screen.Renderer.WidgetOf(picture)).Picture.Bounds.Width);
    }

    [Fact]
    public void EscapeClosesTheTopPopupAndWithNoneOpenPressesTheControlBoundToIt()
    {
        int menus = 0;
        Window popup = null;
        using var screen = TestScreen.Of(graphics, _ =>
        {
            var root = new Panel("Root");
            var menu = root.Add(new Button("Menu", "Menu") { Hotkey = "Esc", Width = 100, Height = 40, HorizontalAlignment = Align.Start, VerticalAlignment = Align.Start });
            menu.onClick += () => menus++;
            popup = root.Add(new Window("Popup") { Width = 200, Height = 100 });
            popup.CloseRequested += () => popup.SetActive(false);
        });
        screen.Frames();

        screen.Offscreen.Keystroke(Keys.Escape);
        Assert.False(popup.ActiveSelf);
        // The first Escape is used up by the popup; if it also reached the hotkey, closing a popup
        // would open the menu at once.
        Assert.Equal(0, menus);

        screen.Offscreen.Keystroke(Keys.Escape);
        Assert.Equal(1, menus);
    }

    /// <summary>
    /// The bar covers 100 x 40 and is half full. Horizontally it fills from the left, so x = 25 is
    /// red and x = 75 is not; vertically it fills from the bottom, so y = 30 is red and y = 10 is
    /// not.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 25, 20, true)]
    [InlineData(FillMethod.Horizontal, 75, 20, false)]
    [InlineData(FillMethod.Vertical, 50, 30, true)]
    [InlineData(FillMethod.Vertical, 50, 10, false)]
    public void ABarIsCutToItsFill(FillMethod method, int x, int y, bool red)
    {
        using var screen = TestScreen.Of(graphics, _ =>
        {
            var root = new Panel("Root");
            root.Add(new Image("Bar") { Width = 100, Height = 40, HorizontalAlignment = Align.Start, VerticalAlignment = Align.Start, color = Platform.Color.red, fillAmount = 0.5f, FillMethod = method });
        }, 200, 100);
        screen.Frames();
        Assert.Equal(red, screen.PixelAt(x, y) == new XnaColor(255, 0, 0));
    }

    [Theory]
    [InlineData(0f, false, 50, 25, false)]
    [InlineData(90f, false, 50, 25, true)]
    [InlineData(0f, false, 130, 5, true)]
    [InlineData(0f, true, 130, 5, false)]
    public void AnElementTurnsAboutItsCentreAndAClippingFrameCutsWhatRunsPastIt(float rotation, bool clip, int x, int y, bool red)
    {
        using var screen = TestScreen.Of(graphics, _ =>
        {
            var frame = new Panel("Frame") { Width = 100, Height = 100, HorizontalAlignment = Align.Start, VerticalAlignment = Align.Start, ClipContent = clip };
            // Centred, the bar covers x 20 to 80 and y 40 to 60, so the point (50, 25) is empty.
            // Turned by 90 degrees about its centre it covers x 40 to 60 and y 20 to 80, and the
            // same point is red.
            frame.Add(new Image("Bar") { Width = 60, Height = 20, HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center, color = Platform.Color.red, Rotation = rotation });
            // Having no width of its own, the strip fills the frame's 100; doubled about its
            // centre it runs from -50 to 150. The point (130, 5) is thus red unless the frame cuts
            // its content at 100.
            frame.Add(new Image("Strip") { Height = 10, VerticalAlignment = Align.Start, color = Platform.Color.red, ScaleX = 2f });
        }, 200, 100);
        screen.Frames();
        Assert.Equal(red, screen.PixelAt(x, y) == new XnaColor(255, 0, 0));
    }

    [Fact]
    public void AToggleFlipsWhenClickedUnlessItIsLocked()
    {
        Toggle open = null, locked = null;
        using var screen = TestScreen.Of(graphics, _ =>
        {
            var root = new Stack("Root") { Width = 300, HorizontalAlignment = Align.Start };
            open = root.Add(new Toggle("Sound", "Звук"));
            locked = root.Add(new Toggle("Music", "Музыка", isOn: true) { interactable = false });
        });
        screen.Frames();
        screen.Click(open);
        screen.Click(locked);
        Assert.True(open.isOn);
        Assert.True(locked.isOn);
        // The widget has a checked state of its own, which must not flip under the click while the
        // element stays on.
        Assert.True(((CheckButton)screen.Renderer.WidgetOf(locked)).IsChecked);
    }

    [Fact]
    public void AScrollViewKeptAtTheBottomFollowsNewLines()
    {
        ScrollView view = null;
        Stack lines = null;
        using var screen = TestScreen.Of(graphics, _ =>
        {
            // ScrollY runs from 0 at the top to 1 at the bottom, so the view starts at its last
            // line.
            view = new ScrollView("Journal") { Height = 200, Width = 400, VerticalAlignment = Align.Start, HorizontalAlignment = Align.Start, ScrollY = 1f };
            lines = view.Add(new Stack("Lines"));
            for (int i = 0; i < 30; i++) lines.Add(new Text("Line " + i, "строка " + i));
        });
        screen.Frames(2);
        var viewer = (ScrollViewer)screen.Renderer.WidgetOf(view);
        // Makes sure that the lines overflow the view. If they fitted, both the maximum and the
        // position would be 0 and the next check would pass without proving anything.
        Assert.True(viewer.ScrollMaximum.Y > 0);
        Assert.Equal(viewer.ScrollMaximum.Y, viewer.ScrollPosition.Y);

        for (int i = 30; i < 40; i++) lines.Add(new Text("Line " + i, "строка " + i));
        screen.Frames(2);
        // The maximum has grown with the ten new lines, so an equal position means that the view
        // moved along with them.
        Assert.Equal(viewer.ScrollMaximum.Y, viewer.ScrollPosition.Y);

        view.ScrollY = 0f;
        screen.Frames();
        Assert.Equal(0, viewer.ScrollPosition.Y);
    }

    [Fact]
    public void AGridPutsItsChildrenInRowsOfItsColumns()
    {
        Grid grid = null;
        using var screen = TestScreen.Of(graphics, _ =>
        {
            grid = new Grid("Cells", columns: 3, spacing: 4) { HorizontalAlignment = Align.Start, VerticalAlignment = Align.Start };
            for (int i = 0; i < 7; i++) grid.Add(new Image("Cell " + i) { Width = 50, Height = 50 });
        });
        screen.Frames();
        var cells = grid.Children.Cast<Element>().Select(screen.Renderer.WidgetOf).ToList();
        Assert.Equal(new[] { 0, 1, 2, 0, 1, 2, 0 }, cells.Select(Myra.Graphics2D.UI.Grid.GetColumn));
        Assert.Equal(new[] { 0, 0, 0, 1, 1, 1, 2 }, cells.Select(Myra.Graphics2D.UI.Grid.GetRow));
        // The fifth cell stands in column 1 and row 1, past one cell of 50 and one gap of 4 on
        // each axis: 54, 54.
        Assert.Equal(new Microsoft.Xna.Framework.Point(54, 54), cells[4].ToGlobal(Microsoft.Xna.Framework.Point.Zero));
    }

    [Fact]
    public void DestroyedElementsAndWindowsLeaveTheScreen()
    {
        Panel root = null;
        Text line = null;
        Window popup = null;
        using var screen = TestScreen.Of(graphics, _ =>
        {
            root = new Panel("Root");
            line = root.Add(new Text("Line", "исчезнет"));
            popup = root.Add(new Window("Popup") { Width = 200, Height = 100 });
        });
        screen.Frames();
        // The widgets are fetched while the elements still exist, because WidgetOf gives null for
        // a destroyed element and there would be nothing left to examine.
        var lineWidget = screen.Renderer.WidgetOf(line);
        var popupWidget = screen.Renderer.WidgetOf(popup);

        EngineObject.Destroy(line);
        EngineObject.Destroy(popup);
        screen.Frames();
        // An ordinary element's widget hangs in its parent's widget, while a window's stands
        // directly on the desktop, so their removal is checked in different places.
        Assert.Null(lineWidget.Parent);
        Assert.DoesNotContain(popupWidget, screen.Desktop.Widgets);
        Assert.Null(screen.Renderer.WidgetOf(line));
    }
}
