using System.Globalization;

namespace Rezirov.Game.Parents;

/// <summary>
/// This week's play time: a bar and a label in minutes for each day, Monday first, and a line through the tops of the
/// bars. Days fall by the device's own clock. A label stops at 45 minutes; the bar is held by its own range.
/// </summary>
public sealed class Weeklyfrequency : UIBaseInit
{
    private const int LongestLabelMinutes = 45;
    private const string Zero = "0 Min";
    private const string MinutesColour = "<color=#7F9D6BFF>";
    private const float LineStep = 0.02f;
    private const float LineWidth = 6;
    private const float ShownY = -25.9f;
    private const float HiddenY = -26.1f;
    private const float NudgeSeconds = 0.1f;

    private static readonly Vector2 s_lineLift = new(0, 0.5f);

    private Vector2[] _points = new Vector2[7];
    private Line? _lr;

    /// <summary>The colour of the line.</summary>
    public Color _mt = new(0x7F / 255f, 0x9D / 255f, 0x6B / 255f);

    public static Weeklyfrequency? Instance => Sole<Weeklyfrequency>.Instance;

    private Node WeeklyFreq => Child();

    public void InitGetWeeklyfrequencyDate(ParentsReportModel model)
    {
        _points = new Vector2[7];
        foreach (var day in Enum.GetValues<DayOfWeek>())
            SetPointData(day.ToString(), 0, Zero, ref _points[Slot(day)]);

        foreach (var row in model.freq ?? [])
        {
            var day = Utility.GetLocalTimeFromSecond(row.day).DayOfWeek;
            int minutes = (int)Math.Round(row.duration / 60.0, MidpointRounding.AwayFromZero);
            string label =
                MinutesColour + Math.Min(minutes, LongestLabelMinutes).ToString(CultureInfo.InvariantCulture) + "</color> Min";
            SetPointData(day.ToString(), minutes, label, ref _points[Slot(day)]);
        }

        _lr ??= WeeklyFreq.Child("Trend").Add<Line>(line => (line.Color, line.Width) = (_mt, LineWidth));
        drawBezierCurve(Polyline());
    }

    /// <summary>Sets one day's bar and label, and keeps where the marker on top of the bar now stands.</summary>
    public void SetPointData(string slider, float sliderValue, string outWord, ref Vector2 point)
    {
        var day = WeeklyFreq.Child(slider);
        Get<Slider>(day)!.Value = sliderValue;
        var label = day.GetInChildren<Label>(includeInactive: true)!;
        label.Text = outWord;
        point = ConvertPoint(label.Node.Parent!.Child("Image").Position);
    }

    public void drawBezierCurve(List<Vector2> list)
    {
        if (list.Count == 0)
            return;

        var path = Node.Add<BezierPath>();
        _lr!.Points = [.. path.CreateCurve(list).Select(point => point + s_lineLift)];
    }

    public Vector2 ConvertPoint(Vector2 world) => WeeklyFreq.ToLocal(world);

    protected override void OnWake() => Sole<Weeklyfrequency>.Instance = this;

    protected override void OnEnable() => Nudge(ShownY);

    protected override void OnDisable() => Nudge(HiddenY);

    /// <summary>Monday is the first slot and Sunday the last.</summary>
    private static int Slot(DayOfWeek day) => day == DayOfWeek.Sunday ? 6 : (int)day - 1;

    /// <summary>
    /// Straight runs from each day's marker to the next, in fine even steps, so that the smoothing keeps to them.
    /// </summary>
    private List<Vector2> Polyline()
    {
        var points = new List<Vector2>();
        for (int c = 0; c < _points.Length - 1; c++)
        {
            for (float v = 0; v <= 1; v += LineStep)
                points.Add(_points[c] + ((_points[c + 1] - _points[c]) * v));
        }

        return points;
    }

    private void Nudge(float y)
    {
        if (Node.Children.Count > 0)
            Node.Children[0].TweenLocalY(y, NudgeSeconds).Ease(Ease.InOutCubic);
    }
}
