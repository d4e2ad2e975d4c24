/*
 * An immutable pair of ids that compares by value; either may be omitted.
 */
namespace Kelvo;

public sealed record iOSAppIdData(string packageId = "", int appId = 0);
