/*
 * Describes one entry of the clip list in KelvoSkeletonAutoAnim, compared by value.
 */
namespace Kelvo.Anim;

public readonly record struct AutoAnimInfo(string name, bool loop, float duration);
