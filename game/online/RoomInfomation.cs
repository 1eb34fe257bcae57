using System.Globalization;
using Services.Realtime;

namespace ZelPackage.Archery.Yol;

/// <summary>A room record: the host's triple under "A", the joiner's under "B" (the empty text while the room is open).</summary>
public sealed class RoomInfomation
{
    public string A;
    public string B;

    public RoomInfomation(string A, string B)
    {
        this.A = A;
        this.B = B;
    }

    public RoomInfomation(string aID, int aBody, int aBow) : this(Triple(aID, aBody, aBow), "") { }

    public RoomInfomation(string aID, int aBody, int aBow, string bID, int bBody, int bBow) : this(Triple(aID, aBody, aBow), Triple(bID, bBody, bBow)) { }

    /// <summary>"id,character,bow"; the id is encoded so that it holds no comma and fits a path.</summary>
    public static string Triple(string id, int body, int bow) =>
        string.Create(CultureInfo.InvariantCulture, $"{DbPath.EncodeId(id)},{body},{bow}");

    public Dictionary<string, object?> ToDictionary() => new() { ["A"] = A, ["B"] = B };
}
