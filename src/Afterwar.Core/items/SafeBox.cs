namespace Afterwar;

/// <summary>The home safe: the first <c>safeBoxLevel</c> of its cells are usable.</summary>
public class SafeBox : HomeBox
{
    public List<SaveBoxSlot> safeBox = new();

    public override string SaveKey => "SafeBoxSlot";

    protected override List<SaveBoxSlot> Cells => safeBox;

    protected override int Level => Hero.data.safeBoxLevel;

    protected override (string title, string text) FullMessage(bool russian) => russian
        ? ("Сейф полон", "В моем Сейфе не хватает места для новых предметов.")
        : ("The Safe is full", "There is not enough space in my Safe for new items.");
}
