using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.AspNetCore.Http;

namespace Rezirov.LocalServer.Hosting;

/// <summary>Splits the traffic: the game's posts get an envelope, everything else is a file or a page.</summary>
internal sealed class Router(World world)
{
    private readonly GameApi m_api = new(world);
    private readonly Downloads m_downloads = new(world);
    private readonly ScanLogin m_login = new(world.Settings.Clock);
    private readonly ConcurrentDictionary<HttpContext, (string What, long Since)> m_underWay = [];

    /// <summary>The requests that have come and not yet been answered, each with how long it has taken so far.</summary>
    public IEnumerable<string> UnderWay =>
        m_underWay.Values.Select(request => $"{request.What} for {Stopwatch.GetElapsedTime(request.Since).TotalSeconds:0.0} s");

    public async Task Handle(HttpContext context)
    {
        var request = context.Request;
        var path = request.Path.Value?.TrimStart('/') ?? "";
        // A page's or a file's address may hold its secret, and a post's is only the endpoint's.
        var what = request.Method == "POST" ? path : path.Split('/')[0];
        m_underWay[context] = ($"{request.Method} {what}", Stopwatch.GetTimestamp());
        try
        {
            await Respond(context, path);
        }
        finally
        {
            m_underWay.TryRemove(context, out _);
        }
    }

    private async Task Respond(HttpContext context, string path)
    {
        var request = context.Request;
        var links = new Links($"{request.Scheme}://{request.Host}");
        var answer = (request.Method, path.Split('/')) switch
        {
            ("GET", ["content", var name]) => m_downloads.Package(name),
            ("GET", ["words", var name]) => m_downloads.Clip(name),
            ("GET", ["media", var name]) => await m_downloads.Upload(name),
            ("GET", ["board", "index"]) => BoardPage.Show(world.Tables),
            ("GET", ["share", ..]) => await SharePage.Show(world, request.Query["id"].ToString()),
            ("GET", ["login", "index"]) => m_login.Begin(links, context.Connection.RemoteIpAddress),
            ("GET", ["login", "wait", var secret]) => m_login.Wait(secret, links),
            ("GET", ["connect", "qrcode", var code]) => m_login.Picture(code, links),
            ("GET", ["login", "scan", var code]) => m_login.Ask(code),
            ("POST", ["login", "scan", var code]) => m_login.Confirm(code, context),
            ("POST", _) => Answer.OfEnvelope(await m_api.Serve(path, request, links)),
            _ => Answer.NotFound,
        };
        await answer.Send(context.Response);
    }
}
