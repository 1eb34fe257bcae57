using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Engine.Storage;

namespace ZelPackage.Archery.Yol;

/// <summary>The device identifier: a time-based identifier made once and kept in the device preferences.</summary>
public static class UUID
{
    const ulong GregorianOffset = 0x01B21DD213814000UL;
    const int ShortLength = 12;
    const int NodeBytes = 6;

    public static ulong g_nSeed;

    public struct quor_uuid_t
    {
        public uint time_low;
        public ushort time_mid;
        public ushort time_hi_and_version;
        public byte clock_seq_hi_and_reserved;
        public byte clock_seq_low;
        public byte[] node;
    }

    /// <summary>The form <see cref="Create"/> writes: a time-based identifier in upper-case hex.</summary>
    static readonly Regex OwnForm = new(@"^[0-9A-F]{8}-[0-9A-F]{4}-1[0-9A-F]{3}-[89AB][0-9A-F]{3}-[0-9A-F]{12}\z", RegexOptions.CultureInvariant);

    /// <summary>The kept identifier; a stored text of any other form (damaged or foreign) is replaced by a new one.</summary>
    public static string UUID_LONG()
    {
        var stored = DevicePrefs.GetString(Const.KEY_UUID);
        if (OwnForm.IsMatch(stored)) return stored;
        var created = M_Create_UUID();
        DevicePrefs.SetString(Const.KEY_UUID, created);
        DevicePrefs.Save();
        return created;
    }

    public static string UUID_SHORT()
    {
        var id = UUID_LONG();
        return id.Length <= ShortLength ? id : id[^ShortLength..];
    }

    public static string M_Create_UUID() => Create(WallClock.Now, Engine.Core.Draws.Shared);

    /// <summary>Builds the identifier text for a moment and a random source.</summary>
    public static string Create(DateTime localNow, Random random)
    {
        var epoch = new DateTime(1970, 1, 1, 0, 0, 0, localNow.Kind);
        ulong t = (ulong)(localNow - epoch).Ticks + GregorianOffset;

        var node = new byte[NodeBytes];
        for (int i = 0; i < NodeBytes; i += 2)
        {
            int r16 = random.Next(0, 65535);
            node[i] = (byte)(r16 & 0xFF);
            node[i + 1] = (byte)((r16 >> 8) & 0xFF);
        }
        node[0] |= 1;

        g_nSeed = (ulong)(long)Math.Floor((localNow - epoch).TotalSeconds);
        g_nSeed = unchecked(g_nSeed * 214013UL + 2531011UL);
        uint r = (uint)((g_nSeed >> 16) & 0x7FFF);

        var sb = new StringBuilder();
        sb.AppendFormat(CultureInfo.InvariantCulture, "{0,8:X8}-{1,4:X4}-{2,4:X4}-{3,2:X2}{4,2:X2}-",
            (uint)(t & 0xFFFFFFFF),
            (ushort)((t >> 32) & 0xFFFF),
            (ushort)(((t >> 48) & 0xFFFF) | 0x1000),
            (byte)(((r >> 8) & 0x3F) | 0x80),
            (byte)(r & 0xFF));
        for (int i = 0; i < NodeBytes; i++) sb.AppendFormat(CultureInfo.InvariantCulture, "{0,2:X2}", node[i]);
        return sb.ToString();
    }
}
