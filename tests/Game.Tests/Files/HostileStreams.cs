using System.Text;
using ZelPackage;

namespace Game.Tests.Files;

/// <summary>Hand-made binary object streams: an envelope whose body is whatever record a case writes.</summary>
public static class HostileStreams
{
    const byte Header = 0, ClassWithMembersAndTypes = 5, BinaryObjectString = 6, BinaryArray = 7, MemberReference = 9,
        MessageEnd = 11, BinaryLibrary = 12, ObjectNullMultiple = 14, ArraySinglePrimitive = 15, ArraySingleObject = 16, ArraySingleString = 17;
    const byte BtPrimitive = 0, BtString = 1, BtObject = 2, Int32Code = 8, DateTimeCode = 13;
    public const int BodyId = 4;

    /// <summary>The plain stream of an envelope (id 1) whose body (id 4) the action writes, before the message end.</summary>
    public static byte[] Envelope(Action<BinaryWriter> body)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms, Encoding.UTF8);
        w.Write(Header); w.Write(1); w.Write(-1); w.Write(1); w.Write(0);
        w.Write(BinaryLibrary); w.Write(2); w.Write(SavedTypes.LibraryOf(typeof(FileData)));
        w.Write(ClassWithMembersAndTypes); w.Write(1); w.Write(typeof(FileData).FullName!);
        w.Write(4); w.Write("correctField"); w.Write("readTime"); w.Write("writeTime"); w.Write("fileBody");
        w.Write(BtString); w.Write(BtPrimitive); w.Write(BtPrimitive); w.Write(BtObject);
        w.Write(DateTimeCode); w.Write(DateTimeCode);
        w.Write(2);
        w.Write(BinaryObjectString); w.Write(3); w.Write("");
        w.Write(0L); w.Write(0L);
        w.Write(MemberReference); w.Write(BodyId);
        body(w);
        w.Write(MessageEnd);
        return ms.ToArray();
    }

    /// <summary>An array of objects declaring <paramref name="length"/> elements, all of them one run of nulls.</summary>
    public static Action<BinaryWriter> NullRunObjects(int length) => w =>
    {
        w.Write(ArraySingleObject); w.Write(BodyId); w.Write(length);
        w.Write(ObjectNullMultiple); w.Write(length);
    };

    public static Action<BinaryWriter> NullRunStrings(int length) => w =>
    {
        w.Write(ArraySingleString); w.Write(BodyId); w.Write(length);
        w.Write(ObjectNullMultiple); w.Write(length);
    };

    public static Action<BinaryWriter> NullRunBinaryArray(int length) => w =>
    {
        w.Write(BinaryArray); w.Write(BodyId); w.Write((byte)0); w.Write(1); w.Write(length); w.Write(BtObject);
        w.Write(ObjectNullMultiple); w.Write(length);
    };

    /// <summary>Numbers declared far beyond the bytes that follow.</summary>
    public static Action<BinaryWriter> ShortNumbers(int length) => w =>
    {
        w.Write(ArraySinglePrimitive); w.Write(BodyId); w.Write(length); w.Write(Int32Code);
        w.Write(1); w.Write(2);
    };

    /// <summary>A string whose length prefix names a gigabyte.</summary>
    public static Action<BinaryWriter> LongString => w =>
    {
        w.Write(BinaryObjectString); w.Write(BodyId); w.Write7BitEncodedInt(1 << 30); w.Write((byte)'x');
    };

    /// <summary>Arrays nested in arrays, deeper than any record nests.</summary>
    public static Action<BinaryWriter> Nested(int depth) => w =>
    {
        for (int i = 0; i < depth; i++)
        {
            w.Write(ArraySingleObject); w.Write(BodyId + i); w.Write(1);
            w.Write(MemberReference); w.Write(BodyId + i + 1);
        }
        w.Write(ArraySingleObject); w.Write(BodyId + depth); w.Write(0);
    };
}
