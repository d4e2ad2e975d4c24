namespace DoodleDuo;

/// <summary>Builds the room with the couple in it. Everything here can be clicked.</summary>
internal sealed class RoomView
{
    private const float GroundY = -870;
    private const float FigureScale = 0.8f;
    private const float PersonX = 82;
    private const float PersonWidth = 124;
    private const float BodyHeight = 140;
    private const float HeadHeight = 135;

    private readonly SceneObject room;
    private readonly SortedDictionary<DecoCataType, (Picture New, Picture Old, float Height)> layers = [];

    public RoomView(SceneObject parent)
    {
        room = parent.Child("Furnishings").Sized(Stage.Width, Stage.Height);
        var decorations = DataAssets.Load<DecoDatabase>(App.Content, "DecoDatabase");
        foreach (var layer in DataAssets.Load<RoomLayout>(App.Content, "RoomLayout").layers)
            AddLayer(layer, decorations.Category(layer.cata).decoDatas.Max(item => item.Show?.Size.X) ?? 0);
        WinterDecor = room.Child("WinterDecor").Fill();

        Couple = room.Child("Couple").At(Anchor.Top, 0, GroundY);
        Figure = Couple.Figure("Figure", "home", FigureScale);
        AddPerson(CharType.Boy, -PersonX);
        AddPerson(CharType.Girl, PersonX);
    }

    /// <summary>The figure, and the areas of it that take clicks.</summary>
    public SceneObject Couple { get; }

    public SkeletonView Figure { get; }

    /// <summary>Between the furniture and the couple, for the event's decoration.</summary>
    public SceneObject WinterDecor { get; }

    /// <summary>Where each kind of skin is worn, by <see cref="SkinDatabase.CategoryIndex"/>.</summary>
    public List<SceneObject> SkinAreas { get; } = [];

    /// <summary>The items in use, by <see cref="DecoCataType"/>.</summary>
    public List<Picture> NewLayers => [.. layers.Values.Select(layer => layer.New)];

    /// <summary>The items on their way out during a wipe.</summary>
    public List<Picture> OldLayers => [.. layers.Values.Select(layer => layer.Old)];

    public List<float> Heights => [.. layers.Values.Select(layer => layer.Height)];

    /// <summary>Where a part of the room is while Home stands in place. Good before the scene is on stage, too.</summary>
    public Vector2 WorldCenterOf(SceneObject part) => room.ToLocal(part.CanvasCenter) / Stage.UnitsPerWorldUnit;

    private void AddPerson(CharType character, float x)
    {
        AddArea(CataType.Top, 0, BodyHeight);
        AddArea(CataType.Head, BodyHeight, HeadHeight);

        void AddArea(CataType cata, float bottom, float height)
        {
            var area = Couple.Child($"{character}{cata}").Pivoted(Anchor.Bottom).At(x, bottom).Sized(PersonWidth, height);
            var opener = area.Add(new ToSkinButtonClick { character = character, cata = cata });
            area.Add(new Button(opener.OnButtonClick) { Dips = false });
            SkinAreas.Add(area);
        }
    }

    private void AddLayer(RoomLayer layer, float width)
    {
        // The new item grows from the floor while the old one shrinks towards its top, so the two meet along one line.
        var outgoing = AddPicture($"Old{layer.cata}", Edge.Top);
        var inUse = AddPicture($"{layer.cata}", Edge.Bottom);
        inUse.Owner.Add(new Button(() => CanvasManager.Ins.OnDecoButtonClick((int)layer.cata)) { Dips = false });
        if (layer.cata is not (DecoCataType.Wall or DecoCataType.Floor))
            inUse.Owner.Add(new ButtonCheckAlpha { Target = inUse });
        layers[layer.cata] = (inUse, outgoing, layer.height);

        Picture AddPicture(string name, Edge fillFrom) => room.Child(name).Pivoted(Anchor.Bottom)
            .At(Anchor.TopLeft, layer.x, -layer.y).Sized(width, layer.height).Add(new Picture { FillFrom = fillFrom });
    }
}
