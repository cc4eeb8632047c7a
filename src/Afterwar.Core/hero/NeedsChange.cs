namespace Afterwar;

/// <summary>
/// One change of the hero's needs, applied by <see cref="Hero.Data.Apply"/> in one order: health, energy, hunger,
/// thirst, radiation, vigor. A need left null is not touched at all; a zero still passes through its control, so
/// its warning shows as it would for any change.
/// </summary>
public readonly record struct NeedsChange(
    int? Health = null, int? Energy = null, int? Hunger = null, int? Thirst = null, int? Radiation = null, int? Vigor = null);
