namespace Afterwar.UI;

/// <summary>Keeps the game at 60 frames a second, whatever else asked for another rate.</summary>
public class FpsFix : Component
{
    public const int FrameRate = 60;

    public override void Update() => Engine.TargetFrameRate = FrameRate;
}
