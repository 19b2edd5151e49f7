namespace Rezirov.Game.Games;

/// <summary>Faces in the round mirrors of a funny-mirror hall.</summary>
public sealed class UIListenAndFindBook0Unite7Lesson1 : UIListenWordMatchSprite;
