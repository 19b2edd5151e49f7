/*
 * Maps a request's path to the method that answers it. GameApi asks LargestUpload for the path's
 * file limit before it reads the body, then gets the method from Find and runs it inside a
 * transaction. The tables are filled once and only read afterwards, so concurrent requests share
 * them without a lock. A new endpoint needs an entry in the play table, and one in the upload
 * table too if it takes a file.
 */
namespace Rezirov.LocalServer.Hosting;

/// <summary>
/// The endpoints that act on a signed-in player's account. Each returns its reply's payload: a text as it stands,
/// anything else as JSON. A returned <see cref="Refusal"/>, unlike a thrown one, keeps the request's changes.
/// </summary>
internal static class Endpoints
{
    /// <summary>
    /// GameApi answers the portal, sync and sign-in paths itself before it calls Find, so an entry
    /// for them in the play table would not be reached. The report path does have one; its constant
    /// lets GameApi pace it first.
    /// </summary>
    public const string PortalPath = "portal/get";
    public const string SyncPath = "config/updateconfig";
    public const string SignInPath = "user/init";
    public const string ReportPath = "user/report";

    /// <summary>
    /// Keys compare by exact case, as a dictionary of strings does by default: user/Record is found
    /// here, user/record is not.
    /// </summary>
    private static readonly Dictionary<string, Func<Call, object>> s_play = new()
    {
        ["user/guide"] = GuideEndpoints.Save,
        ["user/avatar"] = ProfileEndpoints.Save,
        ["user/freq"] = Acknowledge,
        ["user/power"] = Acknowledge,
        ["share/done"] = Power.RefillForSharing,

        ["course/balance"] = LessonEndpoints.EndLevel,
        ["course/gift"] = LessonEndpoints.ClaimGift,
        ["user/buy"] = LessonEndpoints.Buy,
        ["user/words"] = WordBookEndpoints.List,
        ["user/Record"] = WordBookEndpoints.KeepRecording,

        ["daily/question"] = IslandEndpoints.Enter,
        ["daily/balance"] = IslandEndpoints.EndLevel,
        ["daily/gift"] = IslandEndpoints.OpenChest,

        ["user/gettree"] = HomeEndpoints.Rooms,
        ["user/updatetree"] = HomeEndpoints.SaveLayout,
        ["user/Purchase"] = HomeEndpoints.BuyFurniture,
        ["user/catch"] = Catching.Catch,

        ["user/nearby"] = NeighbourEndpoints.Map,
        ["user/visit"] = NeighbourEndpoints.Visit,
        ["user/like"] = NeighbourEndpoints.Like,
        ["user/guest"] = NeighbourEndpoints.Visitors,

        ["user/voice"] = VoiceEndpoints.Record,
        ["user/voicerank"] = VoiceEndpoints.Ranking,

        ["mail/get"] = MailEndpoints.List,
        ["mail/read"] = MailEndpoints.Read,
        ["mail/Gift"] = MailEndpoints.Claim,
        ["mail/BatchGift"] = MailEndpoints.ClaimAll,
        ["mail/Delete"] = MailEndpoints.Delete,
        ["mail/Clear"] = MailEndpoints.Clear,
        ["board/notice"] = BoardPage.PlainText,

        ["activity/init"] = SevenDayEndpoints.Today,
        ["activity/status"] = SevenDayEndpoints.Advance,
        ["activity/gift"] = SevenDayEndpoints.ClaimGift,

        [ReportPath] = StudyReport.Build,
        ["feedback/Suggest"] = FeedbackEndpoints.Suggest,
        ["invite/exchange"] = Invites.Redeem,
    };

    /// <summary>The largest file that each path takes. The others take none.</summary>
    private static readonly Dictionary<string, int> s_uploads = new()
    {
        ["user/avatar"] = PostedForm.LargestFile,
        ["user/Record"] = Recordings.LargestBytes,
        ["user/voice"] = Recordings.LargestBytes,
    };

    private static readonly Dictionary<string, Func<Call, object>> s_cheats = new()
    {
        ["user/fakeisland"] = CheatEndpoints.JumpToIsland,
        ["user/fakeft"] = CheatEndpoints.OwnAllFurniture,
        ["user/FakeSeed"] = CheatEndpoints.AddSeeds,
        ["user/FakePower"] = CheatEndpoints.FillPower,
        ["user/FakeMs"] = CheatEndpoints.OwnAllMonsters,
        ["user/fakeoi"] = CheatEndpoints.UnbindWeChat,
        ["user/FakeKey"] = CheatEndpoints.AddKeys,
        ["user/FakeVoice"] = CheatEndpoints.SetVoiceWeekday,
    };

    /// <summary>
    /// An unknown path gives null, and so does a cheat path while cheats are off, so GameApi
    /// refuses both alike with NotServed. A path in both tables would go to the play method.
    /// </summary>
    public static Func<Call, object>? Find(string path, bool withCheats) =>
        s_play.GetValueOrDefault(path) ?? (withCheats ? s_cheats.GetValueOrDefault(path) : null);

    /// <summary>
    /// A path without an entry gives 0, the default of int.
    /// </summary>
    public static int LargestUpload(string path) => s_uploads.GetValueOrDefault(path);

    /// <summary>For requests whose whole answer is the counters that ride on every reply.</summary>
    private static string Acknowledge(Call call) => "";
}
