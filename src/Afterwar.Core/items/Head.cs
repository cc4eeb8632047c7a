namespace Afterwar;

/// <summary>A helmet.</summary>
public class Head : ItemMain
{
    /// <summary>Radiation protection left after wear.</summary>
    public int radArmorTrue;
}
