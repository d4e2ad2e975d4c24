namespace Kelvo.UI;

/// <summary>Opens the link that is clicked in the label on its object, if it is a web address.</summary>
public sealed class RichTextHyperlink : Component, IPointerListener
{
    void IPointerListener.OnClick(Touch touch) => App.OpenLink(Owner.Get<Label>().LinkAt(touch.Position));

    protected override void OnWake() => Owner.BlocksPointer = true;
}
