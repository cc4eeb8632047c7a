namespace Afterwar;

/// <summary>The home storage box: the first <c>saveBoxLevel</c> of its cells are usable.</summary>
public class SaveBox : HomeBox
{
    public List<SaveBoxSlot> saveBox = new();

    public override string SaveKey => "SaveBoxSlot";

    protected override List<SaveBoxSlot> Cells => saveBox;

    protected override string Title => Texts.Get("storesBoxButton");

    /// <summary>
    /// Read from the hero's record on each access, so a raise by SaveBoxUp counts from the next
    /// read.
    /// </summary>
    protected override int Level => Hero.data.saveBoxLevel;

    protected override Color OpenColor => ItemStorage.boxColor;

    protected override Color LockedColor => Theme.LockedBoxCell;

    protected override void AddUpgradePanel(Stack parent) => SaveBoxUp.Build(parent, this);

    /// <summary>The delayed add of the storage box says what its plain add says.</summary>
    protected override void SayFull(Messager popups, bool later) => Messager.Warn(popups, "boxFullTitle", "boxFullText");

    protected override string LockedCellTip(int level) => Texts.Get("boxCellLockedTip", ("level", level));
}
