using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Rezirov.LocalServer.Hosting;

/// <summary>
/// The address to listen on, which must name this machine by number: a name would be bound on every interface,
/// whatever it stands for. The server tells games an address that they can reach.
/// </summary>
internal static class ListenAddress
{
    private const string Loopback = "localhost";

    /// <exception cref="ServerStartException">The address is not plain HTTP on an IP address, or names a host.</exception>
    public static string Check(string listen)
    {
        var isAddress = Uri.TryCreate(listen, UriKind.Absolute, out var uri)
            && uri is { Scheme: "http", AbsolutePath: "/", Query: "", Fragment: "", UserInfo: "" }
            && (uri.HostNameType is UriHostNameType.IPv4 or UriHostNameType.IPv6 || uri.Host == Loopback);
        return isAddress
            ? listen
            : throw new ServerStartException(
                $"Cannot listen on {listen}: give http://, an IP address of this machine (0.0.0.0 for all of them) "
                + "and a port, such as http://0.0.0.0:18692.");
    }

    /// <summary>The address as bound, with a listening-on-all address replaced by one of this machine's own.</summary>
    public static string Reachable(string bound)
    {
        var uri = new Uri(bound);
        if (!IPAddress.TryParse(uri.Host, out var host) || !(host.Equals(IPAddress.Any) || host.Equals(IPAddress.IPv6Any)))
            return bound.TrimEnd('/');

        var own = OwnAddress(host.AddressFamily);
        var shown = own.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{own}]" : own.ToString();
        return $"{uri.Scheme}://{shown}:{uri.Port}";
    }

    /// <summary>An address of a working network interface, or else the loopback one. Any IPv6 binding also takes IPv4.</summary>
    private static IPAddress OwnAddress(AddressFamily bound)
    {
        var addresses = NetworkInterface.GetAllNetworkInterfaces()
            .Where(card =>
                card.OperationalStatus == OperationalStatus.Up && card.NetworkInterfaceType != NetworkInterfaceType.Loopback)
            .SelectMany(card => card.GetIPProperties().UnicastAddresses.Select(unicast => unicast.Address))
            .Where(address => !IPAddress.IsLoopback(address) && !address.IsIPv6LinkLocal)
            .ToList();
        return addresses.Find(address => address.AddressFamily == AddressFamily.InterNetwork)
            ?? (bound == AddressFamily.InterNetworkV6 ? addresses.FirstOrDefault() : null)
            ?? IPAddress.Loopback;
    }
}
