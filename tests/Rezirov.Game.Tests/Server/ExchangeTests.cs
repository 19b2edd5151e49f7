/*
 * Pins down the life of one request, mostly with UpdateLikeRequest: the order of its events, what
 * a refusal or failure leaves unchanged, the loading overlay, time-out, destruction and logging. A
 * test scripts the answer on Relay, subscribes through Watch and sends, and then compares m_events
 * with the exact expected sequence. Asking for a request of the same type on the same Caller
 * returns the pending one until it has ended, so handlers may be attached before Exchange sends
 * it.
 */
namespace Rezirov.Game.Tests.Server;

public sealed class ExchangeTests : RelayedGameTests
{
    private const string Path = "user/like";

    /// <summary>
    /// Filled by the handlers in the order they are called, so comparing the whole list checks both
    /// order and number.
    /// </summary>
    private readonly List<string> m_events = [];

    /// <summary>
    /// Silence is left out because it ends only by time-out, which has its own test. An envelope
    /// without a payload is added as a failure although its status is 0.
    /// </summary>
    public static TheoryData<string> Failures => [.. Relay.Faults.Where(fault => fault != "slow"), "no payload"];

    [Fact]
    public void ASuccessWritesTheRecordThenTellsTheCallerThenAppliesTheCountersAndEnds()
    {
        // Read before the exchange: the request carries this token, and the reply replaces it with
        // the next one.
        var token = Me.Token;
        var counters = new Msg { seed = 5, key = new Key { count = 2 }, power = 7, last = 99 };
        Relay.Answer(Path, Relay.Envelope(new LikeReply { like = 4 }, token: "next", msg: counters));
        Me.OnUpdateSeedEvent += count => m_events.Add($"seeds {count}");
        Me.OnUpdateKeyEvent += count => m_events.Add($"keys {count}");
        Me.OnUpdatePowerEvent += count => m_events.Add($"power {count}");

        var request = Exchange<UpdateLikeRequest>(like => Watch(like).Send("friend"));

        Assert.Equal(["success 4, stored 4", "seeds 5", "keys 2", "power 7", "end"], m_events);
        Assert.Equal($"id={Me.Id}&t={token}&d=friend", Assert.Single(Relay.CallsTo(Path)).Text);
        Assert.Equal(("next", 99), (Me.Token, Me.LasetPowerTime));
        // An ended request is not handed out again; asking once more creates another.
        Assert.NotSame(request, Request<UpdateLikeRequest>());
    }

    [Fact]
    public void ARefusalBringsItsCodeAndTheNextTokenButNoCounters()
    {
        Relay.Answer(Path, Relay.Envelope(status: 2015, token: "next", msg: new Msg { seed = 12345 }));

        Exchange<UpdateLikeRequest>(like => Watch(like).Send("friend"));

        Assert.Equal(["error 2015", "end"], m_events);
        Assert.Equal("next", Me.Token);
        Assert.NotEqual(12345, Me.Seed);
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void AnyOtherFailureOnlyEndsTheExchange(string fault)
    {
        // The whole record is compared as text, so a change to any written field would show.
        var before = Json.Write(Me.GetUserModel()!);
        Relay.Answer(Path, Relay.Fault(fault));

        Exchange<UpdateLikeRequest>(like => Watch(like).Send("friend"));

        Assert.Equal(["end"], m_events);
        Assert.Equal(before, Json.Write(Me.GetUserModel()!));
        Assert.Empty(Caller.Components);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASlowExchangeShowsTheOverlayAfterASecondAndTimesOutEvenWhenHidden(bool shown)
    {
        var request = SendUnanswered();
        Caller.Active = shown;

        Game.Run(0.95f);
        Assert.False(UILoading.IsShown);
        // 0.95 + (TimeOut - 1) stops 0.05 seconds short of the time-out, with the overlay still
        // up; the next 0.1 goes 0.05 past it.
        Game.Run(request.TimeOut - 1);
        Assert.True(UILoading.IsShown);
        Game.Run(0.1f);
        Assert.False(UILoading.IsShown);

        // Gives background work a chance to finish, to show that nothing is reported after the
        // single end.
        Game.WaitsForBackgroundWork = true;
        Game.Step(2);
        Assert.Equal(["end"], m_events);
    }

    [Fact]
    public void DestroyingTheRequesterEndsItsExchangeAndItsOverlay()
    {
        var answer = new TaskCompletionSource();
        SendUnanswered(Relay.Envelope(new LikeReply { like = 4 }) with { Release = answer.Task });
        Game.RunUntil(() => UILoading.IsShown);

        Caller.Destroy();
        Game.Step();
        Assert.False(UILoading.IsShown);

        // The answer arrives only after the requester is gone, and must not bring a success event.
        answer.SetResult();
        Game.WaitsForBackgroundWork = true;
        Game.Step(2);
        Assert.Equal(["end"], m_events);
    }

    [Fact]
    public void AHandlerThatThrowsStopsNeitherTheCountersNorTheEnd()
    {
        Relay.Answer(Path, Relay.Envelope(new LikeReply(), msg: new Msg { seed = 12345 }));
        var request = Request<UpdateLikeRequest>();
        request.OnSuccEvent += _ => throw new InvalidOperationException();
        request.OnPostEnd += () => throw new InvalidOperationException();
        // Watch subscribes after the throwing handlers. Its success entry is therefore missing
        // from the list, yet its end entry must still be there.
        Watch(request).Send("friend");

        // The handler's exception comes out of the game step, but the seeds are still applied and
        // the request is gone.
        Assert.Throws<InvalidOperationException>(() => Game.Step());

        Assert.Equal(["end"], m_events);
        Assert.Equal((12345, false), (Me.Seed, request.IsAlive));
    }

    [Fact]
    public void ASecondSendIsRefusedAndItsSubscribersJoinTheFirst()
    {
        Relay.Answer(Path, Relay.Envelope(new LikeReply { like = 4 }));
        Request<UpdateLikeRequest>().Send("first");

        // Both sends use the same pending request: only the first text reaches the server, and the
        // handlers added here hear the first answer.
        Exchange<UpdateLikeRequest>(like => Watch(like).Send("second"));

        Assert.Equal("first", Assert.Single(Relay.CallsTo(Path)).Form["d"]);
        Assert.Equal(["success 4, stored 4", "end"], m_events);
    }

    [Fact]
    public void AnUploadWithoutANetworkEndsTheForcedOverlayAndSaysSo()
    {
        // A new FakeNetwork is down, so the upload must end without any call to the server.
        Game.Stage.Devices.Add<IConnectivity>(new FakeNetwork());
        UILoading.Start();

        Request<SeveVoiceRecordRequest>().Send([1, 2, 3], "word", 80);
        Game.Step(2);

        Assert.False(UILoading.IsShown);
        Assert.Equal((Localization.Get("server_request_no_internet"), "没有信号"), (Tip, Game.TextOf("TextTitle")));
        Assert.Empty(Relay.CallsTo("user/voice"));
    }

    [Fact]
    public void TheLogShowsTheTrafficButNoTokenOrIdentity()
    {
        // Held before init is sent, because the log is searched for the id and token of this
        // record.
        var user = Me.GetUserModel()!;
        Exchange<InitRequest>(init => init.Send("secret-open", "secret-union", "", "nick"));
        Exchange<UpdateShareRequest>(share => share.Send("secret-open"));
        Relay.Answer("user/report", Relay.Envelope(new UserModel { oi = "secret-open" }, status: 7, token: "secret-token"));
        Exchange<ParentsReportRequest>(report => report.Send());

        var log = string.Join('\n', Game.Log.Select(entry => entry.Message));
        Assert.Contains($"user/init >>> key : id, value : {user.id} >>> key : t, value : ***", log);
        Assert.Contains("user/init >>> TranData Is: {", log);
        // The word secret covers the identities and the token made up above; the account's earlier
        // and current tokens are searched for as well.
        Assert.All(["secret", user.t, Me.Token], secret => Assert.DoesNotContain(secret, log));
    }

    private UpdateLikeRequest SendUnanswered(ScriptedAnswer? answer = null)
    {
        Relay.Answer(Path, answer ?? ScriptedAnswer.Silence);
        // Background waiting stays off while the answer is held back. Tests switch it on again
        // before they look for late events.
        Game.WaitsForBackgroundWork = false;
        var request = Watch(Request<UpdateLikeRequest>());
        request.Send("friend");
        return request;
    }

    private UpdateLikeRequest Watch(UpdateLikeRequest request)
    {
        // The record is read inside the handler, so the entry shows whether the reply was stored
        // before the caller was told.
        request.OnSuccEvent += likes => m_events.Add($"success {likes}, stored {Me.GetUserModel()!.like}");
        request.OnErrorEvent += code => m_events.Add($"error {code}");
        request.OnPostEnd += () => m_events.Add("end");
        return request;
    }
}
