namespace ZelPackage.Archery.Yol;

/// <summary>The sound of a hit by its shown score: a miss, a hit, a ten, or a bull's-eye's clap and bell.</summary>
public static class HitSounds
{
    /// <summary>Shown scores from which a hit is a ten.</summary>
    public const float TenScore = 10f;

    public static void Play(ArcheryScore score)
    {
        float shown = score.GetScore(ScoreMode.IntegerWithPerfect);
        if (score.shotGrade == ArcheryGrade.noHit) Audio.PlayOneShot("noHit", 0f, null);
        else if (shown < TenScore) Audio.PlayOneShot("hit", 0f, null);
        else if (score.shotGrade == ArcheryGrade.perfect)
        {
            Audio.PlayOneShot("clap", 0f, null);
            Audio.PlayOneShot("bullseye", 0f, null);
        }
        else Audio.PlayOneShot("ten", 0f, null);
    }
}
