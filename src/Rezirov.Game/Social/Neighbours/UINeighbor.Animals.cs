namespace Rezirov.Game.Social;

// The animals and volcanoes that answer a tap, and the seeds that some of the animals carry.
public sealed partial class UINeighbor
{
    private const string Touch = "touch";
    private const string Stay = "stay";
    private const string SeedMark = "OICQ";
    private const string SeedBubble = "UIMoonvineSeed";
    private const int NoReply = -1;

    /// <summary>Seed marks float this far above an animal's head.</summary>
    private const float MarkLift = 16;

    /// <summary>The height of the mark, whose template stands on its bottom edge.</summary>
    private const float MarkHeight = 100;

    private static readonly string[] s_animalGroups =
    [
        "AnimalTopMiddle", "AnimalTopRight", "AnimalCenterRight", "AnimalBottomRight", "AnimalBottomMiddle",
        "AnimalBottomLeft", "AnimalCenterLeft",
    ];

    private static readonly string[] s_loners = ["VolcanoTopRight", "VolcanoCenterRight", "Octopus"];

    /// <summary>Those with a choice of three sounds, picked at random.</summary>
    private static readonly HashSet<string> s_threeVoices = ["Horse", "Pig", "Sheep"];

    private static readonly HashSet<string> s_oneVoice = ["Cow", "Cantorp", "Octopus", "Penguin", "WhiteBear"];

    /// <summary>Set while an animal plays its touch; other taps wait for it.</summary>
    private bool m_animal;

    /// <summary>The animals that have not been given a seed mark.</summary>
    public List<Node> SeedList { get; } = [];

    /// <summary>The seeds that the last catch won; -1 while no reply has come.</summary>
    public int seednum { get; private set; } = NoReply;

    /// <summary>The sound of a tapped animal, chosen by its name; null for one that makes none.</summary>
    public static string? TouchSound(string name) => name switch
    {
        "VolcanoTopRight" or "VolcanoCenterRight" => "Volcano_touch",
        _ when s_threeVoices.Contains(name) => $"{name}_touch{Dice.Range(1, 4)}",
        _ when s_oneVoice.Contains(name) => $"{name}_touch",
        _ => null,
    };

    /// <summary>Hangs seed marks on as many different animals as the map's catch place has seeds left.</summary>
    public void RangeSeedPos()
    {
        SeedList.Clear();
        foreach (string group in s_animalGroups)
            SeedList.AddRange(Child(group).Children);

        var places = Player.Instance.CatchModel?.place ?? [];
        var map = places.Find(place => place.place == UIMoonvineSeed.NeighborMap) ?? places.FirstOrDefault();
        for (int left = map?.left ?? 0; left > 0 && SeedList.Count > 0; left--)
        {
            var animal = SeedList[Dice.Range(0, SeedList.Count)];
            if (CreateFX(SeedMark, animal) is { } mark)
                mark.LocalPosition = new Vector2(0, TopOf(animal) + MarkLift);
            SeedList.Remove(animal);
        }
    }

    public void ClickAnimal(Node animal)
    {
        if (m_animal || animal.Get<Skeleton>() is not { } skeleton)
            return;

        m_animal = true;
        StartRoutine(SettleWhenDone(skeleton));
        skeleton.ClearTracks();
        skeleton.SetToSetUpPose();
        skeleton.Play(Touch, loop: false);
        skeleton.Completed += TouchDone;
        if (TouchSound(animal.Name) is { } sound)
            AudioManager.Instance.Play(sound);
        if (animal.ChildCount > 0)
            Catch(animal);
    }

    private static float TopOf(Node animal) =>
        animal.Get<Skeleton>() is { Bounds: { Height: > 0 } bounds } ? bounds.Max.Y : 0;

    private void WireAnimals()
    {
        var animals =
            s_animalGroups.SelectMany(group => Child(group).Children.Take(2)).Concat(s_loners.Select(name => Child(name)));
        foreach (var animal in animals)
            CanvasEventListener.Get(animal).onPointerClick = _ => ClickAnimal(animal);
    }

    private void TouchDone(string animation) => m_animal = false;

    /// <summary>Back to its resting loop once the touch is over.</summary>
    private IEnumerator<Wait> SettleWhenDone(Skeleton skeleton)
    {
        while (m_animal)
            yield return Wait.NextFrame;
        skeleton.Completed -= TouchDone;
        skeleton.ClearTracks();
        skeleton.SetToSetUpPose();
        skeleton.Play(Stay, loop: true);
    }

    /// <summary>The mark goes at once; the bubble with the seeds won shows when the server has answered.</summary>
    private void Catch(Node animal)
    {
        var request = ServerManager.GetRequest<CatchModelRequest>(Node);
        if (request.IsRequesting)
            return;

        request.Send("", layer: -1, UIMoonvineSeed.NeighborMap, type: 0);
        request.OnSuccEvent += num => seednum = num;
        Utility.ClearChild(animal);
        var waiting = StartRoutine(ShowSeedsWon(animal));

        // A refused catch brings no count: the bubble is not waited for, and the next catch starts clean.
        request.OnPostEnd += () =>
        {
            if (!request.HasSucceeded)
                waiting.Stop();
        };
    }

    private IEnumerator<Wait> ShowSeedsWon(Node animal)
    {
        while (seednum == NoReply)
            yield return Wait.NextFrame;
        if (CreateUIItem(SeedBubble, animal)?.Add<UIMoonvineSeed>() is { } bubble)
        {
            // Where the mark was, so that the seeds seem to burst out of it.
            bubble.Node.LocalPosition = new Vector2(0, TopOf(animal) + MarkLift + (MarkHeight / 2));
            bubble.InitByNeighbor(UIMoonvineSeed.NeighborMap, seednum);
        }

        seednum = NoReply;
    }
}
