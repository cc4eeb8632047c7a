/*
 * Checks that SystemDeviceLanguage.NameOf finds a language name from the first code in a locale
 * string, whatever its case, region or encoding, and otherwise gives an empty string.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Platform;

public sealed class DeviceLanguageTests
{
    [Theory]
    [InlineData("ru_RU.UTF-8", "Russian")]
    [InlineData("es_MX", "Spanish")]
    [InlineData("en", "English")]
    [InlineData("ru:en_GB:en", "Russian")]
    [InlineData("EN_us.utf8@euro", "English")]
    [InlineData("de_DE.UTF-8", "")]
    [InlineData("C", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void TheLocaleNamesOneOfTheGamesLanguagesOrNone(string locale, string language) =>
        Assert.Equal(language, SystemDeviceLanguage.NameOf(locale));
}
