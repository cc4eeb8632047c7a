namespace Afterwar;

/// <summary>The chat's two switches: packages from players who are not friends, and packages from friends.</summary>
public class ChatSettingsOptions
{
    public const string EveryoneKey = "itemsEveryone";
    public const string FriendsKey = "itemsFriends";

    public bool itemsEveryone = true;
    public bool itemsFriends = true;

    /// <summary>The stored switches apply from here on.</summary>
    public void Load()
    {
        var preferences = Engine.Current.Services.Preferences;
        if (preferences.HasKey(EveryoneKey)) itemsEveryone = preferences.GetString(EveryoneKey) == "true";
        if (preferences.HasKey(FriendsKey)) itemsFriends = preferences.GetString(FriendsKey) == "true";
    }

    public void SwitchTakeEveryone(bool on)
    {
        itemsEveryone = on;
        Engine.Current.Services.Preferences.SetString(EveryoneKey, on ? "true" : "false");
    }

    public void SwitchTakeFriends(bool on)
    {
        itemsFriends = on;
        Engine.Current.Services.Preferences.SetString(FriendsKey, on ? "true" : "false");
    }
}
