namespace DoodleDuo;

/// <summary>
/// Turns the scroll view on its object into a pager. It moves the content only; its owner lays each page at the negated page
/// position. This file holds the pages and the glide between them.
/// </summary>
public sealed partial class ScrollSnapRect : Component
{
    private const int PageGap = 20;
    private const float ArrivalDistanceSquared = 0.25f;

    public int startingPage;
    public float decelerationRate = 10;
    public required SceneObject prevButton;
    public required SceneObject nextButton;
    public Sprite? unselectedPage;
    public Sprite? selectedPage;

    /// <summary>Holds a picture for each page. Only a pager that has it raises <see cref="OnChangePage"/>.</summary>
    public SceneObject? pageSelectionIcons;

    public float yOffset;

    /// <summary>Set by the owner. The pages are laid out once, as soon as it is above 0.</summary>
    public int _pageCount = -1;

    /// <summary>Linked pagers follow this one's drag. A jump is passed on to the child alone.</summary>
    public ScrollSnapRect? childScroll, parentScroll;

    private readonly List<Vector2> _pagePositions = [];
    private readonly List<Picture> _pageSelectionImages = [];
    private ScrollView _scrollRectComponent = null!;
    private int _currentPage;
    private int _previousPageSelectionIndex = -1;
    private bool _lerp;
    private Vector2 _lerpTo;

    /// <summary>Another page has come to the front.</summary>
    public event Action<int>? OnChangePage;

    /// <summary>The pager that woke last.</summary>
    public static ScrollSnapRect Ins => App.Require<ScrollSnapRect>();

    public bool IsInited { get; private set; }

    private SceneObject _container => _scrollRectComponent.Content;

    private bool _horizontal => !_scrollRectComponent.IsVertical;

    /// <summary>Where a page's object belongs within the content.</summary>
    public Vector2 PlaceOf(int page) => -_pagePositions[page];

    /// <summary>Jumps to a page, or makes it the first to show if the pages are not laid out yet.</summary>
    public void SetHighPage(int id)
    {
        childScroll?.SetHighPage(id);
        if (!IsInited)
        {
            startingPage = id;
            return;
        }

        SetPage(id);
        SetPageSelection(_currentPage);
    }

    public void NextScreen() => LerpToPage(_currentPage + 1);

    public void PreviousScreen() => LerpToPage(_currentPage - 1);

    protected override void OnWake()
    {
        App.Provide(this);
        _scrollRectComponent = Owner.Get<ScrollView>();
        nextButton.Get<Button>().Clicked += NextScreen;
        prevButton.Get<Button>().Clicked += PreviousScreen;
    }

    protected override void OnFirstFrame() => Run(WaitInit());

    protected override void OnFrame()
    {
        if (_lerp)
            Glide();
        if (!_dragging)
            return;
        childScroll?.Follow(this);
        parentScroll?.Follow(this);
    }

    private IEnumerable<Wait> WaitInit()
    {
        yield return Wait.Until(() => _pageCount > 0);
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        SetPageSelection(_currentPage);
        IsInited = true;
    }

    private void SetPagePositions()
    {
        var pageLength = _horizontal ? (int)Owner.Extent.X + PageGap : (int)Owner.Extent.Y;
        var length = pageLength * _pageCount;
        _fastSwipeThresholdMaxLimit = pageLength;
        _container.Size = _horizontal ? new Vector2(length, 0) : new Vector2(0, length);
        _pagePositions.Clear();
        for (var page = 0; page < _pageCount; page++)
        {
            var fromMiddle = length / 2 - pageLength / 2 - page * pageLength;
            _pagePositions.Add(_horizontal ? new Vector2(fromMiddle, -yOffset) : new Vector2(0, -fromMiddle));
        }
    }

    private void SetPage(int page)
    {
        _container.Position = HeadFor(page);
        _lerp = false;
    }

    private void LerpToPage(int page)
    {
        Log.Info("LerpToPage");
        _lerpTo = HeadFor(page);
        _lerp = true;
    }

    /// <summary>Makes a page the current one, and returns the content's position for it.</summary>
    private Vector2 HeadFor(int page)
    {
        _currentPage = Math.Clamp(page, 0, _pageCount - 1);
        prevButton.Show(_currentPage > 0);
        nextButton.Show(_currentPage < _pageCount - 1);
        _scrollRectComponent.Velocity = default;
        return _pagePositions[_currentPage];
    }

    private void Glide()
    {
        _container.Position = Vector2.Lerp(_container.Position, _lerpTo, MathF.Min(decelerationRate * App.Clock.Delta, 1));
        if (Vector2.DistanceSquared(_container.Position, _lerpTo) < ArrivalDistanceSquared)
            SetPage(_currentPage);
        SetPageSelection(GetNearestPage());
    }

    private int GetNearestPage()
    {
        var (nearest, shortest) = (_currentPage, float.MaxValue);
        for (var page = 0; page < _pagePositions.Count; page++)
        {
            var distance = Vector2.DistanceSquared(_container.Position, _pagePositions[page]);
            if (distance < shortest)
                (nearest, shortest) = (page, distance);
        }

        return nearest;
    }

    private void InitPageSelection()
    {
        foreach (var (page, icon) in (pageSelectionIcons?.Children ?? []).Index())
        {
            if (page < _pageCount)
                _pageSelectionImages.Add(icon.Get<Picture>());
            else
                icon.Hide();
        }
    }

    private void SetPageSelection(int page)
    {
        var previous = _previousPageSelectionIndex;
        _previousPageSelectionIndex = page;
        if (page == previous || pageSelectionIcons == null)
            return;
        if (previous >= 0)
            Mark(previous, unselectedPage);
        Mark(page, selectedPage);
        OnChangePage?.Invoke(page);
    }

    private void Mark(int page, Sprite? icon) => _pageSelectionImages[page].ShowAtNaturalSize(icon);
}
