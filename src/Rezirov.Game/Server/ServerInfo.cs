/*
 * Builds the endpoint addresses by joining a relative path to the base address held in
 * LogicServer. The portal's own address is the exception and comes from the game settings, because
 * the portal has to be asked before the base is known. So the order is: call the portal, set
 * LogicServer, then send the other requests. The request classes read these properties at the
 * moment they send.
 */
namespace Rezirov.Game.Server;

/// <summary>The address of every endpoint. Paths are case-sensitive, and the server expects them as they stand here.</summary>
public static class ServerInfo
{
    private static readonly RunLocal<string> s_logicServer = new(() => "");

    /// <summary>The base address that the portal named; empty until it has answered, and never stored.</summary>
    public static string LogicServer
    {
        get => s_logicServer.Value;
        // Takes effect for addresses read from now on; one that was read earlier and kept still
        // has the old base.
        set => s_logicServer.Value = value;
    }

    /// <summary>
    /// Bypasses GetUrl, since the answer to this call supplies the base address that GetUrl needs.
    /// </summary>
    public static string PortalRequest => GameSettings.Current.portal;

    // Start-up
    public static string ConfigCompareRequest => GetUrl("config/updateconfig");
    public static string UpdateConfigRequest => GetUrl("config/update");
    public static string VersionCheckRequest => GetUrl("version/update");
    public static string GetSourceUrlRequest => GetUrl("");

    // Account
    public static string InitRequest => GetUrl("user/init");
    public static string UpdateGuideRequest => GetUrl("user/guide");
    public static string UpdatePhoto => GetUrl("user/avatar");
    public static string ApplicationQuitRequest => GetUrl("user/freq");
    public static string UpdateWeChat => GetUrl("user/bind");
    public static string UpdateChangeName => GetUrl("user/name");
    public static string GetParentsReport => GetUrl("user/report");
    public static string FeedbackRequest => GetUrl("feedback/Suggest");
    public static string Cdkey => GetUrl("invite/exchange");

    // Course
    public static string LessonLevelEndRequest => GetUrl("course/balance");
    public static string LessonGetGiftRequest => GetUrl("course/gift");
    /// <summary>
    /// Takes a bare lesson id. It stands under user/ and not course/, because the groups here
    /// follow the feature and not the path.
    /// </summary>
    public static string UpdateBuyLesson => GetUrl("user/buy");
    public static string GetWordList => GetUrl("user/words");
    public static string UpdateYellowStar => GetUrl("User/Api/UpdateYS");
    public static string BookShelfSaveRequest => GetUrl("user/spell");
    public static string SaveCatchGoods => GetUrl("word/level");

    // Islands
    public static string ExploreGetGamesRequest => GetUrl("daily/question");
    public static string ExploreLevelEndRequset => GetUrl("daily/balance");
    public static string ExploreGetGiftRequest => GetUrl("daily/gift");
    public static string ExploreGetMagicRequest => GetUrl("daily/exam");

    // Home tree and neighbours
    public static string MoonvineGetRequest => GetUrl("user/gettree");
    public static string MoonvineSaveRequest => GetUrl("user/updatetree");
    /// <summary>
    /// Buys furniture, whereas user/buy unlocks a lesson; the two are easily confused.
    /// </summary>
    public static string UpdateBuyFurniture => GetUrl("user/Purchase");
    public static string GetNeighborRequest => GetUrl("user/nearby");
    public static string LookNeighborRequest => GetUrl("user/visit");
    /// <summary>
    /// Serves the player's own tree and a neighbour's alike; the id in the payload says whose tree
    /// is liked.
    /// </summary>
    public static string UpdateLike => GetUrl("user/like");
    public static string GetNewVisitorRecord => GetUrl("user/guest");
    /// <summary>
    /// Harvesting and catching share this path at all three places; the payload's place and type
    /// fields tell them apart.
    /// </summary>
    public static string CatchModel => GetUrl("user/catch");

    // Voice
    public static string SeveVoiceRecord => GetUrl("user/voice");
    public static string GetVoiceTreeRank => GetUrl("user/voicerank");
    public static string UploadRecordRequset => GetUrl("user/Record");

    // Mail
    public static string GetMail => GetUrl("mail/get");
    public static string ReadMail => GetUrl("mail/read");
    public static string GetMaildGift => GetUrl("mail/Gift");
    public static string GetMailAllGift => GetUrl("mail/BatchGift");
    /// <summary>
    /// Removes the one mail whose id is the payload, while mail/Clear is sent no id and empties the
    /// mailbox.
    /// </summary>
    public static string DeleteMail => GetUrl("mail/Delete");
    public static string DeleteAllMail => GetUrl("mail/Clear");
    public static string OfficialAnnouncementRequest => GetUrl("board/notice");

    // Seven days
    public static string GetSevenDaysAC => GetUrl("activity/init");
    public static string UpdateSevenDays => GetUrl("activity/status");
    public static string GetSevenDaysGift => GetUrl("activity/gift");

    // Power and sharing
    public static string UpdateBuyPower => GetUrl("user/power");
    /// <summary>
    /// The same path as UpdateBuyPower, so only the payload separates the two: a purchase sends
    /// True for a full refill and False for one point.
    /// </summary>
    public static string GetPower => GetUrl("user/power");
    public static string ShareInviteRequest => GetUrl("invite/send");
    public static string UpdateShare => GetUrl("user/share");
    public static string SharePowerRequest => GetUrl("share/pw");
    public static string SharePowerSuccRequest => GetUrl("share/done");

    // Developer cheats
    public static string CheatActiveIslandRequest => GetUrl("user/fakeisland");
    public static string CheatGetAllFurnituresRequest => GetUrl("user/fakeft");
    public static string CheatAddSeedRequest => GetUrl("user/FakeSeed");
    public static string CheatAddPowerRequest => GetUrl("user/FakePower");
    public static string CheatGetAllMonstersRequest => GetUrl("user/FakeMs");
    public static string CheatClearWeCahtRequeset => GetUrl("user/fakeoi");
    public static string CheatAddKeyRequest => GetUrl("user/FakeKey");
    public static string CheatVoiceTreeRequest => GetUrl("user/FakeVoice");

    // Web pages
    public static string NoticeAddress => GetUrl("board/index");
    public static string WeiXinScanLoginAddress => GetUrl("login/index");

    /// <summary>
    /// Reads LogicServer at each call, which keeps the properties above in step with it. Paths are
    /// passed without a leading slash.
    /// </summary>
    public static string GetUrl(string path) => Utility.CombineUrl(LogicServer, path);
}
