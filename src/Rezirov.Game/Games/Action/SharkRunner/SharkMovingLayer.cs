namespace Rezirov.Game.Games;

/// <summary>
/// A layer of ready-made elements, the children of <see cref="container"/>, that come in from the right one at a time, cross
/// the screen and go back to the pool. Nothing is made or destroyed while it runs.
/// </summary>
/// <remarks>
/// The container moves with every element in play, so an element's step in a frame is (1 + k) times its own, k being the
/// number in play, and the pooled ones drift too. An element is parked by its world position, so the drift does not matter
/// there; a layer whose elements come one at a time moves them at twice <see cref="startingSpeed"/>.
/// </remarks>
public class SharkMovingLayer : Component
{
    public Node? container;

    /// <summary>World units a second to the left, at a multiplier of 1.</summary>
    public float startingSpeed;

    /// <summary>The world x where an element waits in the pool.</summary>
    public float startAt;

    /// <summary>Seconds between two elements, at a multiplier of 1.</summary>
    public float spawningRate;

    /// <summary>An element left of this world x goes back to the pool.</summary>
    public float resetAt;

    public float delayBeforeFirst;

    /// <summary>Whether an element's parts, which the run may have switched off, are switched on again in the pool.</summary>
    public bool childCheck;

    /// <summary>Whether an element stands in the middle of the screen from the start, and after each reset.</summary>
    public bool generateInMiddle;

    [NotInTemplate]
    public List<Node> activeElements = [];

    [NotInTemplate]
    public List<Node> inactive = [];

    public float speedMultiplier = 1;
    public bool paused = true;

    /// <summary>Set in a frame in which an element passed <see cref="resetAt"/>.</summary>
    public bool removeLast;

    public virtual void StartGenerating()
    {
        paused = false;
        StartRoutine(WaitForFirst());
    }

    /// <summary>Brings an element from the pool into play, at random; with an empty pool it only logs.</summary>
    public virtual void SpawnElement(bool inMiddle)
    {
        int random = Dice.Range(0, inactive.Count);
        if (inactive.Count == 0)
        {
            Debuger.Log($"random : {random}inactive.Count : {inactive.Count}Full Path : {Node.Path}");
            return;
        }

        var element = inactive[random];
        if (inMiddle)
            element.Position = element.Position with { X = 0 };
        element.Active = true;
        inactive.RemoveAt(random);
        activeElements.Add(element);
    }

    public void RemoveElement(Node element)
    {
        if (childCheck)
            EnableChild(element);
        activeElements.Remove(element);
        Park(element);
    }

    /// <summary>Switches on the picture and the collider of each part of an element.</summary>
    public void EnableChild(Node element)
    {
        foreach (var part in element.Children)
        {
            part.Get<Graphic>()?.Enabled = true;
            part.Get<Collider>()?.Enabled = true;
        }
    }

    public virtual void SetPauseState(bool newState) => paused = newState;

    /// <summary>Puts every element back in the pool and waits, paused, for the next start.</summary>
    public virtual void Reset()
    {
        paused = true;
        StopAllRoutines();
        foreach (var element in activeElements)
        {
            if (childCheck)
                EnableChild(element);
            Park(element);
        }

        activeElements.Clear();
        if (generateInMiddle)
            SpawnElement(true);
    }

    public void UpdateSpeedMultiplier(float n) => speedMultiplier = n;

    protected override void OnStart()
    {
        (speedMultiplier, paused) = (1, true);
        (activeElements, inactive) = ([], [.. container?.Children ?? []]);
        if (generateInMiddle)
            SpawnElement(true);
    }

    protected override void OnUpdate()
    {
        if (paused)
            return;

        var step = new Vector2(startingSpeed * speedMultiplier * Clock.DeltaTime, 0);
        foreach (var element in activeElements)
        {
            element.Position -= step;
            container?.Position -= step;
            removeLast |= element.Position.X < resetAt;
        }

        // One a frame, and always the oldest, whichever it was that passed.
        if (removeLast)
        {
            removeLast = false;
            RemoveElement(activeElements[0]);
        }
    }

    private void Park(Node element)
    {
        inactive.Add(element);
        element.Active = false;
        element.Position = element.Position with { X = startAt };
    }

    private IEnumerator<Wait> WaitForFirst()
    {
        for (float progress = 0; progress < 1;)
        {
            if (!paused)
                progress += Clock.DeltaTime / delayBeforeFirst;
            yield return Wait.NextFrame;
        }

        StartRoutine(Spawn());
    }

    /// <summary>
    /// Brings in an element at once and the next one when enough unpaused time has gone by at the present pace.
    /// </summary>
    private IEnumerator<Wait> Spawn()
    {
        while (true)
        {
            SpawnElement(false);
            float progress = 0;
            do
            {
                if (!paused)
                    progress += Clock.DeltaTime * speedMultiplier / spawningRate;
                yield return Wait.NextFrame;
            }
            while (progress < 1);
        }
    }
}
