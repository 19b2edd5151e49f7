/*
 * Answers each reachability question with IsUp, which starts out false.
 */
namespace Rezirov.Game.Tests.Server;

internal sealed class FakeNetwork : IConnectivity
{
    public bool IsUp { get; set; }

    public bool CanReach(string url) => IsUp;
}
