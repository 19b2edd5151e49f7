/*
 * Drives a horizontal scroll view with a simulated finger and with direct changes to its content.
 * xUnit creates the class anew for each test, so each starts from the constructor's state: a view
 * of 400 over content of 4400, at the left end.
 */
namespace Rezirov.Engine.Tests.Widgets;

public sealed class ScrollViewTests : StageTest
{
    private readonly ScrollView m_view;
    private readonly Node m_content;

    public ScrollViewTests()
    {
        m_view = Box(400, 400).Add<ScrollView>();
        m_view.Content = m_content = Box(4400, 400, m_view.Node);
        m_view.Horizontal = true;
        m_view.HorizontalPosition = 0;
        Host.Step();
    }

    /// <summary>
    /// The content is 4000 wider than the view, so the normalized position times 4000 is the
    /// distance scrolled.
    /// </summary>
    private float Scrolled => m_view.HorizontalPosition * 4000;

    [Fact]
    public void AFlickGlidesOnUntilAFingerStopsIt()
    {
        Host.Drag(Middle, Middle + new Vector2(-300, 80));
        Assert.InRange(Scrolled, 270, 320);

        Host.Run(0.3f);
        Host.Press(Middle);
        float caught = Scrolled;
        Host.Run(1);

        Assert.True(caught > 500);
        Assert.Equal(caught, Scrolled);
        // The drag also went 80 upward, but the vertical axis must not follow.
        Assert.Equal(0, m_content.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic, -116.8f, 0)]
    [InlineData(ScrollMovement.Clamped, 0, 0)]
    [InlineData(ScrollMovement.Unrestricted, -300, -300)]
    public void APullPastTheEndMeetsTheChosenLimit(ScrollMovement movement, float whileHeld, float atRest)
    {
        (m_view.Movement, m_view.Inertia) = (movement, false);
        Host.Press(Middle);
        // This first 20 starts the drag and is not scrolled; the next 300 are what count, as the
        // unrestricted case shows.
        Host.MoveTo(Middle + new Vector2(20, 0));
        Host.MoveTo(Middle + new Vector2(320, 0));
        // The elastic pull gives way less the further it goes: -116.8 equals -400 * (1 - 1 / (300
        // * 0.55 / 400 + 1)).
        Assert.Equal(whileHeld, Scrolled, tolerance: 0.5);

        Host.Release(Middle + new Vector2(320, 0));
        Host.Run(1);
        Assert.Equal(atRest, Scrolled, tolerance: 0.5);
        Assert.Equal(Vector2.Zero, m_view.Velocity);
    }

    [Fact]
    public void ReportsEachFrameInWhichCodeMovedTheContentAndNoOther()
    {
        var reports = new List<float>();
        m_view.ValueChanged += position => reports.Add(position.X);

        Host.Step(3);
        m_content.AnchoredPosition -= new Vector2(1000, 0);
        Host.Step(3);

        // Moving 1000 of 4000 gives 0.25, reported once although six frames ran.
        Assert.Equal([0.25f], reports);
    }

    [Fact]
    public void APositionSetRightAfterFillingCountsTheNewContent()
    {
        m_content.Add<HorizontalLayout>().FitWidth = true;
        var last = Enumerable.Range(0, 3).Select(_ => Box(400, 400, m_content)).ToList()[^1];

        // No step comes between filling and this line, so setting the position has to settle the
        // new width of 1200 first; with the old width the last box would not end up in the middle.
        m_view.HorizontalPosition = 1;

        AssertNear(Middle, last.ScreenPosition);
    }
}
