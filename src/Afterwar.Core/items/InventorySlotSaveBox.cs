namespace Afterwar;

/// <summary>Which store a tap on a mirrored backpack cell puts into.</summary>
public enum typeSlotEnum
{
    saveBox = 0,
    safeBox = 1,
}

/// <summary>A mirror of one backpack cell on a store's screen: offers to put its item into the store when tapped.</summary>
public class InventorySlotSaveBox : MirroredBackpackCell
{
    public typeSlotEnum type;

    public void SaveThisItem()
    {
        if (!item) return;
        if (type == typeSlotEnum.safeBox) item.FillSafeBoxMessage(true);
        else item.FillSaveBoxMessage(true);
    }

    protected override void Tapped() => SaveThisItem();
}
