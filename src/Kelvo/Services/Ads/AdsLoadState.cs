/*
 * Names the stages of a load, which ends loaded or failed.
 */
namespace Kelvo.Ads;

public enum AdsLoadState
{
    Idle,
    Downloading,
    Loaded,
    Error,
}
