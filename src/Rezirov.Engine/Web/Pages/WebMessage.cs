using System.Web;

namespace Rezirov.Engine.Web;

/// <summary>What a page tells the application by going to <c>scheme://path?key=value</c>.</summary>
public sealed record WebMessage(string Path, IReadOnlyDictionary<string, string> Arguments)
{
    /// <summary>An argument; empty when the message has none of that name.</summary>
    public string this[string key] => Arguments.GetValueOrDefault(key, "");

    internal static WebMessage Of(Uri address)
    {
        var query = HttpUtility.ParseQueryString(address.Query);
        return new WebMessage(
            address.Host + address.AbsolutePath.TrimEnd('/'),
            query.AllKeys.OfType<string>().ToDictionary(key => key, key => query[key] ?? ""));
    }
}
