namespace Afterwar.UI;

/// <summary>The direction a scrolling background moves in.</summary>
public enum ProjectMode
{
    moveX = 0,
    moveY = 1,
}
