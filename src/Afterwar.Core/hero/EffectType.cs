/*
 * Names the hero's lasting conditions, of which None is never stored by AddEffect.
 */
namespace Afterwar;

public enum EffectType
{
    None = 0,
    Bleeding = 1,
    Disease = 2,
    Cheerfulness = 3,
    Drowsiness = 4,
}
