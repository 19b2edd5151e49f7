/*
 * Fills the task part of the album page whenever another monster is shown. SetTaskAndIntroduce
 * writes the texts, then gives each lesson a slot through ShowTask, whose result switches the look
 * and share buttons on or off. Tapping an unfinished lesson's button leads to that lesson and
 * closes the album.
 */
namespace Rezirov.Game.Home;

// The shown monster's story, the lessons that earn it, and the buttons that those unlock.
public sealed partial class UIMonsterIllustrated
{
    private const int TaskSlots = 3;
    private const char LessonSeparator = '；';

    private static readonly Color s_unusable = Color.FromBytes(161, 161, 161);

    private Image ImgLook => Child<Image>();
    private Image ImgShare => Child<Image>();
    private Label TextDiscContent => Child<Label>();

    public void SetTaskAndIntroduce(int monsterIndex)
    {
        // The monster's id serves as a position in the table, so the rows must stand in id order,
        // starting at 0.
        var row = ConfigManager.Rows<ConfigLessonMonsterModel>()[monsterIndex];
        TextDiscContent.Text = row.introduce;
        Child<Label>("MonsterNameText").Text = row.name;
        // Without this, a monster with no lessons would keep the buttons of the one shown before
        // it.
        DisableLookAndShare();

        // Two ids fill slots 1 and 2 and hide slot 3; an empty source hides all three.
        string[] lessonIds = row.source == "" ? [] : row.lessonIds.Split(LessonSeparator);
        for (int i = 0; i < TaskSlots; i++)
        {
            var slot = Child($"Imagetask{i + 1}");
            // An id without a lesson model hides its slot and leaves the buttons as they were.
            var lesson = i < lessonIds.Length ? ConfigLessonModel.GetLessonModel(lessonIds[i]) : null;
            slot.Active = lesson is not null;
            if (lesson is null)
                continue;

            // Each task overrules the one before it, so the last lesson alone decides about looking and sharing.
            if (ShowTask(slot, lesson))
                TaskDoneState(monsterIndex, lessonIds);
            else
                DisableLookAndShare();
        }
    }

    /// <returns>Whether the task is done.</returns>
    private static bool ShowTask(Node slot, ConfigLessonModel lesson)
    {
        bool isDone = Player.Instance.GetLessonState(lesson.id) == LessonState.GotGift;
        // Relies on child order in the slot: the label first, the go button second.
        var (text, go) = (slot.Children[0].Require<Label>(), slot.Children[1]);
        text.Text = $"<color={(isDone ? "green" : "red")}>{UIUtility.GetLessonNum(lesson.id)}.{lesson.name}</color>";
        go.Active = !isDone;
        CanvasEventListener.Get(go).onPointerClick = _ => GoToLesson(lesson);
        return isDone;
    }

    private static void GoToLesson(ConfigLessonModel lesson)
    {
        if (UIMainInterface.Instance is not { IsRunning: true })
        {
            UIManager.Instance.Open(UIStatusName.UIMainInterface);
            UIMainLessonItem.CurrentSelectModel = lesson;
        }

        // Instance is read afresh, since the main interface may only just have been opened above.
        UIMainInterface.Instance?.SetGotoSelectLesson(lesson);
        Close();
    }

    private static void GoToTree()
    {
        UIManager.Instance.Open(UIStatusName.UIMoonvine, UIMoonvine.AtNewestRoom);
        Close();
    }

    private void TaskDoneState(int monsterIndex, string[] lessonIds)
    {
        ImgLook.Color = ImgShare.Color = Color.White;
        CanvasEventListener.Get(ImgLook).onPointerClick = _ => GoToTree();
        // The first id exists here, because this runs only after a lesson was found among them.
        CanvasEventListener.Get(ImgShare).onPointerClick = _ => ShareManager.Instance?.ShareMonster(monsterIndex, lessonIds[0]);
    }

    private void DisableLookAndShare()
    {
        ImgLook.Color = ImgShare.Color = s_unusable;
        // Removing the handlers is what stops the taps; the grey only shows it.
        CanvasEventListener.Get(ImgLook).onPointerClick = CanvasEventListener.Get(ImgShare).onPointerClick = null;
    }
}
