/*
 * Checks how queued mouse, key, character and wheel events reach the controls frame by frame. Each
 * test builds a small screen, lets a frame lay it out, and sends events through the Offscreen
 * devices or straight into Ui.Input. Handlers write words into a list or keep the submitted text,
 * so the assertions can compare order and count and not just the final state. The controls are
 * made inside the callback given to TestScreen.Of, so their variables are declared before it and
 * filled by it.
 */
using Afterwar.UI;
using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D.UI;
using Button = Afterwar.UI.Button;
using Panel = Afterwar.UI.Panel;
using ScrollView = Afterwar.UI.ScrollView;
using Stack = Afterwar.UI.Stack;
using Text = Afterwar.UI.Text;
using Toggle = Afterwar.UI.Toggle;
using XnaPoint = Microsoft.Xna.Framework.Point;

namespace Afterwar.Desktop.Tests.Rendering;

/// <summary>
/// Input that comes between two frames (a touchpad's tap, a quick key) goes through the interface's queue as the
/// window's events do, and still reaches every control, in order.
/// </summary>
[Collection(GraphicsCollection.Name)]
public class InputTests(GraphicsFixture graphics)
{
    [Theory]
    [InlineData("button")]
    [InlineData("toggle")]
    [InlineData("panel")]
    [InlineData("input field")]
    public void ATapBetweenTwoFramesReachesEveryKindOfControl(string kind)
    {
        Element control = null;
        var heard = new List<string>();
        using var screen = TestScreen.Of(graphics, _ =>
        {
            var root = new Panel("Root");
            control = kind switch
            {
                "button" => root.Add(new Button("Go", "Go") { Width = 200, Height = 50 }),
                "toggle" => root.Add(new Toggle("Sound", "Sound") { Width = 200, Height = 50 }),
                "panel" => root.Add(new Panel("Pad") { Width = 200, Height = 200, Background = Platform.Color.grey }),
                _ => root.Add(new InputField("Name", "Name") { Width = 300, Height = 40 }),
            };
            // The control's own event goes into the same list as the pointer events below, so the
            // list shows where it falls between press and release.
            if (control is Button button) button.onClick += () => heard.Add("click");
            if (control is Toggle toggle) toggle.onValueChanged += on => heard.Add(on ? "on" : "off");
            control.PointerDown += () => heard.Add("down");
            control.PointerUp += () => heard.Add("up");
        });
        screen.Frames();

        screen.Click(control);
        // The click has also given the field the keyboard, so the typed text lands in it without
        // any further step.
        if (control is InputField field)
        {
            screen.Offscreen.Type("Ян");
            Assert.Equal("Ян", field.text);
        }

        // A toggle changes on the press, so "on" stands between the pointer events, while a button
        // clicks only after the release. The panel and the input field report just the two pointer
        // events.
        var expected = kind switch
        {
            "button" => new[] { "down", "up", "click" },
            "toggle" => new[] { "down", "on", "up" },
            _ => new[] { "down", "up" },
        };
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void APressAndItsReleaseFromOneFrameReachTheInterfaceOnTheNextTwo()
    {
        Button button = null;
        var heard = new List<string>();
        using var screen = TestScreen.Of(graphics, _ =>
        {
            button = new Panel("Root").Add(new Button("Go", "Go") { Width = 200, Height = 50 });
            button.onClick += () => heard.Add("click");
            button.PressedChanged += down => heard.Add(down ? "held" : "let go");
        });
        screen.Frames();
        var (x, y) = screen.CentreOf(button);

        // All four events are queued before a frame runs. The first frame may go no further than
        // the press, so the button is seen held; the second takes the release and makes the click.
        // The press must also be judged at the button's centre and not at (5, 5), where the
        // pointer ends up.
        screen.Offscreen.MoveMouse(x, y);
        screen.Offscreen.PressMouse();
        screen.Offscreen.ReleaseMouse();
        screen.Offscreen.MoveMouse(5, 5);
        screen.Frames();
        Assert.Equal(new[] { "held" }, heard);
        screen.Frames();
        Assert.Equal(new[] { "held", "let go", "click" }, heard);
        // The last move is still honoured after the click: by this frame the pointer stands at (5,
        // 5).
        screen.Frames();
        Assert.Equal(new XnaPoint(5, 5), screen.Desktop.MousePosition);
    }

    /// <summary>
    /// A script of presses (+), releases (-) and frames (.) given all at once, then frames until it is taken:
    /// every press and release counts once, a press of what is already held (a key's repeat) changes nothing,
    /// and a hold lasts over the frames between.
    /// </summary>
    [Theory]
    [InlineData("mouse", "+-", "held,let go,click")]
    [InlineData("mouse", "+-+-+-", "held,let go,click,held,let go,click,held,let go,click")]
    [InlineData("mouse", "+.....-", "held,let go,click")]
    [InlineData("mouse", "++-", "held,let go,click")]
    [InlineData("key", "+-", "held,click,let go")]
    [InlineData("key", "+-+-", "held,click,let go,held,click,let go")]
    [InlineData("key", "+.....-", "held,click,let go")]
    [InlineData("key", "+++-", "held,click,let go")]
    public void EveryPressAndReleaseCountsOnceAndHoldsLast(string device, string script, string expected)
    {
        Button button = null;
        var heard = new List<string>();
        using var screen = TestScreen.Of(graphics, _ =>
        {
            // The hotkey lets the same button be worked by mouse or by Space, so both devices
            // share the handlers. Their order differs: the mouse clicks after the button is let
            // go, the key clicks as soon as it is held.
            button = new Panel("Root").Add(new Button("Search", "Search") { Hotkey = "Space", Width = 200, Height = 50 });
            button.onClick += () => heard.Add("click");
            button.PressedChanged += down => heard.Add(down ? "held" : "let go");
        });
        screen.Frames();
        var (x, y) = screen.CentreOf(button);
        screen.Offscreen.MoveMouse(x, y);

        // Only a dot runs a frame; the other signs just queue an event. For example "+-+-+-"
        // queues six events with no frame between them, and the frames after the loop must still
        // turn them into three full clicks, nine words in the list.
        foreach (char step in script)
        {
            // The cases are tried from the top: a dot matches for either device, the mouse cases
            // come before the open one, and the default is left with the release of the key.
            switch (step, device)
            {
                case ('.', _): screen.Frames(); break;
                case ('+', "mouse"): screen.Offscreen.PressMouse(); break;
                case ('-', "mouse"): screen.Offscreen.ReleaseMouse(); break;
                case ('+', _): screen.Offscreen.PressKey(Keys.Space); break;
                default: screen.Offscreen.ReleaseKey(Keys.Space); break;
            }
        }
        screen.Offscreen.FramesUntilTaken();

        Assert.Equal(expected, string.Join(",", heard));
    }

    [Fact]
    public void KeysAndCharactersTypedBetweenTwoFramesKeepTheirOrder()
    {
        InputField field = null;
        string submitted = null;
        using var screen = TestScreen.Of(graphics, _ =>
        {
            field = new Panel("Root").Add(new InputField("Name", "Name") { Width = 300, Height = 40 });
            field.onEndEdit += text => submitted = text;
        });
        screen.Frames();
        screen.Click(field);

        var input = screen.Ui.Input;
        // The field goes from "ab" to "a" with Back, then to "ac", which Enter submits. If the
        // characters were all taken before the keys, Back would remove the c and "ab" would come
        // out, so the result proves that both kinds share one order.
        input.Character('a');
        input.Character('b');
        input.Key(Keys.Back, true);
        input.Key(Keys.Back, false);
        input.Character('c');
        input.Key(Keys.Enter, true);
        input.Key(Keys.Enter, false);
        screen.Offscreen.FramesUntilTaken();

        Assert.Equal("ac", submitted);
    }

    /// <summary>Ctrl + plus and Ctrl + minus, which size the interface, type nothing into the field that has the keys; AltGr (Ctrl and Alt) still types.</summary>
    [Fact]
    public void CtrlWithAKeySizesTheInterfaceAndTypesNothing()
    {
        InputField field = null;
        using var screen = TestScreen.Of(graphics, _ => field = new Panel("Root").Add(new InputField("Name", "Name") { Width = 300, Height = 40 }));
        screen.Frames();
        screen.Click(field);
        var input = screen.Ui.Input;
        input.Character('a');
        // Key and character events are sent separately, so a '+' arrives although Ctrl is down,
        // and the field has to drop it, as it does the '-'. With the right Alt held as well the
        // '@' is kept, and once both are up plain typing works again, which leaves "a@b".
        input.Key(Keys.LeftControl, true);
        input.Key(Keys.OemPlus, true);
        input.Character('+');
        input.Key(Keys.OemPlus, false);
        input.Key(Keys.OemMinus, true);
        input.Character('-');
        input.Key(Keys.OemMinus, false);
        input.Key(Keys.RightAlt, true);
        input.Character('@');
        input.Key(Keys.RightAlt, false);
        input.Key(Keys.LeftControl, false);
        input.Character('b');
        screen.Offscreen.FramesUntilTaken();

        Assert.Equal("a@b", field.text);
    }

    [Fact]
    public void AWheelTurnScrollsTheViewUnderThePointer()
    {
        ScrollView view = null;
        using var screen = TestScreen.Of(graphics, _ =>
        {
            view = new Panel("Root").Add(new ScrollView("Lines") { Width = 400, Height = 200 });
            // Forty lines at font size 20 are far taller than the view's 200, so there is
            // something to scroll.
            var lines = view.Add(new Stack("Column"));
            for (int i = 0; i < 40; i++) lines.Add(new Text("Line " + i, "line " + i) { FontSize = 20 });
        });
        screen.Frames(2);
        var (x, y) = screen.CentreOf(view);
        screen.Offscreen.MoveMouse(x, y);
        // The pointer is moved over the view first, because the wheel acts on what lies under it.
        // A negative turn scrolls down, so the vertical position must grow from 0.
        screen.Ui.Input.Wheel(-120);
        screen.Offscreen.FramesUntilTaken();
        screen.Frames();

        Assert.True(screen.WidgetOf<ScrollViewer>(view).ScrollPosition.Y > 0);
    }
}
