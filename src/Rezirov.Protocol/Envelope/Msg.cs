namespace Rezirov.Protocol;

/// <summary>The counters that ride on every successful reply to a signed-in player, taken after the request's change.</summary>
public sealed class Msg
{
    public int seed;
    public Key? key;
    public int power;

    /// <summary>When power was last regained.</summary>
    public long last;

    /// <summary>A JSON array of <see cref="MessageModel"/>, or empty.</summary>
    public string notice = "";

    /// <summary>Unread mails.</summary>
    public int mailCount;

    public InviteCode? invite;

    /// <summary>Visits to the home tree that the player has not looked at.</summary>
    public int visit;

    public Share? share;
}
