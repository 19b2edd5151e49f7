/*
 * Serve reads the form, then answers the portal and sync paths at once and the others inside a
 * transaction on the world. There the account comes from SignIn or from the token sent, and Run
 * applies the time that has passed, calls the endpoint and wraps its payload with the player's
 * counters. A refusal or failure thrown on the way becomes an envelope with a code in s.
 */
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Rezirov.LocalServer.Hosting;

/// <summary>Turns a posted form into an envelope: checks who is asking and runs the endpoint in a transaction.</summary>
internal sealed class GameApi(World world)
{
    private readonly UploadGate m_uploads = new();

    /// <summary>The report is read when a parent opens it; whoever asks again at once waits a moment.</summary>
    private readonly Pace m_reports = new(TimeSpan.FromSeconds(1));

    public async Task<TransDataModel> Serve(string path, HttpRequest request, Links links)
    {
        // Stays empty until Resume has found the account, so a BadToken refusal goes out without a
        // token, while a later one repeats the caller's.
        var token = "";
        try
        {
            // An upload keeps its turn until it is stored, since it is held in memory until then.
            using var turn = MultipartForm.IsMultipart(request)
                ? await m_uploads.Enter(request.HttpContext)
                : null;
            var form = await PostedForm.Read(request, Endpoints.LargestUpload(path), turn?.Buffer);
            switch (path)
            {
                case Endpoints.PortalPath:
                    form.Payload<PortalPayload>();
                    return new TransDataModel { d = Json.Write(new PortalReply { logicServer = links.Origin }) };
                case Endpoints.SyncPath:
                    var newer = TableSync.NewerThan(form.Payload<List<ConfigModel>>(), world.Tables, world.Now);
                    return new TransDataModel { d = Json.Write(newer) };
                case Endpoints.SignInPath:
                    return await world.Transact(
                        store => SignIn(store, form, links, request.HttpContext.Connection.RemoteIpAddress));
            }

            var endpoint = Endpoints.Find(path, world.Settings.Cheats) ?? throw new RefusedException(Refusal.NotServed);
            // The wait comes before the transaction, so a paced caller does not hold one open. For
            // five requests at the same moment the turns fall at 0, 1, 2, 3 and 4 seconds, and the
            // fifth is refused since 4 exceeds the limit of 3.
            if (path == Endpoints.ReportPath)
                await m_reports.Wait(request.HttpContext.Connection.RemoteIpAddress, form, request.HttpContext.RequestAborted);
            return await world.Transact(store =>
            {
                var account = Identities.Resume(store, form) ?? throw new RefusedException(Refusal.BadToken);
                token = form.Token;
                return Run(endpoint, new Call(world, store, account, form, links, world.Now));
            });
        }
        catch (RefusedException refused)
        {
            return new TransDataModel { s = (int)refused.Reason, t = token };
        }
        catch (OperationCanceledException) when (request.HttpContext.RequestAborted.IsCancellationRequested)
        {
            // The caller has gone, and nobody reads this.
            return new TransDataModel { s = (int)Refusal.BadPayload };
        }
        catch (Exception error)
        {
            // A cancellation ends here too, unless the caller itself has gone.
            world.Settings.Log($"A request failed and was undone: {error}");
            return new TransDataModel { s = (int)Refusal.ServerFault, t = token };
        }
    }

    private static TransDataModel Run(Func<Call, object> endpoint, Call call)
    {
        // Must run before the endpoint, which would otherwise see yesterday's catches and power
        // not yet regained.
        Upkeep.CatchUp(call.Account, call.Tables, call.Now);
        var payload = endpoint(call);
        if (payload is Refusal refusal)
            return new TransDataModel { s = (int)refusal, t = call.Form.Token };

        // Json.Write would turn Acknowledge's empty text into a pair of quotes, hence the test for
        // a string. Counters runs after the endpoint and so shows what it changed.
        return new TransDataModel { t = call.Form.Token, d = payload as string ?? Json.Write(payload), msg = Counters(call) };
    }

    private static Msg Counters(Call call) => new()
    {
        seed = call.Player.seed,
        key = call.Player.key,
        power = call.Player.power,
        last = call.Player.last,
        notice = call.Notices.Count == 0 ? "" : Json.Write(call.Notices),
        mailCount = call.Account.Mailbox.Count(mail => mail.state == MailState.Unread),
        invite = call.Player.invite,
        visit = call.Store.Visits.CountUnseen(call.Account.Id),
        share = call.Player.share,
    };

    private TransDataModel SignIn(Store store, PostedForm form, Links links, IPAddress? caller)
    {
        var now = world.Now;
        var (account, token) = Identities.SignIn(store, form, world.Tables, now, () => world.Enrolment.TryOpen(caller));
        // The token from the sign-in is put into the form because Run copies the envelope's token
        // from there.
        return Run(ProfileEndpoints.Greet, new Call(world, store, account, form with { Token = token }, links, now));
    }
}
