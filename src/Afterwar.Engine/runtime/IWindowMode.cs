namespace Afterwar.Platform;

/// <summary>The window's mode, owned by the host: borderless full screen or a window, kept for the next runs.</summary>
public interface IWindowMode
{
    bool FullScreen { get; set; }
}
