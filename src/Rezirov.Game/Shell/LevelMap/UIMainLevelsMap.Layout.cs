/*
 * Builds the view of one lesson. CreatMapContents stores the lesson row and the player's state for
 * it, and the steps after it draw background, titles, tiles, arrows, gift and share button from
 * them. Opening the map and turning to another lesson both pass through it, so m_tiles holds just
 * the current layout, which the halo code searches for the played and the opened level.
 */
namespace Rezirov.Game.Shell;

// A lesson's picture, titles and tiles.
public sealed partial class UIMainLevelsMap
{
    private const int FewestLevels = 3;
    private const int MostLevels = 7;

    /// <summary>From this many levels on, the last two tiles face left, and not just the last.</summary>
    private const int CrowdedLevels = 6;

    private const int SpeakingGame = 14;
    private const float FadeSeconds = 0.2f;

    /// <summary>Book and unit, as in "0_1".</summary>
    private const int UnitIdLength = 3;

    private const string TeachingUnit = "T_0";

    private static readonly BeginnersGuideEnum[] s_levelStartSteps =
    [
        BeginnersGuideEnum.GID_2_T_FristLevelStart, BeginnersGuideEnum.GID_4_T_SecondLevelStart,
        BeginnersGuideEnum.GID_6_T_ThirdLevelStart, BeginnersGuideEnum.GID_8_T_FourthLevelStart,
    ];

    private readonly List<UIMainLevelItem> m_tiles = [];

    public void CreatMapContents(ConfigLessonModel model)
    {
        // The row and the state are set before the steps below, which read m_model and m_state
        // instead of taking them as arguments.
        m_model = List.m_Model = model;
        UIShareCommon.LessonId = model.id;
        m_state = Player.Instance.GetLessonState(model.id);
        var levels = ConfigLessonLevelModel.GetLevelsModel(model.levels);

        // An id that starts with "0_1" loads UIUnitMap0_1.jpg, and a unit without a picture gets
        // that of T_0. An id shorter than three characters throws.
        Child<Image>("MapBG").Sprite = LoadUnitMap(model.id[..UnitIdLength]) ?? LoadUnitMap(TeachingUnit);
        ShowTitles();
        CreateTiles(levels);
        ShowArrows();
        ShowGift();
        ShowShareButton(levels);
    }

    private static Sprite? LoadUnitMap(string unit) => LoadAssetBundleManager.Instance.Load<Sprite>($"UIUnitMap{unit}.jpg");

    private void ShowTitles()
    {
        Child<Label>("TxtUnitTitle").Text = m_model.unitName;
        Child<Label>("TxtLessonTitle").Text = m_model.title;
        Child<Label>("TxtLessonENTitle").Text = $"{UIUtility.GetLessonNum(m_model.id)}   {m_model.name}";
        Child<Image>("ImageLessonTile").Sprite = GetS($"UIMissionLessonTitleBg_{ConfigLessonModel.GetUnitID(m_model.id)}");

        var badge = Child<Image>("Imagebiaoqian");
        badge.Node.Active = m_model.sign.Length > 0;
        if (badge.Node.Active)
            badge.Sprite = GetS($"UIMissionMap{m_model.sign}");
    }

    /// <summary>What is shared is the child's recording, which only a finished lesson with the speaking game has.</summary>
    private void ShowShareButton(List<ConfigLessonLevelModel> levels) => Child("UIShareCommon").Active =
        m_state is LessonState.GetGift or LessonState.GotGift && levels.Exists(level => level.gameId == SpeakingGame);

    private void CreateTiles(List<ConfigLessonLevelModel> levels)
    {
        // Old tiles are cleared through their own slots, because the previous lesson may have used
        // a different Count node.
        m_tiles.ForEach(tile => tile.Node.Parent?.ClearAllChild());
        m_tiles.Clear();

        // Two levels use Count3 and nine use Count7. Zip below stops at the shorter side, so
        // levels beyond the slots get no tile.
        var slots = Child($"Count{Math.Clamp(levels.Count, FewestLevels, MostLevels)}").Children;
        // Of five levels, four face right and one left; of six, four face right and two left.
        int facingRight = levels.Count - (levels.Count >= CrowdedLevels ? 2 : 1);
        foreach (var (i, (level, slot)) in levels.Zip(slots).Index())
        {
            if (CreateUIItem(i < facingRight ? "UIMainLevelItem" : "UIMainLevelItemLeft", slot) is not { } node)
                continue;

            // Tiles appear in turn: the first starts to fade in after 0.2 s, the third after 0.6
            // s.
            node.Add<Group>(group => group.Alpha = 0).TweenAlpha(1, FadeSeconds).Delay(FadeSeconds * (i + 1));
            var tile = node.Add<UIMainLevelItem>();
            tile.Init(level, i + 1, IsNextFlyStar);
            // A tile that Init has hidden for want of a game is listed too.
            m_tiles.Add(tile);
            if (i < s_levelStartSteps.Length)
                node.Add<UIBeginnersGuide>().GuideId = (int)s_levelStartSteps[i];
        }

        // Five tiles hold touches off for 1 s, which is when the fifth starts to fade in.
        BlockInput(Wait.Seconds(FadeSeconds * m_tiles.Count));
    }
}
