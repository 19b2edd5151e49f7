using System.Globalization;

namespace Rezirov.Game.Parents;

/// <summary>
/// The study report: progress through the school books and the super-spelling words, a radar of skills and one of
/// abilities, a sentence of advice, and the week's play time. The server computes every figure; this panel only combines
/// and shows them. It asks once, when it starts.
/// </summary>
public sealed class ParentsReport : UIBaseInit
{
    private const string SpellingBook = "2";
    private const float BarSeconds = 1.5f;

    /// <summary>The server names skills and abilities by these texts; their order is that of the radars' corners.</summary>
    private static readonly string[] s_skills = ["单词拼写", "拼写句子", "单词语音识别", "单词音与图", "单词图与形", "单句"];

    private static readonly string[] s_abilities = ["观察力", "分析力", "表达力", "记忆力", "判断力", "反应力", "专注力", "理解力"];

    public float[] SixPolygonArry = new float[6];
    public float[] EightPolygonArry = new float[8];
    public List<float> SixPolygonList = [];
    public List<float> EightPolygonList = [];

    private Label Suggest => Child<Label>();

    public void GetRadarKnowledgeAbility()
    {
        if (Player.Instance.GetUserModel() is null)
            return;

        var request = ServerManager.GetRequest<ParentsReportRequest>(Node);
        request.OnSuccEvent += InitRadarKnowledgeAbilityData;
        request.Send();
    }

    public void InitRadarKnowledgeAbilityData(ParentsReportModel model)
    {
        ShowProgress(model.rate ?? []);
        Fill(SixPolygonArry, s_skills, model.learn);
        SixPolygonList.AddRange(SixPolygonArry);
        Fill(EightPolygonArry, s_abilities, model.mixed);
        EightPolygonList.AddRange(EightPolygonArry);
        Child<UIPropWidget>("SixPolygon").SetPropList(SixPolygonList, false);
        Child<UIPropWidget>("EightPolygon").SetPropList(EightPolygonList, false);
        InteSugget(model);
        Weeklyfrequency.Instance?.InitGetWeeklyfrequencyDate(model);
    }

    /// <summary>Says what the child does best and what needs practice, first of the skills, then of the abilities.</summary>
    public void InteSugget(ParentsReportModel model)
    {
        var abilities = (model.mixed ?? []).OrderBy(row => row.error).ToList();
        var skills = (model.learn ?? []).OrderBy(row => row.error).ToList();
        if (skills.Count == 0 || abilities.Count == 0)
            return;

        string name = Player.Instance.GetUserModel()?.n ?? "";
        bool hasSkillRange = skills.Count > 1;
        bool hasAbilityPair = abilities.Count >= 2;
        string bestSkill = hasSkillRange ? Good(skills[0]) : "";
        string weakestSkill = hasSkillRange ? Bad(skills[^1]) : "";
        string bestAbility = hasAbilityPair ? Good(abilities[0]) : "";
        string secondAbility = hasAbilityPair ? Good(abilities[1]) : "";
        string weakestAbility = abilities.Count > 1 ? Bad(abilities[^1]) : "";
        Suggest.Text = "通过我们测试发现" + name + "," + bestSkill + weakestSkill + "在游戏中" + name + "表现出超高的"
            + bestAbility + "和" + secondAbility + "," + weakestAbility;

        static string Good(ParentReport row) => ConfigCapacityEvaluationModel.GetGoodSuggest(row.type, (float)row.error);

        static string Bad(ParentReport row) => ConfigCapacityEvaluationModel.GetBadSuggest(row.type, (float)row.error);
    }

    protected override void OnStart() => GetRadarKnowledgeAbility();

    /// <summary>A share that is full when there is something over nothing, and empty when there is nothing at all.</summary>
    private static float Share(int part, int whole) => whole == 0 ? (part > 0 ? 1 : 0) : Math.Min(1, (float)part / whole);

    /// <summary>One minus the error of each row whose type is an axis; a later row of the same type wins.</summary>
    private static void Fill(float[] axes, string[] keys, List<ParentReport>? rows)
    {
        foreach (var row in rows ?? [])
        {
            int axis = Array.IndexOf(keys, row.type);
            if (axis >= 0)
                axes[axis] = 1 - (float)row.error;
        }
    }

    /// <summary>
    /// The school bar shows what is done of every book of the course, as the menu counts the lessons; the spelling bar shows
    /// the spelling book's done words over the books counted before it in the list, as the server orders them.
    /// </summary>
    private void ShowProgress(List<ParentReport> rate)
    {
        var books = ConfigManager.Rows<ConfigBookModel>().Select(book => book.id).ToHashSet();
        int done = 0;
        int count = 0;
        float? school = null;
        float? spelling = null;
        foreach (var row in rate)
        {
            if (row.book == SpellingBook)
                spelling = Share(row.done, count);
            if (books.Contains(row.book))
                (done, count) = (done + row.done, count + row.count);
            school = Share(done, count);
        }

        if (school is { } schoolShare)
            Animate("PemoSchool", "PemoSchoolSlider", schoolShare);
        if (spelling is { } spellingShare)
            Animate("SuperSpellWords", "SliderSuperSpellWords", spellingShare);
    }

    private void Animate(string bar, string label, float to)
    {
        var slider = Get<Slider>(Child("ParentsBarChart").Find(bar)!.Children[0])!;
        var text = Child<Label>(label);
        slider.Value = 0;
        slider.TweenValue(() => slider.Value, value =>
        {
            slider.Value = value;
            text.Text = (value * 100).ToString("F0", CultureInfo.InvariantCulture) + "%";
        }, to, BarSeconds);
    }
}
