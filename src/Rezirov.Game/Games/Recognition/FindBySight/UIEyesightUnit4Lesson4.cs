namespace Rezirov.Game.Games;

/// <summary>The word cards under the game id of the lesson on rooms.</summary>
public sealed class UIEyesightUnit4Lesson4 : UIEyesightUnit4Lesson1;
