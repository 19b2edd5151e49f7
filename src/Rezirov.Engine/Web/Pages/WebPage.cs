/*
 * Parses HTML once, in the constructor, into a flat list of text and picture blocks and an
 * optional timed move to another address. Links resolve against the page's own address, and
 * elements that yield nothing to show are dropped. The results keep no hold on the parsed
 * document, which is disposed at the end.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using AngleSharp.Dom;
using AngleSharp.Html.Dom;
using AngleSharp.Html.Parser;

namespace Rezirov.Engine.Web;

/// <summary>As much of an HTML page as the web view understands.</summary>
internal sealed partial class WebPage
{
    private readonly Uri m_address;

    public WebPage(string html, Uri address)
    {
        // Must come first, since Resolve reads it for the pictures and the refresh below.
        m_address = address;
        using var document = new HtmlParser().ParseDocument(html);
        // Matches come in document order, so a picture inside a paragraph becomes its own block
        // after that paragraph's text.
        Blocks = [.. document.QuerySelectorAll("h1, h2, h3, h4, h5, h6, p, img").Select(BlockOf).OfType<PageBlock>()];

        var refresh = RefreshPattern().Match(document.QuerySelector("meta[http-equiv=refresh i]")?.GetAttribute("content") ?? "");
        if (refresh.Success && Resolve(refresh.Groups["url"].Value) is { } target)
            Refresh = (float.Parse(refresh.Groups["seconds"].Value, CultureInfo.InvariantCulture), target);
    }

    public List<PageBlock> Blocks { get; }

    /// <summary>Where the page moves on to by itself, and after how long.</summary>
    public (float Seconds, Uri Target)? Refresh { get; }

    /// <summary>
    /// "5; url=next.html" gives 5 and next.html; a bare "5" leaves url empty, which resolves to the
    /// page itself, so it reloads.
    /// </summary>
    [GeneratedRegex("""(?i)^\s*(?<seconds>[0-9]+(\.[0-9]+)?)\s*([;,]\s*(url\s*=\s*)?['"]?(?<url>[^'"]*))?""")]
    private static partial Regex RefreshPattern();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks();

    private PageBlock? BlockOf(IElement element)
    {
        if (element is IHtmlImageElement)
            return element.GetAttribute("src") is { } source && Resolve(source) is { } picture ? new("", Picture: picture) : null;

        // Source line breaks and indentation shrink to single spaces, so a paragraph holding only
        // a picture counts as empty.
        string text = Blanks().Replace(element.TextContent, " ").Trim();
        return text == "" ? null : new PageBlock(text, element is IHtmlHeadingElement);
    }

    /// <summary>Only a page on this device may point at the device's files.</summary>
    private Uri? Resolve(string link) =>
        Uri.TryCreate(m_address, link, out var address) && (m_address.IsFile || !address.IsFile) ? address : null;
}
