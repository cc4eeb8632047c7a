namespace Afterwar;

/// <summary>One cell of the storage box or the safe.</summary>
public class SaveBoxSlot : ItemCell
{
}
