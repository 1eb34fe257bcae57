/*
 * Checks that saved records come back equal after writing and reading, with every member filled.
 * The record types are found by walking the fields of UserData, so a new record type reachable
 * from it is tested without a change here. RecordFiller makes the values and also describes them
 * as text, which is what gets compared.
 */
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Files;

public class FilledRecordTests
{
    /// <summary>The player record and every record type it holds, however deep.</summary>
    public static TheoryData<string> GameRecords()
    {
        var found = new List<Type>();
        void Visit(Type t)
        {
            if (t.IsArray) { Visit(t.GetElementType()!); return; }
            if (t.IsGenericType) { foreach (var a in t.GetGenericArguments()) Visit(a); return; }
            var shape = SavedTypes.Find(t);
            // Types unknown to SavedTypes end the walk. A type already found ends it too, and it
            // is added before its fields are visited, so records that refer to each other cannot
            // recurse forever.
            if (shape == null || found.Contains(t)) return;
            found.Add(t);
            foreach (var f in shape.Fields) Visit(f.FieldType);
        }
        Visit(typeof(UserData));
        var data = new TheoryData<string>();
        foreach (var t in found) data.Add(t.FullName!);
        return data;
    }

    [Theory, MemberData(nameof(GameRecords))]
    public void Every_saved_record_with_every_member_filled_reads_back_equal(string name)
    {
        using var f = new SaveFixture();
        var type = SavedTypes.All().Single(s => s.Name == name).Type;
        var filled = new RecordFiller().Fill(type, 0)!;
        var expected = RecordFiller.Describe(filled);
        // A null in the description would mean a member was left unfilled, and its round trip
        // would go untested.
        Assert.DoesNotContain("null", expected, StringComparison.Ordinal);

        var back = NrbfReader.Read(FileManager.ToByteArray(filled), type);

        Assert.Equal(expected, RecordFiller.Describe(back));
    }

    [Fact]
    public void A_fully_filled_player_record_survives_the_save_file()
    {
        using var f = new SaveFixture();
        var record = RecordFiller.Fill<UserData>();
        Assert.True(FileManager.WriteFileBodyToInternalPath(GameCoreState.UserDataPath, record, true));
        // Without this the read could be answered from the cache and would not test the file.
        FileManager.fileCache.Clear();

        var back = FileManager.ReadFileBodyFromInternalPath<UserData>(GameCoreState.UserDataPath, false);

        Assert.Equal(RecordFiller.Describe(record), RecordFiller.Describe(back));
    }
}
