namespace Rezirov.Engine.Web;

/// <summary>For a host that knows better than the base library whether it is online.</summary>
public interface IConnectivity
{
    bool CanReach(string url);
}
