using System.Collections.Specialized;
using System.Text;
using System.Web;

namespace Rezirov.Testing;

/// <summary>A request as it reached a <see cref="ScriptedServer"/>.</summary>
internal sealed record ReceivedCall(string Method, string Path, string ContentType, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>The fields of a URL-encoded post.</summary>
    public NameValueCollection Form => HttpUtility.ParseQueryString(Text);
}
