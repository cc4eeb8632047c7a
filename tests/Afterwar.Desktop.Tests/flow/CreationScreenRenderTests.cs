using Afterwar.UI;
using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D.UI;
using Image = Afterwar.UI.Image;
using Grid = Afterwar.UI.Grid;
using Panel = Afterwar.UI.Panel;

namespace Afterwar.Desktop.Tests.Flow;

/// <summary>The creation screen as a player sees and works it: drawn whole at the smallest window and a larger one, typed into, and gone through with the keyboard.</summary>
[Collection(GraphicsCollection.Name)]
public class CreationScreenRenderTests(GraphicsFixture graphics)
{
    static TestScreen Creation(GraphicsFixture graphics, string language, int width, int height)
    {
        var screen = TestScreen.Of(graphics, engine =>
        {
            engine.Services.Preferences.SetString(GameLanguage.Preference, language);
            engine.LoadSceneNow(HeroScene.Name);
        }, width, height);
        screen.Frames(2);
        return screen;
    }

    [Theory]
    [InlineData("RUS", 1280, 800)]
    [InlineData("ENG", 1280, 800)]
    [InlineData("RUS", 960, 600)]
    [InlineData("ENG", 960, 600)]
    public void EveryChoiceShowsWholeWithWhatItMeans(string language, int width, int height)
    {
        using var screen = Creation(graphics, language, width, height);
        var creation = screen.Engine.FindObjectOfType<CreationScreen>();
        screen.Click(creation.nameField);
        screen.Offscreen.Type(language == "RUS" ? "Серёжа" : "Sergey");
        screen.Click(creation.portraits[6]);
        screen.Click(creation.professionButtons[8]);
        screen.Click(creation.difficultyButtons[1]);
        screen.Frames(2);
        string picture = screen.Save($"creation-{language.ToLowerInvariant()}-{width}x{height}");

        Assert.Equal("Avatar7", Hero.data.player_skin);
        Assert.Equal("Stalker", Hero.data.player_proff_e);
        Assert.Equal(0, Hero.data.difficulty);
        var faults = LayoutCheck.Faults(screen.Desktop);
        Assert.True(faults.Count == 0, picture + "\n" + string.Join("\n", faults));
        foreach (var button in creation.portraits.Concat(creation.professionButtons).Concat(creation.difficultyButtons).Append(creation.confirmButton))
        {
            var bounds = screen.Renderer.WidgetOf(button).ActualBounds;
            Assert.True(bounds.Width > 0 && bounds.Height > 0, $"{button.name} is not drawn: {picture}");
            var (x, y) = screen.CentreOf(button);
            Assert.True(x < width && y < height, $"{button.name} lies outside the window: {picture}");
        }
        // The arrow keys' buttons show their arrow once, in no language's words.
        Assert.Equal(new[] { "←" }, ShownTexts(screen.Renderer.WidgetOf(creation.previousChoice)));
        Assert.Equal(new[] { "→" }, ShownTexts(screen.Renderer.WidgetOf(creation.nextChoice)));
    }

    static List<string> ShownTexts(Widget widget)
    {
        var texts = new List<string>();
        void Walk(Widget w)
        {
            if (!w.Visible) return;
            if (w is Label { Text.Length: > 0 } label) texts.Add(label.Text);
            foreach (var child in w.GetChildren()) Walk(child);
        }
        Walk(widget);
        return texts;
    }

    /// <summary>
    /// A hero made with the keyboard alone: the name field has the keys from the start and takes Cyrillic as typed,
    /// Tab goes on to the portraits, professions, difficulties and the way out, the arrows choose, Enter leaves.
    /// </summary>
    [Fact]
    public void CyrillicTypedIntoTheNameAndTheKeysAloneMakeTheHero()
    {
        using var screen = Creation(graphics, "RUS", 960, 600);
        var creation = screen.Engine.FindObjectOfType<CreationScreen>();
        var box = screen.WidgetOf<TextBox>(creation.nameField);
        Assert.Same(box, screen.Desktop.FocusedKeyboardWidget);

        screen.Offscreen.Type("Жёлудь Ёж");
        Assert.Equal("Жёлудь Ёж", creation.nameField.text);
        Assert.Equal("Жёлудь Ёж", box.Text);

        var steps = new List<(int field, string skin, string profession, int difficulty)>();
        void Press(Keys key)
        {
            screen.Offscreen.Keystroke(key);
            steps.Add((creation.focus, Hero.data.player_skin, Hero.data.player_proff_e, Hero.data.difficulty));
        }
        Press(Keys.Tab);
        Assert.Null(screen.Desktop.FocusedKeyboardWidget);
        Press(Keys.Right);
        Press(Keys.Tab);
        Press(Keys.Right);
        Press(Keys.Right);
        Press(Keys.Tab);
        Press(Keys.Left);
        Press(Keys.Tab);
        Assert.Equal(new[]
        {
            (CreationScreen.FaceField, "Avatar1", "Loader", 2),
            (CreationScreen.FaceField, "Avatar2", "Loader", 2),
            (CreationScreen.ProfessionField, "Avatar2", "Loader", 2),
            (CreationScreen.ProfessionField, "Avatar2", "Doctor", 2),
            (CreationScreen.ProfessionField, "Avatar2", "Athlete", 2),
            (CreationScreen.DifficultyField, "Avatar2", "Athlete", 2),
            (CreationScreen.DifficultyField, "Avatar2", "Athlete", 1),
            (CreationScreen.ConfirmField, "Avatar2", "Athlete", 1),
        }, steps);
        Assert.Equal("Жёлудь Ёж", creation.nameField.text);
        screen.Save("creation-keyboard");

        screen.Offscreen.Keystroke(Keys.Enter);
        screen.Frames(2);
        Assert.Equal(MainScene.Name, screen.Engine.ActiveScene);
        Assert.Equal(("Жёлудь Ёж", "Спортсмен"), (Hero.data.player_name, Hero.data.player_proff));
    }

    /// <summary>
    /// The name field has the keys from the start, and its hint (an empty name becomes a call sign) is drawn in it
    /// all the same; typing puts the name in its place, and wiping the name brings the hint back.
    /// </summary>
    [Theory]
    [InlineData("RUS")]
    [InlineData("ENG")]
    public void TheFocusedEmptyNameFieldShowsItsHint(string language)
    {
        using var screen = Creation(graphics, language, 960, 600);
        var creation = screen.Engine.FindObjectOfType<CreationScreen>();
        var box = screen.WidgetOf<TextBox>(creation.nameField);
        Assert.Same(box, screen.Desktop.FocusedKeyboardWidget);

        int LitPixels()
        {
            var corner = box.ToGlobal(Microsoft.Xna.Framework.Point.Zero);
            var pixels = screen.Pixels();
            int lit = 0;
            for (int y = corner.Y; y < corner.Y + box.ActualBounds.Height; y++)
                for (int x = corner.X; x < corner.X + box.ActualBounds.Width; x++)
                    if (pixels[y * screen.Offscreen.Width + x].R > 120) lit++;
            return lit;
        }

        int withHint = LitPixels();
        string picture = screen.Save($"creation-name-hint-{language.ToLowerInvariant()}");
        // The caret alone lights a thin line; the hint's words light far more.
        Assert.True(withHint > 150, $"{withHint} lit pixels, the hint is not drawn: {picture}");

        screen.Offscreen.Type("I");
        screen.Frames(2);
        Assert.True(LitPixels() < withHint / 3, "the hint stays under the typed name");

        screen.Offscreen.Keystroke(Keys.Back);
        screen.Frames(2);
        Assert.Equal("", creation.nameField.text);
        Assert.True(LitPixels() > 150, "the hint does not come back once the name is wiped");
    }

    /// <summary>Enter leaves the shelter from any field, as its button says: typing in the name field too, with the name as typed.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void EnterLeavesTheShelterFromAnyField(int tabs)
    {
        using var screen = Creation(graphics, "ENG", 1280, 800);
        screen.Offscreen.Type("Vera");
        for (int i = 0; i < tabs; i++) screen.Offscreen.Keystroke(Keys.Tab);
        screen.Frames(2);

        screen.Offscreen.Keystroke(Keys.Enter);
        screen.Frames(2);

        Assert.Equal(MainScene.Name, screen.Engine.ActiveScene);
        Assert.Equal("Vera", Hero.data.player_name);
    }

    /// <summary>The eleven portraits side by side, large, for the eye.</summary>
    [Fact]
    public void TheElevenPortraitsAreDrawn()
    {
        using var screen = TestScreen.Of(graphics, _ =>
        {
            var root = new Panel("Sheet") { Background = Theme.ScreenBackground };
            var grid = root.Add(new Grid("Portraits", columns: 6, spacing: 12) { HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center });
            foreach (var name in AvatarPainter.Names)
                grid.Add(new Image(name, AvatarPainter.PathOf(name)) { Width = 192, Height = 192 });
        }, 1280, 430);
        screen.Frames(2);
        screen.Save("creation-portraits");

        var pictures = AvatarPainter.Names.Select(name => screen.Resources.LoadPicture(AvatarPainter.PathOf(name))).ToList();
        Assert.All(pictures, Assert.NotNull);
        Assert.Equal(pictures.Count, pictures.Select(p => Convert.ToBase64String(p.pixels)).Distinct().Count());
    }
}
