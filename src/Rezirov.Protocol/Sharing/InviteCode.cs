namespace Rezirov.Protocol;

/// <summary>The player's own invitation code.</summary>
public sealed class InviteCode
{
    public string code = "";
    public long date;

    /// <summary>The reward stage reached.</summary>
    public int state;

    /// <summary>The friends who redeemed it.</summary>
    public List<string> receiver = [];
}
