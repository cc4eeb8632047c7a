/*
 * Checks that a StoredFieldsSnapshot tells when a stored field of its object has changed. The
 * theory takes a snapshot of a new Record, applies one change from Changes, expects it to be
 * noticed, then retakes the snapshot in place and expects quiet again. The fact covers what must
 * not count as a change, and an object for which no snapshot is made.
 */
using Afterwar.Platform;

namespace Afterwar.Tests.Platform;

public class StoredFieldsSnapshotTests
{
    public enum Mood { Calm, Wary }

    [Serializable]
    public struct Clock
    {
        public float day, hour;
    }

    public sealed class Record
    {
        public int count = 3;
        /// <summary>
        /// Zero and minus zero are equal under ==, so a plain comparison would miss that change.
        /// </summary>
        public float share = 0f;
        public string name;
        public Mood mood;
        public Clock time;
        /// <summary>
        /// Growing the list keeps the same reference, so the snapshot has to look at the elements.
        /// </summary>
        public List<int> marks = new() { 1, 2 };
        public string[] friends = { "", "" };
        public GameObject holder;
        [NonSerialized] public int notStored;
    }

    [Serializable]
    sealed class Note
    {
        public string text = "";
    }

    sealed class WithNote
    {
        public Note note = new();
    }

    public static TheoryData<string, Action<Record>> Changes => new()
    {
        { "a number", r => r.count++ },
        { "zero to minus zero", r => r.share = -0f },
        { "no text to an empty one", r => r.name = "" },
        { "an enumeration", r => r.mood = Mood.Wary },
        { "a field of a structure", r => r.time.hour = 7 },
        { "a list grown in place", r => r.marks.Add(3) },
        { "a list element", r => r.marks[0] = 9 },
        { "a list replaced by none", r => r.marks = null },
        { "an array element", r => r.friends[1] = "Mika" },
        { "an engine object for another", r => r.holder = new GameObject("other") },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryStoredFieldChangedSinceTheSnapshotIsTold(string what, Action<Record> change)
    {
        // Resets the engine's statics and builds an engine before any GameObject is made.
        _ = new TestGame();
        var record = new Record { holder = new GameObject("holder") };
        var snapshot = StoredFieldsSnapshot.Take(record);
        Assert.True(snapshot.Unchanged(record), what);

        change(record);

        Assert.False(snapshot.Unchanged(record), what);
        // Passing the old snapshot refreshes and returns that same instance.
        Assert.Same(snapshot, StoredFieldsSnapshot.Take(record, over: snapshot));
        Assert.True(snapshot.Unchanged(record), what);
    }

    [Fact]
    public void AFieldThatIsNotStoredOrAnotherObjectOfTheSameValuesIsNoChangeOfThisOne()
    {
        var record = new Record();
        var snapshot = StoredFieldsSnapshot.Take(record);

        record.notStored = 5;

        Assert.True(snapshot.Unchanged(record));
        // Equal values are not enough: the snapshot answers only for the object it was taken of.
        Assert.False(snapshot.Unchanged(new Record()));
        Assert.Null(StoredFieldsSnapshot.Take(new WithNote()));
    }
}
