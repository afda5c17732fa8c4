/*
 * Drives a ScrollRectSnapController through a headless host: layout, gliding to a cell, holding,
 * step buttons, flings and the vertical variant. Build registers and loads a scene with five cells
 * and two buttons, and stores the parts in fields that the helpers and tests share, so it must run
 * first in every test. Settle then waits out the opening glide to cell 1, which the tests use as
 * their starting point. With cells of 100 and spacing 20, neighbouring rest positions lie 120
 * apart.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI;

public sealed class ScrollRectSnapControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private ScrollRectSnapController _carousel = null!;
    private ScrollRect _scroll = null!;
    private RectTransform _content = null!;
    private GameObject _back = null!, _forward = null!;

    public void Dispose() => _host.Dispose();

    private void Build(bool horizontal = true, bool shade = false, float shadePercentage = 0.5f, float lerpingSpeed = 0.5f)
    {
        _host.Runtime.Scenes.Register("S", _ =>
        {
            var canvas = Ui.CreateCanvas();
            var view = Ui.Centered("Viewport", canvas.Transform, Vector2.Zero, new Vector2(1000, 1000));
            _scroll = view.AddComponent<ScrollRect>();
            var content = Ui.Centered("Content", view.Transform, Vector2.Zero, new Vector2(100, 100));
            _content = content.Rect();
            _scroll.Content = _content;
            content.AddComponent<GridLayoutGroup>();
            var images = new List<Image>();
            for (int i = 0; i < 5; i++) images.Add(Ui.Centered("Cell" + i, content.Transform, Vector2.Zero, new Vector2(100, 100)).AddImage());
            _back = Ui.Centered("Back", canvas.Transform, new Vector2(-800, 0), new Vector2(100, 100));
            _back.AddImage();
            _forward = Ui.Centered("Forward", canvas.Transform, new Vector2(800, 0), new Vector2(100, 100));
            _forward.AddImage();
            // The controller is created before the buttons are wired, since they call its methods.
            // Its settings are assigned after AddComponent, so setup that depends on them has to
            // run later than that call.
            _carousel = content.AddComponent<ScrollRectSnapController>();
            _carousel.cellSizeX = 100;
            _carousel.cellSizeY = 100;
            _carousel.spacing = 20;
            _carousel.focusedElementScale = 1.2f;
            _carousel.unfocusedElementsScale = 0.8f;
            _carousel.lerpingSpeed = lerpingSpeed;
            _carousel.horizontalList = horizontal;
            _carousel.shadeUnfocusedCharacters = shade;
            _carousel.shadePercentage = shadePercentage;
            _carousel.shadeImages = images.ToArray();
            _back.AddButton(_carousel, nameof(ScrollRectSnapController.BackwardButtonPressed));
            _forward.AddButton(_carousel, nameof(ScrollRectSnapController.ForwardButtonPressed));
            _carousel.backwardButton = _back;
            _carousel.forwardButton = _forward;
        });
        _host.Runtime.Scenes.LoadNow(0);
    }

    /// <summary>
    /// Position along the axis the list scrolls on, so the same assertions serve both directions.
    /// </summary>
    private float P => _carousel.horizontalList ? _content.LocalPosition.X : _content.LocalPosition.Y;
    private float ScaleOf(int cell) => _carousel.listOfCharacters[cell].Transform.LocalScale.X;
    private static (float Alpha, bool Interactable) StateOf(GameObject button) =>
        (button.GetComponent<Image>()!.Color.A, button.GetComponent<Button>()!.Interactable);

    /// <summary>
    /// Waits for a glide to finish. The first step gives a press or release the chance to start
    /// one; without it IsLerping could still be false and the wait would end at once. A glide that
    /// outlasts the limit fails the test.
    /// </summary>
    private void Settle()
    {
        _host.Step();
        Assert.True(_host.RunUntil(() => !_carousel.IsLerping, 300));
    }

    [Fact]
    public void Sets_up_the_layout_and_glides_to_the_second_cell()
    {
        Build();
        // The middle cell rests at 0, so the first rests at 2 * 120 = 240. The content is 5 * 100
        // + 4 * 20 = 580 long, and the viewport shrinks to a single cell.
        Assert.Equal(new[] { 240f, 120f, 0f, -120f, -240f }, _carousel.snapPositions);
        Assert.Equal(new Vector2(580, 100), _content.Size);
        Assert.Equal(new Vector2(100, 100), ((RectTransform)_content.Parent!).Size);
        Assert.Equal(1.2f, ScaleOf(0));
        Assert.Equal(0.8f, ScaleOf(3));
        Assert.False(_scroll.Vertical);

        Settle();
        // One more frame, so that the scales are read from a list already at rest.
        _host.Step();
        Assert.Equal(120f, P);
        Assert.Equal(1, _carousel.currentCharacter);
        Assert.Equal(1.2f, ScaleOf(1), 3);
        Assert.All(new[] { 0, 2, 3, 4 }, i => Assert.Equal(0.8f, ScaleOf(i), 3));
    }

    /// <summary>
    /// At 60 the list is 60 from both cell 1 (rest 120) and cell 2 (rest 0), so each gets 1.2 - 0.4
    /// * 60 / 120 = 1.0. The tie goes to the lower index.
    /// </summary>
    [Theory]
    [InlineData(120f, 1, 1.2f, 0.8f)]    // at its rest position
    [InlineData(60f, 1, 1.0f, 1.0f)]     // half a step away from both neighbours
    public void A_held_list_scales_cells_by_their_distance_from_rest(float p, int current, float scale1, float scale2)
    {
        Build(shade: true, shadePercentage: 0.8f);   // shade equal to the unfocused scale: shade follows scale
        Settle();
        _host.PointerAt(new Vector2(100, 100));
        // The press holds the list, so the position set by hand is not glided away before it is
        // measured.
        _host.Press(new Vector2(100, 100));
        _content.LocalPosition = new Vector3(p, 0, 0);
        _host.Step();
        Assert.True(_carousel.IsHolding);
        Assert.Equal(current, _carousel.currentCharacter);
        Assert.Equal(scale1, ScaleOf(1), 3);
        Assert.Equal(scale2, ScaleOf(2), 3);
        for (int i = 0; i <= 2; i++) Assert.Equal(ScaleOf(i), _carousel.shadeImages[i].Color.R, 3);

        _host.Release();
        Settle();
        // After the release the list returns to the cell that was current while held: from 60 it
        // goes back to 120.
        Assert.Equal(_carousel.snapPositions[current], P);
    }

    [Fact]
    public void Step_buttons_dim_at_the_ends_and_two_quick_presses_move_one_cell()
    {
        Build();
        Settle();
        _carousel.BackwardButtonPressed();
        Settle();
        Assert.Equal(240f, P);
        _host.Step();
        Assert.Equal((0.3f, false), StateOf(_back));
        Assert.Equal((1f, true), StateOf(_forward));

        // The pause keeps the earlier press from suppressing the next one. Of the three presses
        // that follow, the second comes at once and the third 0.2 s later; both are ignored, so
        // the list moves from 240 to 120 only.
        _host.StepSeconds(0.5f);
        _carousel.ForwardButtonPressed();
        _carousel.ForwardButtonPressed();
        _host.StepSeconds(0.2f);
        _carousel.ForwardButtonPressed();
        Settle();
        Assert.Equal(1, _carousel.currentCharacter);
        Assert.Equal(120f, P);

        // Three accepted presses lead from cell 1 to cell 4: 120 - 3 * 120 = -240.
        for (int i = 0; i < 3; i++) { _host.StepSeconds(0.45f); _carousel.ForwardButtonPressed(); Settle(); }
        Assert.Equal(-240f, P);
        _host.Step();
        Assert.Equal((0.3f, false), StateOf(_forward));
        Assert.Equal((1f, true), StateOf(_back));
        // At the last cell the index stays at 4 and does not wrap round.
        _carousel.ForwardButtonPressed();
        Assert.Equal(4, _carousel.currentCharacter);
    }

    [Fact]
    public void A_fast_fling_does_not_snap_until_it_slows_below_100()
    {
        Build(lerpingSpeed: 0.3f);
        Settle();
        // Starts off any rest position and moving fast, so a snap has to wait for the scroll to
        // slow down.
        _content.LocalPosition = new Vector3(20, 0, 0);
        _scroll.Velocity = new Vector2(-600, 0);
        int frames = 0;
        while (!_carousel.IsLerping && frames++ < 300)
        {
            // Read before the step, because the step itself slows the list and the decision to
            // snap is judged by the speed it started with.
            float before = MathF.Abs(_scroll.Velocity.X);
            _host.Step();
            if (!_carousel.IsLerping) Assert.True(before >= 100, "should have snapped at " + before);
            else Assert.True(before < 100, "snapped too early at " + before);
        }
        // At least 10 frames shows that the snap was not immediate; reaching the loop's limit
        // gives 300 or more and fails.
        Assert.InRange(frames, 10, 299);
        Settle();
        Assert.Contains(P, _carousel.snapPositions);
    }

    [Fact]
    public void A_vertical_list_counts_cells_from_the_other_end()
    {
        Build(horizontal: false);
        Assert.True(_scroll.Vertical);
        Assert.False(_scroll.Horizontal);
        Settle();
        Assert.Equal(-120f, P);             // cell 1 rests at snap(n - 1 - 1)
        Assert.Equal(0f, _content.LocalPosition.X);
        _carousel.ForwardButtonPressed();
        Settle();
        // Cell 2 rests at snap(5 - 1 - 2) = 0 and cell 3 at snap(1) = 120, so going forward raises
        // Y here, whereas it lowers X in a horizontal list.
        Assert.Equal(0f, P);
        _host.StepSeconds(0.5f);
        _carousel.ForwardButtonPressed();
        Settle();
        Assert.Equal(120f, P);
        Assert.Equal(3, _carousel.currentCharacter);
    }
}
