using Rezirov.Desktop.Plugins;
using Rezirov.Engine.Platform;
using Rezirov.Engine.Web;
using Rezirov.Game.Core;
using Rezirov.Game.Services;
using Rezirov.Protocol;

namespace Rezirov.Desktop.Tests.Plugins;

public sealed class PlatformServicesTests : IDisposable, IWeChatListener, ISystemShell
{
    private readonly TempFolder m_data = new();
    private readonly List<string> m_answers = [];
    private string m_clipboard = "";

    public void Dispose() => m_data.Dispose();

    [Fact]
    public void WeChatKeepsItsIdentityBetweenLaunchesAndNotInTheClear()
    {
        var first = Authorize();
        var second = Authorize();

        Assert.Equal(0, first.code);
        Assert.NotEqual(first.openid, first.unionid);
        Assert.Equal((first.openid, first.unionid), (second.openid, second.unionid));
        Assert.DoesNotContain(first.openid, File.ReadAllText(m_data.PathOf("WeChatIdentity")));

        // An unreadable identity must lead to a new one and not to an error.
        m_data.Write("WeChatIdentity", "garbage");
        Assert.NotEqual(first.openid, Authorize().openid);
    }

    [Fact]
    public void ASharedCardIsSavedWithItsPictureAndCopied()
    {
        Assert.Equal("0", Share());

        // The title, the description and the link, one to a line.
        Assert.Equal(["标题", "说明", "http://host/share"], m_clipboard.Split(Environment.NewLine));
        Assert.Equal(m_clipboard, File.ReadAllText(Assert.Single(Directory.GetFiles(m_data.PathOf("Shared"), "*.txt"))));
        Assert.Single(Directory.GetFiles(m_data.PathOf("Shared"), "*.png"));
    }

    [Fact]
    public void ACardThatCannotBeSavedIsNotShared()
    {
        // A file of that name keeps the folder from being created, so saving has to fail.
        m_data.Write("Shared", "a file where the folder should be");

        Assert.NotEqual("0", Share());
        // The card may be copied only once it is saved, or a failed share would still change the
        // clipboard.
        Assert.Empty(m_clipboard);
    }

    [Fact]
    public void EventsAndCrashesGoToTheLocalLogAndARepeatedCrashOnce()
    {
        using var host = Launch();
        host.Stage.Devices.Require<ICrashReporter>().EnableExceptionHandler();

        Analytics.Event("Total_Invite_Friend", new Dictionary<string, string> { ["total"] = "4" });
        host.Stage.Report(new InvalidOperationException("boom"));
        // A separate exception object with the same type and message, so repeats have to be
        // recognised by content and not by reference.
        host.Stage.Report(new InvalidOperationException("boom"));

        var log = File.ReadAllLines(m_data.PathOf("Reports.log"));
        Assert.Single(log, line => line.EndsWith("Total_Invite_Friend total=4", StringComparison.Ordinal));
        Assert.Single(log, line => line.Contains("boom"));
    }

    void IWeChatListener.OnAuthorizeResult(string json) => m_answers.Add(json);

    void IWeChatListener.OnShareResult(string code) => m_answers.Add(code);

    void ISystemShell.SetClipboardText(string text) => m_clipboard = text;

    /// <summary>
    /// None of these tests should open a link, so a call here is a failure.
    /// </summary>
    void ISystemShell.OpenUrl(string url) => Assert.Fail("Nothing is opened.");

    void ISystemShell.KeepScreenAwake()
    {
    }

    /// <summary>
    /// The caller disposes the host. The shell is this test object, which is how clipboard text
    /// gets back to the tests.
    /// </summary>
    private HeadlessHost Launch()
    {
        var host = new HeadlessHost(new StageSettings { DataFolder = m_data.Path, ContentFolder = Repository.Content });
        host.Stage.Devices.Add(GameSettings.Load());
        host.Stage.Devices.Add<ISystemShell>(this);
        PlatformServices.AddTo(host.Stage);
        return host;
    }

    private AuthorizeModel Authorize() => Json.Read<AuthorizeModel>(AnswerTo(weChat => weChat.GetUserInfo()))!;

    private string Share() => AnswerTo(weChat => weChat.ShareMedia(
        "标题", "说明", "http://host/share", ConfigShareModel.GetModel(ShareKey.SharePower)!.img, ShareType.News, default));

    /// <summary>
    /// Starts a host, registers this object as the listener, makes the call and returns the one
    /// answer. Older answers are cleared first, as the list outlives the host.
    /// </summary>
    private string AnswerTo(Action<IWeChatPlugin> call)
    {
        using var host = Launch();
        var weChat = host.Stage.Devices.Require<IWeChatPlugin>();
        weChat.Register(this);
        m_answers.Clear();

        call(weChat);
        // The answer must not arrive during the call itself. It comes while the host steps, and
        // exactly once.
        Assert.Empty(m_answers);
        host.Step(2);
        return Assert.Single(m_answers);
    }
}
