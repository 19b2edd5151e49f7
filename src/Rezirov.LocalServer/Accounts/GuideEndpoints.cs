/*
 * Saves the states that the game posts, one by one through SaveState, and replies with the whole
 * list.
 */
namespace Rezirov.LocalServer.Accounts;

/// <summary>The one-off states: guide steps, dialogues seen, stamps shown.</summary>
internal static class GuideEndpoints
{
    private const int LongestValue = 32;
    private const int MostStates = 1000;

    public static List<Guide> Save(Call call)
    {
        foreach (var state in call.Form.Payload<List<Guide>>())
        {
            var type = (StateType)state.index;
            Refuse.Unless(Enum.IsDefined(type) && state.value.Length <= LongestValue, Refusal.BadPayload);
            call.Account.SaveState(type, state.status, state.value);
            // Counted after saving, because a replaced state adds nothing: at 1000 held, a repeat
            // passes and a new one is refused.
            Refuse.Unless(call.Player.gd.Count <= MostStates, Refusal.BadPayload);
        }

        return call.Player.gd;
    }
}
