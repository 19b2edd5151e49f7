namespace Rezirov.Game.Core;

/// <summary>The share cards. Their rows are found by these names.</summary>
public enum ShareKey
{
    SharePower = 0,
    ShareMs = 1,
    ShareInvite = 2,
    ShareWords = 3,
    ShareRecorder = 4,
    ShareVoiceTree = 5,
}
