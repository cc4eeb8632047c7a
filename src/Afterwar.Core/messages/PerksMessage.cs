/*
 * Builds the perk card as a window template and fills in its picture when the card starts.
 * NewTemplate lays out the elements first, then attaches the component and hands it references to
 * them. Whoever shows the card sets the texts, the sprite and the button's action, since the
 * template leaves them empty.
 */
namespace Afterwar;

/// <summary>A perk's card: its name, its picture beside what it needs and does, and the button that learns it.</summary>
public class PerksMessage : Message
{
    public const int PictureSize = 96;

    public Image image;
    /// <summary>The picture handed over before the card is first drawn.</summary>
    public string sprite;
    public Button useButton;

    public override void Start()
    {
        // The sprite is copied only here, so a value assigned after Start does not reach the
        // picture.
        if (image) image.sprite = sprite;
    }

    public static PerksMessage NewTemplate()
    {
        var window = GameObject.NewTemplate<Window>("PerksMessage");
        window.Width = 560;
        window.Padding = new Thickness(3, 0, 3, 3);
        window.Background = Theme.PopupFrame;
        window.AsksDecision = true;
        var column = window.Add(new Stack("PerksMessage column", Orientation.Vertical, 8)
        {
            Padding = new Thickness(18, 10, 18, 16),
            Background = Theme.PopupBody,
        });
        var title = column.Add(new Text("nameText") { FontSize = 22, Bold = true, Color = Theme.Heading });
        column.Add(new Image("Title rule") { Height = 2, color = Theme.PopupRule, PreserveAspect = false, HitTestVisible = false });
        var body = column.Add(new Stack("PerksMessage body", Orientation.Horizontal, 14));
        // The well is 96 + 8 = 104 wide, leaving 4 on each side of the centred picture.
        var well = body.Add(new Panel("Picture well")
        {
            Width = PictureSize + 8, Height = PictureSize + 8, VerticalAlignment = Align.Start, Background = Theme.CellWell, HitTestVisible = false,
        });
        var picture = well.Add(new Image("image")
        {
            Width = PictureSize, Height = PictureSize, HorizontalAlignment = Align.Center, VerticalAlignment = Align.Center,
            color = Theme.ItemPicture, HitTestVisible = false,
        });
        // The width fills the row exactly: 560 less padding of 2×3 and 2×18 is 518, which is 104 +
        // 14 + 400. Change one and the others must follow.
        var text = body.Add(new Text("descText") { FontSize = 17, Color = Theme.PopupText, Width = 400 });
        var learn = column.Add(new Button("useButton", "") { Height = 42, Width = 160, Hotkey = "1", HorizontalAlignment = Align.Start, Margin = new Thickness(0, 6, 0, 0) });
        learn.Label.FontSize = 17;
        learn.Label.Wrap = false;
        // Pairs go by position, and title and text share a type, so swapping them would still
        // compile.
        var popup = window.AddComponent<PerksMessage>();
        (popup.nameText, popup.descText, popup.image, popup.useButton) = (title, text, picture, learn);
        popup.buttons = new[] { learn };
        return popup;
    }
}
