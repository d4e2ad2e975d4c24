/*
 * Tells a video the user cancelled from one without error; UserCancel is zero, so an unset value
 * reads as a cancel.
 */
namespace Kelvo.Ads;

public enum AdsVideoEndError
{
    UserCancel,
    None,
}
