namespace Rezirov.Protocol;

/// <summary>The payload of "portal/get": which build is asking.</summary>
public sealed class PortalPayload
{
    public string product = "";
    public string bundleId = "";
    public string version = "";
    public string channel = "";
}
