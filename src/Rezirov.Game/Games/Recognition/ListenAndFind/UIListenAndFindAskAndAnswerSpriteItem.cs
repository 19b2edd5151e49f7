namespace Rezirov.Game.Games;

/// <summary>A picture that the answer to a question describes.</summary>
public sealed class UIListenAndFindAskAndAnswerSpriteItem : ScenePicture;
