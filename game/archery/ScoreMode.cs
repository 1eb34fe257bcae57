namespace ZelPackage.Archery;

/// <summary>How a shot's score is shown and counted.</summary>
public enum ScoreMode
{
    Integer = 0,
    IntegerWithPerfect = 1,
    IntegerWithAimTime = 2,
    IntegerWithAimTimeAndPerfect = 3,
    Detailed = 4,
}
