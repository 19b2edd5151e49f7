namespace Rezirov.Protocol;

/// <summary>The reply of "portal/get".</summary>
public sealed class PortalReply
{
    /// <summary>The base address of every other endpoint.</summary>
    public string logicServer = "";
}
