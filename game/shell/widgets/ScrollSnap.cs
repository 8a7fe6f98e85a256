/// <summary>
/// Makes a horizontal scroll view a carousel that always comes to rest on one of its equal cells. The content needs a
/// grid, and each cell a layout item. For every cell to be reachable, the view must be at least one cell wide and
/// less than two.
/// </summary>
public sealed class ScrollSnap : Component, IDragListener
{
    private const float k_Arrived = 0.001f;

    /// <summary>The cell shown first.</summary>
    [Designer] internal int startingIndex;

    /// <summary>Moves cells from one end to the other, so that the carousel never runs out.</summary>
    [Designer] internal bool wrapAround;

    /// <summary>Milliseconds that a glide takes.</summary>
    [Designer] internal float lerpTimeMilliSeconds = 200f;

    /// <summary>The share of a cell, in percent, that a slow drag must pass to change the cell.</summary>
    [Designer] internal float triggerPercent = 5f;

    /// <summary>Pixels a millisecond above which any swipe changes the cell.</summary>
    [Designer] internal float triggerAcceleration = 1f;

    private UiScrollView scrollRect = null!;
    private UiGroup canvasGroup = null!;
    private UiRect content = null!;
    private Vector2 cellSize;
    private bool Initlized;

    // The position among the content's children, and the position that goes on counting across wrap-arounds.
    private int cellIndex;
    private int actualIndex;

    private bool indexChangeTriggered;
    private bool isLerping;
    private float lerpStartedAt;
    private Vector2 releasedPosition;
    private Vector2 targetPosition;
    private bool m_WrapsOnArrival;

    public event Action? onLerpComplete;

    /// <summary>Raised with the cell as soon as it has been decided on.</summary>
    public event Action<int>? onRelease;

    /// <summary>Raised with the cell once the carousel rests on it.</summary>
    public event Action<int>? onComplete;

    /// <summary>The cell in view, numbered in the order in which the cells were added.</summary>
    public int CurrentIndex => CountCells() is > 0 and int cells ? (actualIndex % cells + cells) % cells : 0;

    private float contentX
    {
        get => content.offset.X;
        set => content.offset = content.offset with { X = value };
    }

    private float cellsDragged => MathF.Abs((contentX + cellSize.X * cellIndex) / cellSize.X);

    public void SnapToNext() => SnapToIndex(cellIndex + 1);

    public void SnapToPrev() => SnapToIndex(cellIndex - 1);

    public void SnapToIndex(int newIndex)
    {
        Initialise();
        int largest = CalculateMaxIndex();
        if (wrapAround && largest >= 1)
            m_WrapsOnArrival = true;
        else
            newIndex = Maths.Clamp(newIndex, 0, largest);

        Select(newIndex);
        StartGlide();
    }

    /// <summary>Jumps without a glide. An index out of range only settles the view on the present cell.</summary>
    public void MoveToIndex(int index)
    {
        Initialise();
        Select(index >= 0 && index <= CalculateMaxIndex() ? index : cellIndex);
        contentX = -cellSize.X * cellIndex;
        releasedPosition = targetPosition = content.offset;
    }

    /// <summary>Adds a cell at the end.</summary>
    public void PushLayoutElement(UiLayoutItem element)
    {
        Initialise();
        element.transform.SetParent(content.transform, keepWorldPose: false);
        FitContentTo(CountCells());
    }

    /// <summary>Removes the last cell.</summary>
    public void PopLayoutElement()
    {
        Remove(Cells()[^1]);
        if (cellIndex == CalculateMaxIndex())
            cellIndex--;
    }

    /// <summary>Adds a cell at the front, keeping the view on the cell that it shows.</summary>
    public void UnshiftLayoutElement(UiLayoutItem element)
    {
        PushLayoutElement(element);
        element.transform.siblingIndex = 0;
        Renumber(1);
    }

    /// <summary>Removes the first cell, keeping the view on the cell that it shows.</summary>
    public void ShiftLayoutElement()
    {
        Remove(Cells()[0]);
        Renumber(-1);
    }

    public void OnDrag(UiPointer pointer)
    {
        float speed = MathF.Abs(pointer.delta.X / (Clock.frameTime * 1000f));
        if (speed > triggerAcceleration && float.IsFinite(speed))
            indexChangeTriggered = true;
    }

    public void OnEndDrag(UiPointer pointer)
    {
        bool changesCell = indexChangeTriggered || cellsDragged * 100f > triggerPercent;
        indexChangeTriggered = false;
        if (!changesCell)
        {
            StartGlide();
            return;
        }

        int whole = (int)cellsDragged;
        int amount = whole == 0 || (cellsDragged - whole) * 100f > triggerPercent ? whole + 1 : whole;
        bool movedLeft = pointer.pressPosition.X > pointer.position.X;
        SnapToIndex(movedLeft ? cellIndex + amount : cellIndex - amount);
    }

    protected override void OnCreate() => Initialise();

    protected override void OnLateFrame()
    {
        if (!isLerping)
            return;

        float progress = Maths.Clamp01((Clock.time - lerpStartedAt) * 1000f / lerpTimeMilliSeconds);
        contentX = Maths.Lerp(releasedPosition.X, targetPosition.X, progress);
        if (progress >= 1f || MathF.Abs(contentX - targetPosition.X) < k_Arrived)
            Arrive();
    }

    // The menu fills and turns its carousels while their screens are hidden, before they have been created.
    private void Initialise()
    {
        if (Initlized)
            return;

        Initlized = true;
        actualIndex = cellIndex = startingIndex;
        scrollRect = Get<UiScrollView>()!;
        canvasGroup = Get<UiGroup>()!;
        content = scrollRect.content;
        cellSize = content.Get<UiGrid>()!.cellSize;
        contentX = -cellSize.X * cellIndex;
        FitContentTo(CountCells());
        if (startingIndex < CountCells())
            MoveToIndex(startingIndex);
        Log.Info("Scroll Snap Initlized");
    }

    private void Select(int index)
    {
        actualIndex += index - cellIndex;
        cellIndex = index;
        onRelease?.Invoke(cellIndex);
    }

    private void StartGlide()
    {
        releasedPosition = content.offset;
        targetPosition = releasedPosition with { X = -cellSize.X * cellIndex };
        lerpStartedAt = Clock.time;
        canvasGroup.blocksPointer = false;
        isLerping = true;
    }

    private void Arrive()
    {
        isLerping = false;
        canvasGroup.blocksPointer = true;
        onLerpComplete?.Invoke();
        if (m_WrapsOnArrival)
            Wrap();
        m_WrapsOnArrival = false;
        onComplete?.Invoke(cellIndex);
    }

    private void Wrap()
    {
        Transform[] cells = Cells();
        if (cellIndex <= 0)
        {
            cells[^1].siblingIndex = 0;
            Renumber(1);
        }
        else if (cellIndex >= CalculateMaxIndex())
        {
            cells[0].siblingIndex = cells.Length - 1;
            Renumber(-1);
        }
    }

    /// <summary>Follows the cell in view after cells have come or gone before it.</summary>
    private void Renumber(int cellsAddedInFront)
    {
        cellIndex += cellsAddedInFront;
        contentX -= cellSize.X * cellsAddedInFront;
    }

    private void Remove(Transform cell)
    {
        // It is counted until the frame ends.
        cell.sceneObject.Destroy();
        FitContentTo(CountCells() - 1);
    }

    private void FitContentTo(int cells) => content.size = content.size with { X = cellSize.X * cells };

    private int CalculateMaxIndex() => CountCells() - (int)(scrollRect.rect.width / cellSize.X);

    private int CountCells() => Cells().Length;

    private Transform[] Cells() => Array.FindAll(
        content.transform.children.ToArray(),
        child => child.sceneObject.active && child.Get<UiLayoutItem>() is not null);
}
