/*
 * Decides whether the day change ages or reopens a mission; Once rows are skipped.
 */
namespace ZelPackage;

public enum MissionType
{
    Daily = 0,
    Once = 1,
}
