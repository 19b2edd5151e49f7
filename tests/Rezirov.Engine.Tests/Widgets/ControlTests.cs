/*
 * Drives toggles, a slider, immediate-mode buttons and a mesh through simulated taps, drags and
 * drawing. The two private classes at the end are small components that give the tests something
 * to show through OnGui and BuildMesh.
 */
using SkiaSharp;

namespace Rezirov.Engine.Tests.Widgets;

public sealed class ControlTests : StageTest
{
    [Fact]
    public void AGroupKeepsExactlyOneToggleOn()
    {
        var group = Root.Add<ToggleGroup>();
        var heard = new List<string>();
        var toggles = Enumerable.Range(0, 3).Select(i => Touchable<Toggle>(x: i * 300)).ToList();
        foreach (var (i, toggle) in toggles.Index())
        {
            toggle.Group = group;
            toggle.ValueChanged += isOn => heard.Add($"{i} {isOn}");
        }

        toggles[0].IsOn = true;
        toggles[2].Interactable = false;
        // The first tap on 1 turns 0 off before 1 comes on; the second leaves 1 on, and 2 does not
        // react.
        foreach (int i in new[] { 1, 1, 2 })
            Host.Tap(toggles[i].Node.ScreenPosition);

        Assert.Equal(["0 True", "0 False", "1 True"], heard);
    }

    [Fact]
    public void ASliderMovesItsHandleInsideTheCallAndFollowsAFinger()
    {
        var slider = Touchable<Slider>();
        var handle = slider.Handle = Box(20, 20, slider.Node);
        (slider.Vertical, slider.MaxValue) = (true, 40);

        // Clamped to 40, which puts the handle at the top edge, 100 above the middle, with no step
        // in between.
        slider.Value = 99;
        Assert.Equal(40, slider.Value);
        AssertNear(new Vector2(0, 100), handle.LocalPosition);

        // The slider is vertical, so only Y counts, even outside the square: (-50 + 100) / 200 *
        // 40 = 10.
        Host.Drag(Middle, Middle + new Vector2(300, -50));
        Assert.Equal(10, slider.Value, tolerance: 0.01);
    }

    [Fact]
    public void ImmediateModeButtonsReportATapOnceAndVanishWhenNoLongerAskedFor()
    {
        var secondButton = new Vector2(20, Screen.Height - 100);
        var console = Root.Add<TwoButtons>();
        Host.Step();
        // The buttons must stay put on the screen when the camera moves.
        Host.Stage.Camera.Position = new Vector2(3, 3);
        Host.Step();

        Host.Tap(secondButton);
        Host.Step(3);
        Assert.Equal(["second"], console.Tapped);

        console.Enabled = false;
        Host.Step();
        Assert.Null(Host.Stage.Input.Raycast(secondButton));
    }

    [Fact]
    public void AMeshHasNoSeamBetweenItsTriangles()
    {
        Root.Add<Square>();

        Assert.Equal(SKColors.White, PixelAt(Middle + new Vector2(50, 50)));
        Assert.Equal(SKColors.Black, PixelAt(Middle + new Vector2(50, -50)));
    }

    private sealed class TwoButtons : Component
    {
        private Vector2 m_offset;

        public List<string> Tapped { get; } = [];

        protected override void OnGui(Gui gui)
        {
            m_offset = gui.BeginScrollView(m_offset);
            // Where asks for both buttons on each pass, even when the first reports a tap.
            Tapped.AddRange(new[] { "first", "second" }.Where(text => gui.Button(text, 500, 60)));
            gui.EndScrollView();
        }
    }

    private sealed class Square : MeshGraphic
    {
        /// <summary>
        /// The two triangles share the diagonal from (0, 0) to (100, 100), and the test samples
        /// (50, 50) on it.
        /// </summary>
        protected override void BuildMesh(List<Vector2> vertices) =>
            vertices.AddRange(new(0, 0), new(100, 100), new(100, 0), new(0, 0), new(100, 100), new(0, 100));
    }
}
