namespace ZelPackage.Archery;

/// <summary>Grades of a shot, compared by order: larger is better.</summary>
public static class ArcheryGrade
{
    public const int noHit = 0;
    public const int miss = 1;
    public const int pass = 2;
    public const int normal = 3;
    public const int good = 4;
    public const int perfect = 5;
}
