namespace Afterwar.Platform;

/// <summary>
/// Named switches that drive an element's animation (for example "Flash" makes a button pulse). The game only
/// sets them; the host reads them when it draws the element.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, bool> bools = new();

    public void SetBool(string parameter, bool value)
    {
        if (bools.TryGetValue(parameter, out var old) && old == value) return;
        bools[parameter] = value;
        (gameObject as Element)?.MarkChanged();
    }

    public bool GetBool(string parameter) => bools.TryGetValue(parameter, out var value) && value;
}
