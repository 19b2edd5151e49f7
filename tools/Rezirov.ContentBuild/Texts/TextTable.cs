namespace Rezirov.ContentBuild.Texts;

/// <summary>The Chinese texts, by key.</summary>
public sealed class TextTable
{
    private readonly SortedDictionary<string, (string Text, SourceLocation Origin)> m_texts = new(StringComparer.Ordinal);

    public IEnumerable<(string Key, string Text)> All => m_texts.Select(pair => (pair.Key, pair.Value.Text));

    public bool Has(string key) => m_texts.ContainsKey(key);

    /// <summary>Two features may both list a key that they share, as long as they agree on its text.</summary>
    public void Add(string key, string text, SourceLocation origin)
    {
        if (!m_texts.TryAdd(key, (text, origin)) && m_texts[key].Text != text)
            throw origin.Error($"The key '{key}' has another text at {m_texts[key].Origin}. Keep one of them.");
    }
}
