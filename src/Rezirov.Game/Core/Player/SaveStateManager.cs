namespace Rezirov.Game.Core;

/// <summary>
/// Remembers on the server what should happen only once per player: guide steps, first-time hints, stamps.
/// The truth is the list in the player's record, which the reply to each save replaces.
/// </summary>
public sealed class SaveStateManager : BaseInstance<SaveStateManager>
{
    public const string DefaultValue = "1";

    private const int DefaultStatus = 1;
    private const int NoGuideStep = -100;
    private const int FirstGuideId = 1;

    private GuideSaveQueue? m_saves;

    /// <summary>The saved step of the beginner's guide; -100 for an account that has none.</summary>
    public static int GetServerGuideState() => RecordsOf(StateType.NewbieGuide).FirstOrDefault()?.status ?? NoGuideStep;

    public int GetCurGuideId() =>
        RecordsOf(StateType.NewbieGuide).FirstOrDefault(record => record.value == DefaultValue)?.status ?? FirstGuideId;

    public bool GetStateExist(StateType type, int status) => GetStateExist(type, DefaultValue, status);

    public bool GetStateExist(StateType type, string value = DefaultValue, int status = DefaultStatus) =>
        RecordsOf(type).Any(record => record.value == value && record.status == status);

    public bool GetMonsterDialogState(int monsterId) =>
        RecordsOf(StateType.MonsterDialog).Any(record => record.value == monsterId.ToString());

    public void SaveState(StateType type, Action? succ = null) => SaveState(type, DefaultValue, DefaultStatus, succ);

    public void SaveState(StateType type, string value, Action? succ = null) => SaveState(type, value, DefaultStatus, succ);

    public void SaveState(StateType type, int status, Action? succ = null) => SaveState(type, DefaultValue, status, succ);

    public void SaveState(StateType type, string value, int status, Action? succ = null) =>
        SaveState(new Guide { index = (int)type, status = status, value = value }, succ);

    public void SaveState(Guide model, Action? succ = null) => SaveState([model], succ);

    /// <param name="succ">Runs once the server has stored these records and the player's list shows them.</param>
    public void SaveState(List<Guide> modelList, Action? succ = null) => Saves.Enqueue(modelList, succ);

    protected override void OnUpdate() => m_saves?.SendNext();

    private GuideSaveQueue Saves => m_saves ??= new GuideSaveQueue(Node);

    private static IEnumerable<Guide> RecordsOf(StateType type) =>
        Player.Instance.GuideState.Where(record => record.index == (int)type);
}
