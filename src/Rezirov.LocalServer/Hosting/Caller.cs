using System.Net;
using System.Net.Sockets;

namespace Rezirov.LocalServer.Hosting;

/// <summary>Who is asking, as far as allowances go: an address, or for IPv6 its network, which one household holds.</summary>
internal static class Caller
{
    private const int NetworkBytes = 8;

    public static IPAddress Of(IPAddress? address)
    {
        if (address is null)
            return IPAddress.Loopback;
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;

        var network = new byte[16];
        address.GetAddressBytes().AsSpan(0, NetworkBytes).CopyTo(network);
        return new IPAddress(network);
    }
}
