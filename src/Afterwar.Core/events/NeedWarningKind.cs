namespace Afterwar;

/// <summary>The warnings the hero's needs and ailments give: each has its sounds and most a popup (<see cref="NeedWarnings"/>).</summary>
public enum NeedWarningKind
{
    Prostration,
    Starvation,
    Thirst,
    Heartbeat,
    RadiationDose,
    Drowsiness,
    Overwork,
    Bleeding,
    HighRadiation,
    SevereRadiation,
    Disease,
    ShoulderWound,
    KneeWound,
}
