namespace ZelPackage;

/// <summary>Where the flag table lives; the flag service replaces the array when it grows or shrinks.</summary>
public interface IFlag
{
    ref FlagEntity[] FlagArray();
}
