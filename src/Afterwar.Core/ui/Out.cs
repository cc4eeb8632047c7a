namespace Afterwar.UI;

/// <summary>The quit button's action.</summary>
public class Out : Component
{
    public void OutApp() => Services.Application.Quit();
}
