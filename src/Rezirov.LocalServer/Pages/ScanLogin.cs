using Microsoft.AspNetCore.Http;
using QRCoder;
using System.Net;

namespace Rezirov.LocalServer.Pages;

/// <summary>
/// Signing in by QR code, in place of WeChat's own service. The game shows a code and polls; a phone that scans it and
/// confirms lends the game the identity in its cookie, so the same phone always leads to the same account.
/// </summary>
internal sealed class ScanLogin(TimeProvider clock)
{
    private const string Title = "扫码登录";
    private const string Cookie = "identity";
    private const int IdentityBits = 256;
    private const int PollSeconds = 2;
    private const int PixelsPerModule = 8;
    private const int MostTickets = 1000;

    /// <summary>A game that is shown its code again, or restarted, opens another: its older ones go.</summary>
    private const int MostTicketsPerCaller = 4;

    private static readonly TimeSpan s_ticketLife = TimeSpan.FromMinutes(10);

    private readonly List<Ticket> m_tickets = [];

    /// <summary>
    /// A caller's new ticket pushes out only that caller's oldest, so that no one can expire a waiting game's ticket.
    /// </summary>
    public Answer Begin(Links links, IPAddress? address)
    {
        var caller = Caller.Of(address);
        var ticket = new Ticket(Secrets.Mint(bits: 128), Secrets.Mint(bits: 128), clock.GetUtcNow() + s_ticketLife, caller);
        lock (m_tickets)
        {
            m_tickets.RemoveAll(ticket => ticket.Expires < clock.GetUtcNow());
            var own = m_tickets.FindAll(held => held.Caller.Equals(caller));
            if (own.Count >= MostTicketsPerCaller)
                m_tickets.Remove(own[0]);
            else if (m_tickets.Count >= MostTickets)
                return new Page(Title).Paragraph("现在登录的人太多了，请过一会儿再试。").ToAnswer();
            m_tickets.Add(ticket);
        }

        return Waiting(ticket, links);
    }

    public Answer Wait(string secret, Links links)
    {
        if (Find(ticket => ticket.Secret == secret) is not { } ticket)
            return new Page(Title).Paragraph("二维码过期了，请关掉后再试一次。").ToAnswer();
        if (ticket.Identity is not { } identity)
            return Waiting(ticket, links);

        var half = identity.Length / 2;
        var message = $"rezirov://weixin?s=0&openid=o{identity[..half]}&unionid=u{identity[half..]}";
        return new Page(Title).Paragraph("登录成功！").Refresh(0, message).ToAnswer();
    }

    public Answer Picture(string code, Links links) => Find(ticket => ticket.Code == code) is null
        ? Answer.NotFound
        : new Answer(
            Answer.Png,
            PngByteQRCodeHelper.GetQRCode($"{links.Origin}/login/scan/{code}", QRCodeGenerator.ECCLevel.M, PixelsPerModule));

    public Answer Ask(string code) => Find(ticket => ticket.Code == code) is null
        ? Answer.NotFound
        : new Page(Title).Heading("要在这台设备上登录 Rezirov 吗？").Button("确认登录").ToAnswer();

    public Answer Confirm(string code, HttpContext phone)
    {
        // Another site must not be able to confirm its own ticket with this phone's cookie, nor to replace the cookie.
        var origin = phone.Request.Headers.Origin.ToString();
        var isForeign = origin != "" && origin != $"{phone.Request.Scheme}://{phone.Request.Host}";
        if (isForeign || Find(ticket => ticket.Code == code) is not { } ticket)
            return Answer.NotFound;

        var identity = phone.Request.Cookies[Cookie] is { Length: IdentityBits / 4 } kept && kept.All(char.IsAsciiHexDigit)
            ? kept
            : Secrets.Mint(IdentityBits);
        phone.Response.Cookies.Append(Cookie, identity, new CookieOptions
        {
            Path = "/login",
            HttpOnly = true,
            SameSite = SameSiteMode.Strict,
            MaxAge = TimeSpan.FromDays(400),
        });
        ticket.Identity ??= identity;
        return new Page(Title).Heading("登录成功，请回到游戏。").ToAnswer();
    }

    private static Answer Waiting(Ticket ticket, Links links) => new Page(Title)
        .Picture($"{links.Origin}/connect/qrcode/{ticket.Code}")
        .Paragraph("请家长用手机扫一扫")
        .Refresh(PollSeconds, $"{links.Origin}/login/wait/{ticket.Secret}")
        .ToAnswer();

    private Ticket? Find(Predicate<Ticket> match)
    {
        lock (m_tickets)
        {
            m_tickets.RemoveAll(ticket => ticket.Expires < clock.GetUtcNow());
            return m_tickets.Find(match);
        }
    }

    /// <summary>Anyone in the room can see the code. Only the game knows the secret, which fetches the identity.</summary>
    private sealed record Ticket(string Code, string Secret, DateTimeOffset Expires, IPAddress Caller)
    {
        public string? Identity { get; set; }
    }
}
