namespace Afterwar;

/// <summary>One kind of locked box a search can turn up: its name in both languages and what it may hold by the lock's rank.</summary>
public sealed class LockBoxKind
{
    public string nameBoxRus;
    public string nameBoxEng;
    public List<ItemMain> commonItemList = new();
    public List<ItemMain> rareItemList = new();
    public List<ItemMain> legendItemList = new();
}
