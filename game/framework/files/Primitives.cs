/*
 * Maps .NET types to one-byte codes and writes boxed values in the matching binary layout. Code
 * picks the number for a type, and Write takes that number with the value, so the two must agree
 * on the exact type. Nothing here writes the code itself, and no state is kept between calls.
 */
using System.Globalization;

namespace ZelPackage;

/// <summary>The primitive types of the stream format: their codes, and how each value is written.</summary>
static class Primitives
{
    public const byte Boolean = 1, Byte = 2, Char = 3, Decimal = 5, Double = 6, Int16 = 7, Int32 = 8, Int64 = 9,
        SByte = 10, Single = 11, TimeSpan = 12, DateTime = 13, UInt16 = 14, UInt32 = 15, UInt64 = 16;

    const int KindShift = 62;

    /// <summary>The format's code of a primitive type (an enumeration counts as its underlying type), or 0.</summary>
    public static byte Code(Type t)
    {
        if (t.IsEnum) t = Enum.GetUnderlyingType(t);
        // TimeSpan has no TypeCode of its own, so the default arm tests for it; string and object
        // also land there and give 0.
        return Type.GetTypeCode(t) switch
        {
            TypeCode.Boolean => Boolean,
            TypeCode.Byte => Byte,
            TypeCode.Char => Char,
            TypeCode.Decimal => Decimal,
            TypeCode.Double => Double,
            TypeCode.Int16 => Int16,
            TypeCode.Int32 => Int32,
            TypeCode.Int64 => Int64,
            TypeCode.SByte => SByte,
            TypeCode.Single => Single,
            TypeCode.DateTime => DateTime,
            TypeCode.UInt16 => UInt16,
            TypeCode.UInt32 => UInt32,
            TypeCode.UInt64 => UInt64,
            _ => t == typeof(System.TimeSpan) ? TimeSpan : (byte)0,
        };
    }

    public static void Write(BinaryWriter w, byte code, object value)
    {
        // The casts below unbox without converting: a boxed int passed with Int64 throws
        // InvalidCastException.
        if (value is Enum) value = Convert.ChangeType(value, Enum.GetUnderlyingType(value.GetType()), CultureInfo.InvariantCulture);
        switch (code)
        {
            case Boolean: w.Write((bool)value); break;
            case Byte: w.Write((byte)value); break;
            case Char: w.Write((char)value); break;
            // Goes out as length-prefixed text that keeps the scale, so 1.50m is written as
            // "1.50".
            case Decimal: w.Write(((decimal)value).ToString(CultureInfo.InvariantCulture)); break;
            case Double: w.Write((double)value); break;
            case Int16: w.Write((short)value); break;
            case Int32: w.Write((int)value); break;
            case Int64: w.Write((long)value); break;
            case SByte: w.Write((sbyte)value); break;
            case Single: w.Write((float)value); break;
            case TimeSpan: w.Write(((System.TimeSpan)value).Ticks); break;
            case DateTime:
                var d = (System.DateTime)value;
                // Ticks stay below 2^62, leaving the top two bits for Kind; Local (2) sets the
                // sign bit, making the number negative.
                w.Write(d.Ticks | ((long)d.Kind << KindShift));
                break;
            case UInt16: w.Write((ushort)value); break;
            case UInt32: w.Write((uint)value); break;
            case UInt64: w.Write((ulong)value); break;
            default: throw new ArgumentOutOfRangeException(nameof(code));
        }
    }
}
