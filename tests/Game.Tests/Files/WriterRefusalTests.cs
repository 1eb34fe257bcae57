/*
 * Pins down which values NrbfWriter accepts in a member of type object. Refused values throw
 * NotSupportedException when the writer is called directly, while a save through FileManager turns
 * the refusal into a false result and a logged error. Accepted values go through ToByteArray and
 * ByteArrayToObject and must return with the same type and content. The theories pass names, which
 * a switch turns into values inside the test.
 */
using Engine.Core;
using ZelPackage;

namespace Game.Tests.Files;

public class WriterRefusalTests
{
    const string Path = "refused";

    // Values the reader cannot rebuild from their record alone when a member of type object holds them.
    public static TheoryData<string> Unreadable => new() { "list", "dictionary", "enumeration", "array of enumerations", "array of lists" };

    /// <summary>
    /// The last arm stands for "array of lists", so a name added to Unreadable without its own arm
    /// would test that value again.
    /// </summary>
    static object Value(string name) => name switch
    {
        "list" => new List<string> { "a" },
        "dictionary" => new Dictionary<int, int> { [1] = 2 },
        "enumeration" => SampleKind.Bow,
        "array of enumerations" => new[] { SampleKind.Arrow },
        _ => new[] { new List<int> { 1 } },
    };

    [Theory, MemberData(nameof(Unreadable))]
    public void The_writer_refuses_what_an_object_member_could_not_read_back(string name)
    {
        using var f = new SaveFixture();
        // Puts a good file in place first, so the last assert can show that the failed save left
        // it readable.
        Assert.True(FileManager.WriteFileBodyToInternalPath(Path, SaveFixture.Body("kept"), true));
        var value = Value(name);

        var e = Assert.Throws<NotSupportedException>(() => NrbfWriter.ToBytes(new SampleHolder { anything = value }));
        Assert.Contains(value.GetType().ToString(), e.Message, StringComparison.Ordinal);
        Assert.False(FileManager.WriteFileDataToInternalPath(Path, new FileData(value), true, false));

        // Exactly one error may name both the path and the refused type.
        Assert.Single(f.Logged(LogLevel.Error), m => m.Contains("Saving \"refused\" failed", StringComparison.Ordinal) && m.Contains(value.GetType().ToString(), StringComparison.Ordinal));
        Assert.Equal("kept", FileManager.ReadFileBodyFromPath<SampleBody>(f.File(Path))!.name);
    }

    public static TheoryData<string> Readable => new() { "text", "number", "record", "numbers", "texts", "objects" };

    [Theory, MemberData(nameof(Readable))]
    public void What_names_its_own_type_reads_back_from_an_object_member(string name)
    {
        using var f = new SaveFixture();
        object value = name switch
        {
            "text" => "arrow",
            "number" => 42L,
            "record" => new SampleChild { label = "inner", scores = [3] },
            "numbers" => new[] { 1, 2 },
            "texts" => new[] { "a", null! },
            _ => new object[] { "a", 7, new SampleChild { label = "x" } },
        };
        var back = FileManager.ByteArrayToObject<SampleHolder>(FileManager.ToByteArray(new SampleHolder { anything = value }));
        // The type is compared separately because JSON hides it: 42L and an int of 42 both
        // serialise as 42.
        Assert.Equal(value.GetType(), back.anything!.GetType());
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(value, Engine.Assets.AssetTypes.Json), System.Text.Json.JsonSerializer.Serialize(back.anything, Engine.Assets.AssetTypes.Json));
    }
}

[Serializable]
public sealed class SampleHolder
{
    public object? anything;
}
