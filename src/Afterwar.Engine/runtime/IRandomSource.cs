namespace Afterwar.Platform;

/// <summary>Where the game's rolls come from: seeded in play, scripted in tests.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [min, max) (max greater than min).</summary>
    int Next(int min, int max);
    /// <summary>A uniform float in [min, max], both ends included.</summary>
    float NextFloat(float min, float max);
    /// <summary>How many rolls this source has handed out, so a log can tell where two runs parted.</summary>
    long Draws { get; }
}
