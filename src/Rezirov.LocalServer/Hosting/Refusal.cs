namespace Rezirov.LocalServer.Hosting;

/// <summary>Why a request was refused: the reply's <c>s</c>. The game has a tip for each code from 2000 up.</summary>
public enum Refusal
{
    ServerFault = 1000,
    BadToken = 1001,
    BadPayload = 1002,
    WrongState = 1003,
    NotServed = 1004,
    NoKey = 2003,
    BadProfile = 2015,
    GiftUnclaimed = 2027,
    InviteUnknown = 2028,
    InviteIsOwn = 2029,
    InviteAlreadyRedeemed = 2030,
    InviteUsedUp = 2032,
    OwnTreeEmpty = 2033,
    NeighbourQuotaUsed = 2034,
    AlreadyCaughtHere = 2035,
    InviteIsMutual = 2036,
    InviteTooManyTries = 2037,
    MapEmpty = 2038,
}
