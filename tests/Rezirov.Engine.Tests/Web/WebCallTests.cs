/*
 * Runs web calls against a scripted server and checks both what it receives and what the caller
 * sees. An answer waits in the stage's inbox until a frame of the host takes it up, so the host
 * must be stepped before a call counts as done. Finish sends a call and runs the host until then.
 */
using Rezirov.Engine.Web;

namespace Rezirov.Engine.Tests.Web;

public sealed class WebCallTests : IDisposable
{
    private readonly ScriptedServer m_server = new();
    private readonly HeadlessHost m_host = new();

    public void Dispose()
    {
        m_host.Dispose();
        m_server.Dispose();
    }

    [Fact]
    public void AFormArrivesInOrderAndItsAnswerComesInALaterFrameOnTheMainThread()
    {
        m_server.Respond = _ => ScriptedAnswer.Text("你好");
        var call = WebCall.Post(m_server.Address + "/user/Purchase", new WebForm().Add("id", "").Add("d", "a&b=小 明"));
        int? thread = null;

        call.Send(() => thread = Environment.CurrentManagedThreadId);
        // Blocks until the answer has arrived, but only the step after it completes the call and
        // runs the callback.
        m_host.Stage.Inbox.WaitForWork(TimeSpan.FromSeconds(30));
        Assert.False(call.IsDone);
        m_host.Step();

        Assert.Equal((true, "你好", Environment.CurrentManagedThreadId), (call.Succeeded, call.Text, thread));
        var received = Assert.Single(m_server.Calls);
        Assert.Equal(("POST", "/user/Purchase"), (received.Method, received.Path));
        Assert.Equal("id=&d=a%26b%3D%E5%B0%8F+%E6%98%8E", received.Text);
    }

    [Theory]
    [InlineData("", "word", "name=\"\"; filename=\"word\"")]
    [InlineData("Avatar", "", "name=\"Avatar\"; filename=\"file\"")]
    [InlineData("a", "x\"\r\nEvil: 1", "name=\"a\"; filename=\"x%22%0D%0AEvil%3A%201\"")]
    public void AFileMakesTheFormMultipart(string fieldName, string fileName, string disposition)
    {
        // An empty file name becomes "file". Quotes, colons and line breaks in a name are
        // percent-encoded, so they cannot end the header early.
        Finish(WebCall.Post(m_server.Address, new WebForm().Add("d", "87").WithFile(fieldName, fileName, "SOUND"u8.ToArray())));

        var received = Assert.Single(m_server.Calls);
        Assert.StartsWith("multipart/form-data", received.ContentType);
        Assert.Matches($"(?s)name=\"d\"\r\n\r\n87\r\n.*{disposition}\r\n\r\nSOUND\r\n", received.Text);
    }

    [Theory]
    [InlineData("201")]
    [InlineData("500")]
    [InlineData("hang-up")]
    [InlineData("cut off")]
    [InlineData("silence")]
    public void AnythingButAWholeAnswerWithStatus200Fails(string fault)
    {
        m_server.Respond = _ => fault switch
        {
            "hang-up" => ScriptedAnswer.HangUp,
            "cut off" => ScriptedAnswer.Text("half of this is missing") with { IsCutOff = true },
            "silence" => ScriptedAnswer.Silence,
            _ => ScriptedAnswer.Text("", int.Parse(fault)),
        };
        var call = WebCall.Get(m_server.Address);
        // Shortens the wait for a server that never answers.
        if (fault == "silence")
            call.SilenceLimit = TimeSpan.FromMilliseconds(100);

        Finish(call);

        Assert.False(call.Succeeded);
        Assert.Empty(call.Bytes);
        // A status other than 200 shows in StatusCode; a failed connection has to leave an Error
        // instead.
        Assert.True(call.StatusCode.ToString() == fault || call.Error != "");
    }

    [Theory]
    [InlineData("/user/init")]
    [InlineData("file:///etc/hostname")]
    public void OnlyWebAddressesAreFetched(string url) => Assert.Equal("Not a web address", Finish(WebCall.Get(url)).Error);

    [Fact]
    public void WhatIsSentAtQuitStillReachesTheServer()
    {
        WebCall.Get(m_server.Address).Send();
        // No frame runs after Send, so quitting itself has to wait for the request, for at most
        // the grace time.
        m_host.Stage.NotifyQuit(grace: TimeSpan.FromSeconds(30));

        Assert.Single(m_server.Calls);
    }

    private WebCall Finish(WebCall call)
    {
        call.Send();
        m_host.RunUntil(() => call.IsDone);
        return call;
    }
}
