using System.Net.NetworkInformation;

namespace Rezirov.Engine.Web;

public static class Network
{
    /// <summary>Whether a call to this address is worth trying. A server on this machine needs no network.</summary>
    public static bool CanReach(string url)
    {
        if (Stage.Current.Devices.Find<IConnectivity>() is { } connectivity)
            return connectivity.CanReach(url);

        return (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsLoopback) || NetworkInterface.GetIsNetworkAvailable();
    }
}
