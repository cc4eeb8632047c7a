namespace Afterwar.Platform;

/// <summary>An interface scale for tests: the choice is kept under the same key as the host keeps it, capped at a fixed largest scale.</summary>
public sealed class FixedInterfaceScale(IPreferences preferences, float largest = 2f) : IInterfaceScale
{
    public const string Key = "uiScale";

    public float Chosen
    {
        get => preferences.GetFloat(Key, 1f);
        set
        {
            preferences.SetFloat(Key, value);
            preferences.Save();
        }
    }

    public float Applied => Math.Min(Chosen, Largest);
    public float Largest { get; set; } = largest;
    public string PreferenceKey => Key;
}
