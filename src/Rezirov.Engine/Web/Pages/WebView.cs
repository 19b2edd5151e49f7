namespace Rezirov.Engine.Web;

/// <summary>
/// Shows a page's headings, paragraphs and pictures in its rectangle, scrolling when they do not fit, and follows the page's
/// refresh. It runs no script and applies no style. Disabling it stops whatever it was loading.
/// </summary>
public sealed class WebView : Component
{
    private const float HeadingSize = 48;
    private const float ParagraphSize = 36;
    private const float LineSpacing = 1.15f;
    private const float BlockSpacing = 22;

    private Node? m_page;

    /// <summary>The page went to an address of <see cref="Scheme"/>.</summary>
    public event Action<WebMessage>? MessageReceived;

    /// <summary>The application's own address scheme.</summary>
    public string Scheme { get; set; } = "";

    /// <summary>A hidden view lays nothing out and fetches no pictures, but still follows its page.</summary>
    public bool Hidden { get; set; }

    public Color HeadingColor { get; set; } = Color.Black;
    public Color TextColor { get; set; } = Color.Black;

    /// <summary>Loads an http, https or file address. When that fails, what was shown stays.</summary>
    public void Load(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address))
            Begin(GoTo(address));
    }

    /// <summary>Shows a page that was already fetched from that address.</summary>
    public void Load(string url, string html) => Begin(ParseAndPresent(html, new Uri(url)));

    protected override void OnDisable() => StopAllRoutines();

    private static IEnumerator<Wait> Fetch(Uri address, Action<byte[]> arrived)
    {
        if (address.IsFile)
        {
            if (ReadFile(address.LocalPath) is { } bytes)
                arrived(bytes);
            yield break;
        }

        var call = WebCall.Get(address.AbsoluteUri);
        yield return call.Send();
        if (call.Succeeded)
            arrived(call.Bytes);
    }

    private static byte[]? ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (AtomicFile.IsStorageError(e))
        {
            return null;
        }
    }

    private void Begin(IEnumerator<Wait> navigation)
    {
        StopAllRoutines();
        StartRoutine(navigation);
    }

    private IEnumerator<Wait> GoTo(Uri address)
    {
        if (address.Scheme == Scheme)
        {
            MessageReceived?.Invoke(WebMessage.Of(address));
            yield break;
        }

        string? html = null;
        yield return Wait.For(Fetch(address, bytes => html = System.Text.Encoding.UTF8.GetString(bytes)));
        if (html is not null)
            StartRoutine(ParseAndPresent(html, address));
    }

    /// <summary>
    /// Reads the page off the main thread, since the first page read takes longer than a window may take to open.
    /// </summary>
    private IEnumerator<Wait> ParseAndPresent(string html, Uri address)
    {
        WebPage? page = null;
        Stage.Current.Inbox.Run(_ => Task.FromResult(new WebPage(html, address)), read => page = read);
        yield return Wait.Until(() => page is not null);
        yield return Wait.For(Present(page!));
    }

    private IEnumerator<Wait> Present(WebPage page)
    {
        if (!Hidden)
            LayOut(page);
        if (page.Refresh is not var (seconds, target))
            yield break;

        yield return Wait.Seconds(seconds);
        StartRoutine(GoTo(target));
    }

    private void LayOut(WebPage page)
    {
        m_page?.DestroyNow();
        m_page = new Node("Page", Node);
        m_page.Stretch();
        m_page.Add<Image>().Color = Color.Clear;

        var top = new Vector2(0.5f, 1);
        var column = new Node("Blocks", m_page) { AnchorMin = top, AnchorMax = top, Pivot = top, Size = Node.Size };
        column.Add<VerticalLayout>(layout => (layout.Spacing, layout.FitHeight) = (BlockSpacing, true));
        m_page.Add<ScrollView>(view => view.Content = column);
        foreach (var block in page.Blocks)
        {
            var node = new Node("Block", column);
            if (block.Picture is { } picture)
                StartRoutine(Fetch(picture, bytes => ShowPicture(node, Sprite.FromBytes(picture.AbsoluteUri, bytes))));
            else
                ShowText(node, block);
        }
    }

    private void ShowText(Node node, PageBlock block)
    {
        var label = node.Add<Label>();
        (label.Text, label.RichText, label.Alignment, label.LineSpacing) = (block.Text, false, Alignment.TopLeft, LineSpacing);
        (label.Font, label.FontSize, label.Color) = block.IsHeading
            ? (LabelFont.Display, HeadingSize, HeadingColor)
            : (LabelFont.Paragraph, ParagraphSize, TextColor);
        node.Size = Node.Size;
        node.Size = node.Size.WithY(label.PreferredSize.Y);
    }

    /// <summary>At its own size, unless it is wider than the view.</summary>
    private void ShowPicture(Node node, Sprite? picture)
    {
        if (picture is null || !node.Exists())
            return;

        node.Add<Image>().Sprite = picture;
        node.Size = picture.Size * Math.Min(1, Node.Size.X / picture.Size.X);
    }
}
