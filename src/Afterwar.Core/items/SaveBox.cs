namespace Afterwar;

/// <summary>The home storage box: the first <c>saveBoxLevel</c> of its cells are usable.</summary>
public class SaveBox : HomeBox
{
    public List<SaveBoxSlot> saveBox = new();

    public override string SaveKey => "SaveBoxSlot";

    protected override List<SaveBoxSlot> Cells => saveBox;

    protected override int Level => Hero.data.saveBoxLevel;

    protected override (string title, string text) FullMessage(bool russian) => russian
        ? ("Ящик полон", "В моем ящике не хватает места для новых предметов.")
        : ("The box is full", "There is not enough space in my box for new items.");
}
