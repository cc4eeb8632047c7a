namespace Afterwar;

/// <summary>One kind of advertising machine of the content: its name and the candidates of its five prizes.</summary>
public sealed class AdsBoxKind
{
    public string nameAdsBoxRus, nameAdsBoxEng;
    public readonly ItemMain[][] itemLists = new ItemMain[AdsBox.Prizes][];
}
