/*
 * Lists the ad kinds, numbered from Banner 0 to Rewarded 2.
 */
namespace Services;

public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
}
