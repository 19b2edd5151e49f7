namespace Rezirov.Game.Social;

// Turning the ring. Only the area in view and its two neighbours on the ring are shown, with their pictures loaded.
public sealed partial class UINeighbor
{
    /// <summary>Share of the scroll movement by which the skies drift.</summary>
    private const float m_factorSky = 0.04f;

    /// <summary>Degrees of ring rotation for each unit of scroll content x.</summary>
    private const float m_factorCircle = 0.015f;

    /// <summary>The largest ring angle that a drag reaches.</summary>
    private const float m_rightAngle = 300;

    private const float AreaDegrees = 45;
    private const float LastAreaAngle = 315;

    /// <summary>The content x at which the last area is asked to stand; the scroll view pulls it back within range.</summary>
    private const float LastAreaContentX = -31500;

    private const float SkyWrap = 3072;
    private const float SkyLoop = 6144;
    private const string AreaPicturePrefix = "UINeighborCircle";

    /// <summary>The areas by their ring angle: area k is centred at (k - 1) x 45 degrees.</summary>
    public enum MapArea
    {
        ImageTopMiddle = 1,
        ImageTopRight,
        ImageCenterRight,
        ImageBottomRight,
        ImageBottomMiddle,
        ImageBottomLeft,
        ImageCenterLeft,
        ImageTopLeft,
    }

    /// <summary>The area images in <see cref="MapArea"/> order: index 0 is area 1.</summary>
    public List<Image> ImageCircle { get; private set; } = [];

    /// <summary>The area pictures loaded so far, by package name. A released one keeps its name and is loaded again.</summary>
    public Dictionary<string, Sprite?> ImageCircleABs { get; } = [];

    /// <summary>The area in view, from 1 to 8.</summary>
    public int currentindex { get; private set; } = 1;

    /// <summary>The area of the child's own tree.</summary>
    public int playerindex { get; private set; } = 1;

    private static int Last => (int)MapArea.ImageTopLeft;

    /// <summary>The area that an angle of the ring shows, or null beyond the ring's range.</summary>
    public static int? AreaAt(float angle) => angle switch
    {
        < 0 or > LastAreaAngle => null,
        LastAreaAngle => 1,
        _ => 1 + (int)((angle + (AreaDegrees / 2)) / AreaDegrees),
    };

    /// <summary>Turns the ring to an area, shows its neighbourhood and loads its pictures.</summary>
    public void SetInitImageCircle(int k)
    {
        mainmenu = false;
        OptimizerCircle(k);
        if (k == Last)
        {
            Circle.Rotation = m_rightAngle;
            Content.AnchoredPosition = new Vector2(LastAreaContentX, 0);
            SetImageCircleHelper(1, Last - 1, Last);
        }
        else if (k == 1)
        {
            Circle.Rotation = 0;
            SetImageCircleHelper(1, 2, Last);
        }
        else
        {
            float angle = (k - 1) * AreaDegrees;
            Circle.Rotation = angle;
            Content.AnchoredPosition = new Vector2(-(angle / m_factorCircle), 0);
            SetImageCircleHelper(k, k - 1, k + 1);
        }
    }

    /// <summary>Shows exactly the area and its two neighbours on the ring, and hides the rest with their trees.</summary>
    public void OptimizerCircle(int k)
    {
        var shown = Neighbourhood(k);
        for (int area = 1; area <= ImageCircle.Count; area++)
            ImageCircle[area - 1].Node.Active = shown.Contains(area);
    }

    /// <summary>Puts their pictures on the areas, loading those that are not held.</summary>
    public void SetImageCircleHelper(params int[] areas)
    {
        foreach (int area in areas)
        {
            string name = $"{AreaPicturePrefix}{area}.png";
            if (ImageCircleABs.GetValueOrDefault(name) is not { } picture)
            {
                var package = AssetBundleManager.Instance.LoadSN(name);
                ImageCircleABs[name] = picture = package.LoadAsset<Sprite>();
                package?.Unload();
            }

            var image = ImageCircle[area - 1];
            image.Sprite = picture;
            image.Color = picture is null ? Color.Clear : Color.White;
        }
    }

    /// <summary>Follows a change of the turn: a new area in view brings its neighbours in.</summary>
    public void UpdateLoadAB(float angle)
    {
        if (AreaAt(angle) is not { } area || area == currentindex)
            return;

        currentindex = area;
        OptimizerCircle(area);
        var (before, after) = RingNeighbours(area);
        SetImageCircleHelper(before, after);
    }

    /// <summary>Lets a sky strip drift with the drag, and wraps it round so that three strips cover the way.</summary>
    public void SkyMove(Node sky, Vector2 movement)
    {
        float x = sky.AnchoredPosition.X + (m_factorSky * movement.X);
        if (x < -SkyWrap)
            x += SkyLoop;
        else if (x > SkyWrap)
            x -= SkyLoop;
        sky.AnchoredPosition = sky.AnchoredPosition.WithX(x);
    }

    private static (int Before, int After) RingNeighbours(int k) =>
        (k == 1 ? Last : k - 1, k == Last ? 1 : k + 1);

    private static int[] Neighbourhood(int k)
    {
        var (before, after) = RingNeighbours(k);
        return [before, k, after];
    }

    /// <summary>Content x from 0 to -20000 turns the ring from 0 to 300 degrees; the content is stretched to allow it.</summary>
    private void WidenScrollRange() => Content.OffsetMax = new Vector2(m_rightAngle / m_factorCircle, 0);

    private void TurnRing()
    {
        float angle = -m_factorCircle * Content.AnchoredPosition.X;
        Circle.Rotation = angle;
        var movement = ScrollView.Velocity * Clock.DeltaTime;
        foreach (var sky in new[] { ImageSky1, ImageSky2, ImageSky3 })
            SkyMove(sky.Node, movement);
        UpdateLoadAB(angle);
    }

    private void CentreOnPlayerAfterMenu()
    {
        currentindex = playerindex;
        SetInitImageCircle(playerindex);
        float angle = (playerindex * AreaDegrees) - AreaDegrees;
        Circle.Rotation = angle;
        Content.AnchoredPosition = new Vector2(-(angle / m_factorCircle), 0);
    }

    /// <summary>The pictures are let go on the way to the main menu; their names stay, and they are loaded again.</summary>
    private void ReleaseAreaPictures()
    {
        foreach (string name in ImageCircleABs.Keys.ToList())
            ImageCircleABs[name] = null;
        foreach (var image in ImageCircle)
            (image.Sprite, image.Color) = (null, Color.Clear);
    }
}
