namespace Afterwar;

/// <summary>The home storage box: the first <c>saveBoxLevel</c> of its cells are usable.</summary>
public class SaveBox : HomeBox
{
    public List<SaveBoxSlot> saveBox = new();

    public override string SaveKey => "SaveBoxSlot";

    protected override List<SaveBoxSlot> Cells => saveBox;

    protected override int Level => Hero.data.saveBoxLevel;

    protected override void SayFull(Messager popups) => Messager.Say(popups, "boxFullTitle", "boxFullText");
}
