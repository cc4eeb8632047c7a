/*
 * Returns the language name last assigned, unchecked, and Russian until then.
 */
namespace Afterwar.Platform;

public sealed class FixedDeviceLanguage : IDeviceLanguage
{
    public string Name { get; set; } = "Russian";
}
