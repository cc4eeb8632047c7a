namespace Afterwar.Platform;

/// <summary>Texts by key in the current language ("Russian", "English" or "Spanish").</summary>
public interface ILocalizationTable
{
    string Language { get; set; }
    string Localize(string key);
}
