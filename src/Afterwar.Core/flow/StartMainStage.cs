namespace Afterwar;

/// <summary>Shows the playing scene's loading panel as the scene starts, so the scene opens behind it.</summary>
public class StartMainStage : Component
{
    public GameObject loadPanel;

    public override void Awake() => loadPanel.SetActive(true);
}
