namespace Rezirov.Game.Games;

/// <summary>The word cards under the game id of the lesson on school things.</summary>
public sealed class UIEyesightBook0Unit3Lesson2 : UIEyesightUnit4Lesson1;
