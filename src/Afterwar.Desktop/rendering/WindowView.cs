using System.Collections.ObjectModel;
using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D.UI;
using MyraWindow = Myra.Graphics2D.UI.Window;
using XnaPoint = Microsoft.Xna.Framework.Point;

namespace Afterwar.Desktop.Rendering;

/// <summary>
/// A popup: a Myra window straight on the desktop, wherever its element sits in the tree. It is shown
/// while its element is shown and not buried under newer windows; the renderer orders the windows.
/// The close button and Escape only ask: the element's close request decides.
/// </summary>
internal sealed class WindowView : ElementView
{
    readonly MyraWindow window;
    readonly ElementPanel content = new();

    public WindowView(UI.Window element, ElementRenderer renderer) : this(element, new PopupWindow(), renderer) { }

    WindowView(UI.Window element, MyraWindow window, ElementRenderer renderer) : base(element, window, renderer)
    {
        this.window = window;
        window.Content = content;
        window.DragDirection = DragDirection.None;
        window.CloseKey = Keys.None;
        window.Closing += (_, args) =>
        {
            args.Cancel = true;
            element.RequestClose();
        };
        window.Visible = false;
        window.Show(renderer.Desktop, new XnaPoint(renderer.Px(element.Left), renderer.Px(element.Top)));
        renderer.Windows.Add(this);
    }

    public UI.Window Popup => (UI.Window)Element;

    /// <summary>Set by the renderer: the window is shown and no newer window covers it whole.</summary>
    public bool Shown { get; private set; }

    protected override ObservableCollection<Widget> ChildWidgets => content.Widgets;

    // Shown and hidden by the renderer's window pass, which also looks at the windows above.
    protected override void ApplyVisibility() { }

    public void SetShown(bool shown)
    {
        Shown = shown;
        if (window.Visible != shown) window.Visible = shown;
    }

    protected override void Apply()
    {
        var element = Popup;
        var font = Renderer.Font(20, bold: true);
        if (!ReferenceEquals(window.TitleFont, font)) window.TitleFont = font;
        var title = RichTextMarkup.ToMyra(element.Title);
        if (window.Title != title) window.Title = title;
        if (window.CloseButton.Visible != element.ShowCloseButton) window.CloseButton.Visible = element.ShowCloseButton;
    }

    public override void Dispose()
    {
        Renderer.Windows.Remove(this);
        window.RemoveFromDesktop();
        base.Dispose();
    }
}
