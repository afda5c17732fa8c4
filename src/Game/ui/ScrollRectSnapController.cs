/*
 * Awake brings the cell sizes and the grid layout into line, sizes viewport and content, and fills
 * snapPositions, on which the rest depends; Start then aims a glide at cell 1. From there Update
 * works in a fixed order: it reads the pointer, picks a snap target or only tracks the current
 * cell, rescales the cells, moves the content and refreshes the step buttons. Target and motion
 * meet in newLerpPosition and lerping, which Start, GoToClosestSnap and StepTo set and Glide uses
 * up. SnapCarouselMath supplies the positions, windows and scales.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.App;

namespace Game.UI;

/// <summary>
/// Turns a scroll view into a carousel of equal cells that always comes to rest with one cell centred.
/// It sits on the scroll view's content (which carries a grid layout); the content's parent carries the
/// scroll view and is the viewport. The centred cell is drawn larger, others can be darkened by distance.
/// </summary>
public class ScrollRectSnapController : Behaviour
{
    /// <summary>
    /// Rest positions in descending order. The index equals the cell number only in a horizontal
    /// list; SnapOf mirrors it for a vertical one.
    /// </summary>
    public List<float> snapPositions = new();
    public float cellSizeX;
    public float cellSizeY;
    public float spacing;
    /// <summary>
    /// Half the distance between two rests: cell 100 and spacing 20 give 60, and Step doubles it
    /// back to 120.
    /// </summary>
    private float currentCharCheckTemp;
    public Vector3 newLerpPosition;
    private bool lerping;
    public float lerpingSpeed;
    private bool holdingRect;
    public float focusedElementScale;
    public float unfocusedElementsScale;
    public List<GameObject> listOfCharacters = new();
    public bool horizontalList;
    public GameObject? backwardButton;
    public GameObject? forwardButton;
    private bool buttonPressed;
    public int currentCharacter;
    public bool shadeUnfocusedCharacters;
    public float shadePercentage;
    public Image[] shadeImages = [];

    private RectTransform? _content;
    private ScrollRect? _scroll;

    public bool IsLerping => lerping;
    public bool IsHolding => holdingRect;
    public bool IsStepLocked => buttonPressed;
    private int Count => listOfCharacters.Count;
    private float Step => MathF.Abs(2 * currentCharCheckTemp);

    protected override void Awake()
    {
        // The holder has to go before the children are collected below, or it would be counted as
        // a cell.
        if (GlobalVariables.removeAds && Transform.ChildCount > 1 && Transform.GetChild(1).GameObject.Name == "NativeAdHolderGS")
            GameObject.DestroyImmediate(Transform.GetChild(1).GameObject);

        lerping = false;
        buttonPressed = false;

        var grid = GetComponent<GridLayoutGroup>();
        if (grid == null) { Log.Error($"The carousel '{Name}' has no grid layout"); return; }
        // A grid without a cell size takes the fields; otherwise its own size overwrites them, so
        // both agree from here on.
        if (grid.CellSize == Vector2.Zero) grid.CellSize = new Vector2(cellSizeX, cellSizeY);
        else (cellSizeX, cellSizeY) = (grid.CellSize.X, grid.CellSize.Y);

        var viewport = Transform.Parent as RectTransform;
        var scroll = viewport?.GameObject.GetComponent<ScrollRect>();
        if (Transform is not RectTransform content || viewport == null || scroll == null)
        {
            Log.Error($"The carousel '{Name}' needs a widget rectangle inside a scroll view's rectangle");
            return;
        }
        // Set only after the checks above have passed: Update takes a null here as a failed setup
        // and does nothing.
        _content = content;
        _scroll = scroll;
        SetSize(viewport, cellSizeX, cellSizeY);

        float cell;
        if (horizontalList)
        {
            _scroll.Horizontal = true;
            _scroll.Vertical = false;
            if (grid.Spacing == Vector2.Zero) grid.Spacing = new Vector2(spacing, 0);
            else if (grid.Spacing.X != 0) spacing = grid.Spacing.X;
            grid.StartAxis = GridLayoutGroup.Axis.Vertical;
            grid.Constraint = GridLayoutGroup.ConstraintKind.FixedRowCount;
            grid.ConstraintCount = 1;
            cell = cellSizeX;
        }
        else
        {
            _scroll.Horizontal = false;
            _scroll.Vertical = true;
            if (grid.Spacing == Vector2.Zero) grid.Spacing = new Vector2(0, spacing);
            else if (grid.Spacing.Y != 0) spacing = grid.Spacing.Y;
            grid.StartAxis = GridLayoutGroup.Axis.Horizontal;
            grid.Constraint = GridLayoutGroup.ConstraintKind.FixedColumnCount;
            grid.ConstraintCount = 1;
            cell = cellSizeY;
        }
        currentCharCheckTemp = (cell + spacing) / 2;

        snapPositions = new List<float>();
        foreach (var child in Transform.Children) listOfCharacters.Add(child.GameObject);
        int n = Count;

        float length = SnapCarouselMath.ContentLength(n, cell, spacing);
        var anchored = _content.AnchoredPosition;
        if (horizontalList)
        {
            SetSize(_content, length, cellSizeY);
            _content.AnchoredPosition = new Vector2(length - 2 * spacing, anchored.Y);
        }
        else
        {
            SetSize(_content, cellSizeX, length);
            _content.AnchoredPosition = new Vector2(anchored.X, -(length - 2 * spacing));
        }

        SnapCarouselMath.FillSnapPositions(snapPositions, n, cell, spacing);
        if (n == 0) return;
        listOfCharacters[0].Transform.LocalScale = new Vector3(focusedElementScale, focusedElementScale, 1);
        for (int i = 1; i < n; i++)
        {
            listOfCharacters[i].Transform.LocalScale = new Vector3(unfocusedElementsScale, unfocusedElementsScale, 1);
            if (shadeUnfocusedCharacters) Shade(i, shadePercentage);
        }
    }

    /// <summary>
    /// Four cells of 100 with spacing 20 rest at 180, 60, -60 and -180, so cell 1 is aimed at 60 in
    /// a horizontal list and at -60 in a vertical one.
    /// </summary>
    protected override void Start()
    {
        if (!HasTwoCells()) return;
        // A vertical list starts on cell 1 as a horizontal one does: its rest is counted from the other end.
        newLerpPosition = horizontalList ? new Vector3(snapPositions[1], 0, 0) : new Vector3(0, SnapOf(1), 0);
        currentCharacter = 1;
        lerping = true;
    }

    protected override void Update()
    {
        if (_content == null || _scroll == null) return;
        if ((Input.GetMouseButtonDown(0) || Input.GetMouseButton(0)) && !buttonPressed)
        {
            holdingRect = true;
            FindCurrentCell();
            // Aiming at the present position makes Glide finish in this same frame, so a touch
            // cancels a glide in progress. During the step lock this is skipped and the step runs
            // on.
            newLerpPosition = _content.LocalPosition;
        }
        if (Input.GetMouseButtonUp(0)) holdingRect = false;

        float velocity = horizontalList ? _scroll.Velocity.X : _scroll.Velocity.Y;
        // At rest the first branch runs each frame: the target is already reached, so Glide ends
        // the new glide straight away. While held, gliding or scrolling fast, only the current
        // cell is updated.
        if (!lerping && !holdingRect && MathF.Abs(velocity) < 100) GoToClosestSnap();
        else FindCurrentCell();

        if (HasTwoCells()) FocusEffect();
        Glide();
        UpdateStepButtons();
    }

    private bool HasTwoCells()
    {
        if (snapPositions.Count >= 2) return true;
        if (!_warnedFewCells) Log.Error($"The carousel '{Name}' needs at least two cells, it has {snapPositions.Count}");
        _warnedFewCells = true;
        return false;
    }

    private bool _warnedFewCells, _warnedShades;

    private float P => horizontalList ? _content!.LocalPosition.X : _content!.LocalPosition.Y;

    /// <summary>The rest position of cell <paramref name="k"/>: vertical lists count cells the other way.</summary>
    private float SnapOf(int k) => horizontalList ? snapPositions[k] : snapPositions[Count - 1 - k];

    /// <summary>
    /// A position outside every window gives -1 and leaves the current cell as it was. In a
    /// vertical list of three, snap index 0 is cell 2.
    /// </summary>
    private void FindCurrentCell()
    {
        int i = SnapCarouselMath.FindSnapIndex(snapPositions, P, currentCharCheckTemp);
        if (i >= 0) currentCharacter = horizontalList ? i : Count - 1 - i;
    }

    /// <summary>
    /// Picks by window, not by comparing distances: with rests 120, 0 and -120 and a half step of
    /// 60, a position of 45 is below the first window (which begins at 59) and inside the second,
    /// so the target is 0.
    /// </summary>
    private void GoToClosestSnap()
    {
        int i = SnapCarouselMath.FindSnapIndex(snapPositions, P, currentCharCheckTemp);
        if (i < 0) return;
        currentCharacter = horizontalList ? i : Count - 1 - i;
        newLerpPosition = horizontalList ? new Vector3(snapPositions[i], 0, 0) : new Vector3(0, snapPositions[i], 0);
        lerping = true;
    }

    /// <summary>
    /// Rescales just the current cell and its neighbours; cells farther off keep their last scale
    /// until Glide comes to rest and resets them. Cell 0 reaches for cell 1, hence the two-cell
    /// check before the call.
    /// </summary>
    private void FocusEffect()
    {
        int c = currentCharacter;
        if (c > 0) Focus(c - 1);
        Focus(c);
        if (c == 0) Focus(1);
        else if (c < Count - 1) Focus(c + 1);
    }

    private void Focus(int k)
    {
        float d = MathF.Abs(P - SnapOf(k));
        float scale = SnapCarouselMath.FocusScale(d, focusedElementScale, unfocusedElementsScale, Step);
        listOfCharacters[k].Transform.LocalScale = new Vector3(scale, scale, 1);
        if (!shadeUnfocusedCharacters) return;
        // Equal settings let brightness follow the scale. Otherwise it is worked out separately: a
        // shade of 0.5 at half a step away gives 0.75.
        Shade(k, shadePercentage == unfocusedElementsScale ? scale : SnapCarouselMath.Shade(d, shadePercentage, Step));
    }

    private void Shade(int k, float shade)
    {
        if (k >= shadeImages.Length)
        {
            if (!_warnedShades) Log.Error($"The carousel '{Name}' has no shade image for cell {k}");
            _warnedShades = true;
            return;
        }
        var image = shadeImages[k];
        image.Color = new Color(shade, shade, shade, image.Color.A);
    }

    private void Glide()
    {
        if (!lerping) return;
        var pos = _content!.LocalPosition;
        // Each frame covers a fraction of what is left: at 0.1, a gap of 120 shrinks by 12, then
        // by 10.8. The clamp prevents overshooting; at 0 the content does not move.
        pos += (newLerpPosition - pos) * Math.Clamp(lerpingSpeed, 0f, 1f);
        _content.LocalPosition = pos;
        // The fraction alone would only creep closer, so the last unit is jumped. Velocity is
        // cleared so that leftover scrolling does not carry the content off its rest.
        if (Vector3.Distance(pos, newLerpPosition) >= 1) return;
        _content.LocalPosition = newLerpPosition;
        _scroll!.Velocity = Vector2.Zero;
        lerping = false;
        for (int i = 0; i < Count; i++)
            if (i != currentCharacter) listOfCharacters[i].Transform.LocalScale = new Vector3(unfocusedElementsScale, unfocusedElementsScale, 1);
    }

    private void UpdateStepButtons()
    {
        if (backwardButton == null || forwardButton == null || Count == 0) return;
        // Half a gap of tolerance: with spacing 20 and the last rest at -120, the button towards
        // it is active only above -110.
        float h = MathF.Abs(spacing) / 2;
        float p = P, last = snapPositions[Count - 1], first = snapPositions[0];
        // The last snap belongs to the last cell in a horizontal list but to cell 0 in a vertical
        // one, so the buttons trade ends.
        var (towardsLast, towardsFirst) = horizontalList ? (forwardButton, backwardButton) : (backwardButton, forwardButton);
        if (p > last + h) SetButtonActive(towardsLast); else SetButtonInactive(towardsLast);
        if (p < first - h) SetButtonActive(towardsFirst); else SetButtonInactive(towardsFirst);
    }

    public void BackwardButtonPressed()
    {
        if (currentCharacter - 1 < 0 || buttonPressed) return;
        StepTo(currentCharacter - 1);
    }

    public void ForwardButtonPressed()
    {
        if (currentCharacter >= Count - 1 || buttonPressed) return;
        StepTo(currentCharacter + 1);
    }

    /// <summary>
    /// The lock matters because Update recomputes currentCharacter from the position during the
    /// glide: until about halfway it is the old cell again, and a second press would aim at the
    /// same neighbour.
    /// </summary>
    private void StepTo(int cell)
    {
        buttonPressed = true;
        currentCharacter = cell;
        var pos = _content!.LocalPosition;
        newLerpPosition = horizontalList ? new Vector3(SnapOf(cell), pos.Y, 0) : new Vector3(pos.X, SnapOf(cell), 0);
        lerping = true;
        StartCoroutine(UnlockSteps());
    }

    /// <summary>
    /// Runs on time, not on arrival, so a slow glide can still be under way when presses and
    /// touches count again.
    /// </summary>
    private IEnumerator UnlockSteps()
    {
        yield return new WaitForSeconds(0.4f);
        buttonPressed = false;
    }

    public void SetButtonActive(GameObject button) => SetButton(button, new Color(1, 1, 1, 1), true);

    public void SetButtonInactive(GameObject button) => SetButton(button, new Color(1, 1, 1, 0.3f), false);

    private static void SetButton(GameObject button, Color color, bool interactable)
    {
        if (button.GetComponent<Image>() is { } image) image.Color = color;
        if (button.GetComponent<Button>() is { } b) b.Interactable = interactable;
    }

    public void SelectCharacter(int index) { }

    protected override void OnEnable() { }

    private static void SetSize(RectTransform rect, float width, float height)
    {
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
    }
}
