/*
 * Collects encoded elements in two builders, one for the head and one for the body, and ToAnswer
 * sets them into the HTML frame as UTF-8. The adding methods return the page itself, so calls
 * chain, and body elements appear in call order.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Unicode;

namespace Rezirov.LocalServer.Pages;

/// <summary>
/// A web page of headings, paragraphs and pictures, which is all that the game's web view draws. It escapes every
/// text.
/// </summary>
internal sealed class Page(string title)
{
    private const string Style =
        "max-width:32em;margin:2em auto;padding:0 1em;font:1.2em/1.6 sans-serif;background:#fff8e7;color:#4a3426";

    /// <summary>
    /// Allowing all ranges keeps Chinese text readable in the source, while characters such as &lt;
    /// and &amp; are still escaped.
    /// </summary>
    private static readonly HtmlEncoder s_encoder = HtmlEncoder.Create(UnicodeRanges.All);

    private readonly StringBuilder m_head = new();
    private readonly StringBuilder m_body = new();

    public Page Heading(string text) => Add($"<h2>{s_encoder.Encode(text)}</h2>");

    public Page Paragraph(string text) => Add($"<p>{s_encoder.Encode(text)}</p>");

    public Page Picture(string address) => Add($"<img src=\"{s_encoder.Encode(address)}\" alt=\"\">");

    /// <summary>A button that posts to the page's own address.</summary>
    public Page Button(string text) => Add($"<form method=\"post\"><button>{s_encoder.Encode(text)}</button></form>");

    /// <summary>
    /// The browser undoes the encoding of the address, so an &amp; in its query survives. With 0
    /// seconds it moves on at once.
    /// </summary>
    public Page Refresh(int seconds, string address)
    {
        m_head.Append($"<meta http-equiv=\"refresh\" content=\"{seconds};url={s_encoder.Encode(address)}\">");
        return this;
    }

    public Answer ToAnswer() => new("text/html; charset=utf-8", Encoding.UTF8.GetBytes($"""
        <!DOCTYPE html>
        <html lang="zh">
        <head>
        <meta charset="utf-8"><meta name="viewport" content="width=device-width">{m_head}
        <title>{s_encoder.Encode(title)}</title>
        </head>
        <body style="{Style}">
        {m_body}</body>
        </html>
        """));

    /// <summary>
    /// Appends markup as it stands, so callers must encode any text beforehand.
    /// </summary>
    private Page Add(string element)
    {
        m_body.Append(element).Append('\n');
        return this;
    }
}
