/*
 * Plays the WeChat app's side of sign-in and sharing through a fake plugin. The game registers its
 * listener with FakeWeChat, and the tests call that listener with raw answers, as the app would.
 * Sign-ins are collected from WeiXinManager's event, cards and authorisation requests from the
 * fake, and failures are read from the tip on screen.
 */
using Rezirov.Game.Tests.Server;

namespace Rezirov.Game.Tests.Services;

public sealed class WeChatTests : RelayedGameTests
{
    private const string Identity = """{"code":0,"openid":"secret-open","unionid":"secret-union"}""";

    private readonly FakeWeChat m_weChat;
    private readonly List<string> m_signIns = [];

    public WeChatTests() : base(stage => stage.Devices.Add<IWeChatPlugin>(new FakeWeChat()))
    {
        // The fake is created in the base constructor's argument, where this object's fields
        // cannot be reached yet, so it is fetched back from the devices.
        m_weChat = (FakeWeChat)Game.Stage.Devices.Require<IWeChatPlugin>();
        WeiXinManager.Instance.OnAuthorizeSuccEvent += identity => m_signIns.Add(identity.openid);
    }

    [Fact]
    public void AnAuthorisationCanBeAskedForAgainAndSignsInOnlyOnce()
    {
        // This answer comes before anything was asked, and must not sign anyone in.
        m_weChat.Listener.OnAuthorizeResult(Identity);
        WeiXinManager.Instance.GetUserInfo();
        m_weChat.Listener.OnAuthorizeResult("""{"code":1002}""");
        // Confirming the tip after code 1002 asks again, which makes two authorisations and puts
        // the overlay back up.
        Game.Tap("ImageConfirm");
        Assert.Equal((2, true), (m_weChat.Authorisations, UILoading.IsShown));

        m_weChat.Listener.OnAuthorizeResult(Identity);
        // The repeated answer finds no request open, so the list keeps one sign-in.
        m_weChat.Listener.OnAuthorizeResult(Identity);

        Assert.Equal(["secret-open"], m_signIns);
        Assert.False(UILoading.IsShown);
        // The identity arrived three times, but just one log entry carries it, with both ids
        // masked.
        Assert.Single(Game.Log, entry => entry.Message.Contains("\"openid\":\"***\",\"unionid\":\"***\"}"));
    }

    /// <summary>
    /// Three ways to lack an identity: an error code although an openid is present, success with an
    /// empty openid, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"code":-2,"openid":"a"}""")]
    [InlineData("""{"code":0,"openid":""}""")]
    [InlineData("garbage")]
    public void AnAnswerWithoutAnIdentityIsAFailure(string answer)
    {
        Assert.True(WeiXinManager.Instance.IsWXInstalled(tips: false, loading: true));
        WeiXinManager.Instance.GetUserInfo();

        m_weChat.Listener.OnAuthorizeResult(answer);

        Assert.Empty(m_signIns);
        Assert.Equal((Localization.Get("bindingWXError"), false), (Tip, UILoading.IsShown));
    }

    [Fact]
    public void EveryCardNamesTheChildAndLinksToAPageOfTheServer()
    {
        var cards = ShareManager.Instance!;
        var lesson = ConfigLessonModel.GetLessonModel(Me.LessonData[0].id)!;
        cards.SharePower();
        cards.ShareMonster(3, lesson.id);
        cards.ShareInvite(WXScene.WXSceneSession);
        cards.ShareStudy(WXScene.WXSceneSession);
        cards.ShareVoiceTree(WXScene.WXSceneSession, 87);
        cards.ShareRecognition(WXScene.WXSceneSession, lesson.id);

        Assert.Equal(6, m_weChat.Cards.Count);
        // ShareRecognition was called last, so its card is the last one; its link must carry the
        // final entry of the lesson's slash-separated levels.
        Assert.EndsWith($"lesson={lesson.id}&level={lesson.levels.Split('/')[^1]}", m_weChat.Cards[^1].Link);
        foreach (var (title, link) in m_weChat.Cards)
        {
            var page = WebCall.Get(link);
            // Each link is really requested, so a card pointing to a page that the server does not
            // serve fails here with its address.
            page.Send();
            Game.Step();
            Assert.Contains(Me.Name, title);
            Assert.True(page.Succeeded, link);
        }
    }

    /// <summary>
    /// A null answer marks the cases where sharing stops before the plugin: no card is made, and
    /// the tip must appear without any reply. With an answer, "0" is success and an empty text an
    /// error.
    /// </summary>
    [Theory]
    [InlineData(true, true, "0", "ShareSucc")]
    [InlineData(true, true, "", "shareWeChatError")]
    [InlineData(true, false, null, "WXLoginErrorKey1")]
    [InlineData(false, true, null, "Share_Tips_Not_Active")]
    public void AShareEndsInTheTipForItsOutcome(bool active, bool installed, string? answer, string tip)
    {
        ConfigShareModel.GetModel(ShareKey.SharePower)!.active = active;
        m_weChat.IsWXAppInstalled = installed;

        ShareManager.Instance!.SharePower();
        if (answer is not null)
            m_weChat.Listener.OnShareResult(answer);

        Assert.Equal((Localization.Get(tip), answer is null ? 0 : 1), (Tip, m_weChat.Cards.Count));
    }

    private sealed class FakeWeChat : IWeChatPlugin
    {
        public IWeChatListener Listener { get; private set; } = null!;
        public bool IsWXAppInstalled { get; set; } = true;
        public int Authorisations { get; private set; }
        public List<(string Title, string Link)> Cards { get; } = [];

        public bool Register(IWeChatListener listener)
        {
            Listener = listener;
            return true;
        }

        /// <summary>
        /// Counts the request and reports success, since the count is at least 1 after the
        /// increment.
        /// </summary>
        public bool GetUserInfo() => ++Authorisations > 0;

        public void ShareMedia(string title, string description, string link, string picture, ShareType type, WXScene scene) =>
            Cards.Add((title, link));
    }
}
