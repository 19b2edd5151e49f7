namespace Rezirov.Game.Games;

/// <summary>Animals about a farm's barn and pond.</summary>
public sealed class UIListenAndFindBook0Unite5Lesson2 : UIListenAndFindBook0Unite4Lesson2;
