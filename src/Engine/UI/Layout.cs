namespace Engine;

/// <summary>Places its object's active children at the end of every frame, for as long as it is enabled.</summary>
public abstract class Layout : Component
{
    /// <summary>Before the first child and after the last.</summary>
    public float Padding { get; set; }

    /// <summary>Sizes the object to its children, along the direction in which it grows.</summary>
    public bool FitsContent { get; set; }

    /// <summary>Places the children now, for code that needs the result within the frame.</summary>
    public void Arrange()
    {
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i].IsActive && Owner.Children[i].Find<Layout>() is { Enabled: true } inner)
                inner.Arrange();
        }

        PlaceChildren();
    }

    protected internal override void OnFrameEnd() => Arrange();

    protected abstract void PlaceChildren();
}
