namespace Afterwar;

/// <summary>
/// One tab of the playing screen: its panel's name, its caption (read from the text table in the language of the
/// moment), its key and the analytics event opening it reports.
/// </summary>
public sealed record TabDefinition(string Id, Func<string> Caption, string Hotkey, string AnalyticsEvent);
