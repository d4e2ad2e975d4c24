namespace Kelvo.Anim;

/// <summary>Lists the clips that a skeleton is to play one after another. It only holds the list.</summary>
public sealed class KelvoSkeletonAutoAnim : Component
{
    public AutoAnimInfo[] AnimFlowData = [];
}
