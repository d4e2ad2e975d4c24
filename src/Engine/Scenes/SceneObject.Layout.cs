namespace Engine;

// Geometry. Lengths are canvas units with y up; anchors and pivots run from (0, 0), bottom left, to (1, 1).
public sealed partial class SceneObject
{
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Added to what the anchors span; with both anchors in one point it is the whole size.</summary>
    public Vector2 Size { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The rectangle's real size.</summary>
    public Vector2 Extent => AnchorMin == AnchorMax ? Size : ExtentIn(Parent?.Extent ?? default);

    /// <summary>From the lower anchor to the bottom left corner.</summary>
    public Vector2 OffsetMin => Position - Size * Pivot;

    /// <summary>From the upper anchor to the top right corner.</summary>
    public Vector2 OffsetMax => Position + Size * (Vector2.One - Pivot);

    /// <summary>From local points, measured from the pivot, to the canvas, measured from its middle.</summary>
    public Matrix3x2 ToCanvas => Parent == null ? ToParent(default) : ToParent(Parent.Extent) * Parent.ToCanvas;

    /// <summary>The pivot on the canvas.</summary>
    public Vector2 CanvasPosition
    {
        get => ToCanvas.Translation;
        set => Position += Parent == null ? value - Position : Parent.ToLocal(value) - ToParent(Parent.Extent).Translation;
    }

    /// <summary>The pivot in world units.</summary>
    public Vector2 WorldPosition
    {
        get => CanvasPosition / Stage.UnitsPerWorldUnit;
        set => CanvasPosition = value * Stage.UnitsPerWorldUnit;
    }

    /// <summary>The middle of the rectangle on the canvas.</summary>
    public Vector2 CanvasCenter => Vector2.Transform((Anchor.Center - Pivot) * Extent, ToCanvas);

    public SceneObject At(float x, float y)
    {
        Position = new Vector2(x, y);
        return this;
    }

    /// <summary>Places the pivot relative to one point of the parent.</summary>
    public SceneObject At(Vector2 anchor, float x, float y)
    {
        AnchorMin = AnchorMax = anchor;
        return At(x, y);
    }

    public SceneObject Sized(float width, float height)
    {
        Size = new Vector2(width, height);
        return this;
    }

    public SceneObject Pivoted(Vector2 pivot)
    {
        Pivot = pivot;
        return this;
    }

    public SceneObject Scaled(float scale)
    {
        Scale = new Vector2(scale);
        return this;
    }

    /// <summary>Covers the parent, less these margins.</summary>
    public SceneObject Fill(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return this;
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        Size = max - min;
        Position = min + Size * Pivot;
    }

    /// <summary>A canvas point as seen from this object's pivot; the pivot itself while the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint) =>
        Matrix3x2.Invert(ToCanvas, out var back) ? Vector2.Transform(canvasPoint, back) : default;

    /// <summary>A canvas point measured from the top left corner with y down, as visuals draw.</summary>
    public Vector2 ToDrawing(Vector2 canvasPoint)
    {
        var fromCorner = ToLocal(canvasPoint) + Pivot * Extent;
        return fromCorner with { Y = Extent.Y - fromCorner.Y };
    }

    public bool Contains(Vector2 canvasPoint)
    {
        var point = ToDrawing(canvasPoint);
        return ToCanvas.GetDeterminant() != 0 && point.X >= 0 && point.Y >= 0 && point.X < Extent.X && point.Y < Extent.Y;
    }

    internal Vector2 ExtentIn(Vector2 parentExtent) => (AnchorMax - AnchorMin) * parentExtent + Size;

    internal Matrix3x2 ToParent(Vector2 parentExtent)
    {
        var anchor = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = (anchor - (Parent?.Pivot ?? default)) * parentExtent + Position;
        return matrix;
    }
}
