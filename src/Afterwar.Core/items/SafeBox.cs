/*
 * Supplies the HomeBox base with the safe's own cell list, save key, level, colours and texts; it
 * holds no storing logic itself.
 */
namespace Afterwar;

/// <summary>The home safe: the first <c>safeBoxLevel</c> of its cells are usable.</summary>
public class SafeBox : HomeBox
{
    public List<SaveBoxSlot> safeBox = new();

    public override string SaveKey => "SafeBoxSlot";

    protected override List<SaveBoxSlot> Cells => safeBox;

    protected override string Title => Texts.Get("storesSafeButton");

    /// <summary>
    /// Read from the hero's data on each access, so a raised level needs no update here.
    /// </summary>
    protected override int Level => Hero.data.safeBoxLevel;

    protected override Color OpenColor => ItemStorage.mythColor;

    protected override Color LockedColor => Theme.LockedSafeCell;

    protected override void AddUpgradePanel(Stack parent) => SafeBoxUp.Build(parent, this);

    /// <summary>
    /// The later flag changes only the title; both popups share one body text.
    /// </summary>
    protected override void SayFull(Messager popups, bool later)
    {
        if (later) Messager.Warn(popups, "safeFullLaterTitle", "safeFullText");
        else Messager.Warn(popups, "safeFullTitle", "safeFullText");
    }

    protected override string LockedCellTip(int level) => Texts.Get("safeCellLockedTip", ("level", level));
}
